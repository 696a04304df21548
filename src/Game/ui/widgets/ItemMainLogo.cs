using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>The title logo in the language saved in the settings when it first shows; later changes do not follow.</summary>
public sealed class ItemMainLogo : Behaviour
{
    public const string SettingKey = "setting";

    private bool _shown;

    public Image? mainLogo { get; set; }
    public Sprite? koLogo { get; set; }
    public Sprite? enLogo { get; set; }
    public UserSetting? _userSetting { get; private set; }

    protected override void OnEnable()
    {
        if (_shown) return;
        _shown = true;
        _userSetting = Managers.UserSettings.UserSetting;
        var logo = _userSetting.language switch
        {
            "ko-KR" => koLogo,
            "en-US" => enLogo,
            _ => null,
        };
        if (logo != null && mainLogo != null) mainLogo.Sprite = logo;
    }
}
