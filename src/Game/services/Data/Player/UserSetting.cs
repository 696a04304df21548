namespace Hatchery.Services.Data;

/// <summary>The player's local settings, saved under "setting": notifications, music, sound effects and language.</summary>
public sealed class UserSetting
{
    public bool alarm { get; set; } = true;
    public bool bgm { get; set; } = true;
    public bool sfx { get; set; } = true;
    public string language { get; set; } = "";

    public UserSetting() { }

    /// <summary>All three switches on.</summary>
    public UserSetting(string language) => this.language = language;
}
