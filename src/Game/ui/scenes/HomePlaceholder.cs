using Hatchery.Core.Scenes;
using Hatchery.Engine.UI;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The home scene's stand-in controller: on the home background, shows who is signed in and what
/// the yard holds; as a base scene it closes the loading screen of the change.
/// </summary>
public sealed class HomePlaceholder : BaseScene
{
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
        var kit = StartupKit.Current();
        var root = GameObject.RectTransform!;
        if (kit.Find(BackgroundAddress) is { } background && root.Find("Background")?.GetComponent<Image>() is { } backdrop)
            backdrop.Sprite = background;
        var top = new Vector2(0.5f, 1f);
        var header = StartupUi.Element(root, "Header", top, new Vector2(0, -120), new Vector2(520, 140));
        StartupUi.Picture(header, kit.Header);
        StartupUi.Title(header, "HomeTitle", "Home", new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(460, 120), 80);
        var card = StartupUi.Element(root, "Card", top, new Vector2(0, -1130), new Vector2(880, 340));
        StartupUi.Picture(card, kit.Popup);
        var middle = new Vector2(0.5f, 0.5f);
        _welcome = StartupUi.Label(card, "Welcome", "", middle, new Vector2(0, 55), new Vector2(780, 100), 56, StartupUi.Ink, bold: true);
        _yard = StartupUi.Label(card, "Yard", "", middle, new Vector2(0, -60), new Vector2(780, 90), 44, StartupUi.Ink);
        var shadow = StartupUi.Element(root, "Shadow", top, new Vector2(0, -1720), new Vector2(380, 86));
        StartupUi.Picture(shadow, new Sprite(StartupArt.Shadow()));
        StartupUi.Picture(StartupUi.Element(root, "Slime", top, new Vector2(0, -1580), new Vector2(400, 400)), new Sprite(StartupArt.Slime()));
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
        _welcome.Value = string.IsNullOrEmpty(nickname) ? "어서 오세요!" : $"{nickname}님, 어서 오세요!";
        _yard.Value = $"슬라임 {slimes}마리 · 둥지 {nests}개";
    }
}
