using System.Text.RegularExpressions;

namespace Hatchery.Services.Data;

/// <summary>The e-mail sign-in and sign-up form; never sent as a record, never logged.</summary>
public sealed partial class LoginData
{
    public string? email;
    public string? password;

    public bool Validate() => HasValidEmail() && password != null && PasswordPattern().IsMatch(password);

    public bool HasValidEmail() => email != null && EmailPattern().IsMatch(email);

    [GeneratedRegex(@"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$")]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^(?=.*[a-zA-Z])(?=.*[0-9]).{8,20}$")]
    private static partial Regex PasswordPattern();
}
