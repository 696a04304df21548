/*
 * Shows a greeting and the yard's counts by polling. Awake builds the labels and the slime
 * picture, and Refresh then compares the live nickname and list counts with the last shown ones,
 * rewriting the texts only on a difference. Awake has to run before the first Refresh, which
 * writes to the labels it made.
 */
using Hatchery.Engine.UI;

namespace Hatchery;

/// <summary>
/// The home scene's stand-in controller: shows who is signed in and what the yard holds; as a
/// base scene it closes the loading screen of the change.
/// </summary>
public sealed class HomePlaceholder : BaseScene
{
    private Text _welcome = null!;
    private Text _yard = null!;
    private string? _shownNickname = "";
    /// <summary>
    /// A count is never -1, so the first Refresh gets past its comparison and fills both texts,
    /// even with no user and an empty yard.
    /// </summary>
    private int _shownSlimes = -1;
    private int _shownNests = -1;

    public string Welcome => _welcome.Value;
    public string Yard => _yard.Value;

    protected override void Awake()
    {
        var root = GameObject.RectTransform!;
        var top = new Vector2(0.5f, 1f);
        StartupUi.Label(root, "HomeTitle", "Home", top, new Vector2(0, -300), new Vector2(1000, 140), 96, StartupUi.Accent, bold: true);
        _welcome = StartupUi.Label(root, "Welcome", "", top, new Vector2(0, -500), new Vector2(1000, 100), 56, StartupUi.Ink, bold: true);
        _yard = StartupUi.Label(root, "Yard", "", top, new Vector2(0, -640), new Vector2(1000, 100), 44, StartupUi.Ink);
        var slime = StartupUi.Box(StartupUi.Element(root, "Slime", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(460, 460)), Color.White);
        slime.Sprite = new Sprite(StartupArt.Slime());
        slime.RaycastTarget = false;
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
        // A missing user and an empty nickname both get the greeting without a name.
        _welcome.Value = string.IsNullOrEmpty(nickname) ? "어서 오세요!" : $"{nickname}님, 어서 오세요!";
        _yard.Value = $"슬라임 {slimes}마리 · 둥지 {nests}개";
    }
}
