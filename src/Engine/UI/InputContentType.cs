namespace Hatchery.Engine.UI;

/// <summary>What an input field takes, and whether it shows it.</summary>
public enum InputContentType
{
    /// <summary>Any text a player can type.</summary>
    Standard,
    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,
    /// <summary>Digits and one decimal point, with a minus sign first.</summary>
    DecimalNumber,
    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,
    /// <summary>Words of letters, each starting with a capital, single spaces between and one apostrophe.</summary>
    Name,
    /// <summary>The characters of an e-mail address, one '@', no two dots in a row.</summary>
    EmailAddress,
    /// <summary>Any text, shown masked and never copied out.</summary>
    Password,
    /// <summary>Digits only, shown masked and never copied out.</summary>
    Pin,
}
