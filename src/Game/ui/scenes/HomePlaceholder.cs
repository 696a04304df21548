using Hatchery.Core.Resources;
using Hatchery.Core.Scenes;
using Hatchery.Engine.Content;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The home scene's stand-in controller: on the home background, shows who is signed in and what
/// the yard holds; as a base scene it closes the loading screen of the change.
/// </summary>
public sealed class HomePlaceholder : BaseScene
{
    public const string Address = "Prefabs/UI/Startup/HomePlaceholder.prefab";
    public const string BackgroundAddress = "Backgrounds/Home.png";

    private Text _welcome = null!;
    private Text _yard = null!;
    private string? _shownNickname = "";
    private int _shownSlimes = -1;
    private int _shownNests = -1;

    public string Welcome => _welcome.Value;
    public string Yard => _yard.Value;

    protected override void Awake()
    {
        var card = Transform.Find("Card")!;
        _welcome = card.Find("Welcome")!.GameObject.GetComponent<Text>()!;
        _yard = card.Find("Yard")!.GameObject.GetComponent<Text>()!;
        // The downloaded home background, where the content holds it; the built-in sky before.
        if (Host.Services.TryGet<ContentService>(out var content) && new ContentSprites(content).TryGetSprite(BackgroundAddress, out var home))
            Transform.Find("Background")!.GameObject.GetComponent<Image>()!.Sprite = home;
    }

    protected override void Start()
    {
        Refresh();
        base.Start();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var nickname = Managers.Auth.User?.nickname;
        var slimes = Managers.Game.SlimeList.Count;
        var nests = Managers.Game.SlimeNests.Count;
        if (nickname == _shownNickname && slimes == _shownSlimes && nests == _shownNests) return;
        _shownNickname = nickname;
        _shownSlimes = slimes;
        _shownNests = nests;
        var localization = Managers.Localization;
        _welcome.Value = string.IsNullOrEmpty(nickname)
            ? localization.GetString("어서 오세요!", "UITable")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, localization.GetString("{0}님, 어서 오세요!", "UITable"), nickname);
        _yard.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, localization.GetString("슬라임 {0}마리 · 둥지 {1}개", "UITable"), slimes, nests);
    }
}
