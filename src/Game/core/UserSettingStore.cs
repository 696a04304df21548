using System.Text.Json;
using Hatchery.Services.Data;

namespace Hatchery.Core;

/// <summary>
/// The player's local settings (language, music, effects, notifications) in the save store under
/// "setting", with the event raised when they are written. Sound, requests and reports follow them.
/// </summary>
public sealed class UserSettingStore
{
    private const string Tag = "GameManager";
    public const string SettingKey = "setting";

    private readonly SaveStore _prefs;
    private readonly Func<string> _defaultLanguage;
    private UserSetting? _userSetting;
    private Action? _onChange;

    /// <param name="prefs">The save store the settings live in.</param>
    /// <param name="defaultLanguage">The locale of a player who has saved no settings yet.</param>
    public UserSettingStore(SaveStore prefs, Func<string> defaultLanguage)
    {
        _prefs = prefs;
        _defaultLanguage = defaultLanguage;
    }

    /// <summary>Read from the save store on every read; a change lasts only when the record is written back.</summary>
    public UserSetting UserSetting
    {
        get
        {
            _userSetting = _prefs.HasKey(SettingKey) ? Read(_prefs.GetString(SettingKey)) : null;
            return _userSetting ??= new UserSetting(_defaultLanguage());
        }
        set
        {
            _userSetting = value;
            _prefs.SetString(SettingKey, JsonSerializer.Serialize(value, SavedJson.Options));
            _onChange?.Invoke();
        }
    }

    public void AddOnChange(Action listener) => _onChange += listener;
    public void RemoveOnChange(Action listener) => _onChange -= listener;

    private static UserSetting? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<UserSetting>(text, SavedJson.Options);
        }
        catch (JsonException e)
        {
            Log.Warning(Tag, $"A saved value could not be read ({e.Message}); defaults are used.");
            return null;
        }
    }
}
