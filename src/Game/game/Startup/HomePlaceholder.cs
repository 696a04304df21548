using Hatchery.Engine.UI;

namespace Hatchery;

/// <summary>Shows who is signed in and what the yard holds, refreshed when the state changes.</summary>
public sealed class HomePlaceholder : Behaviour
{
    private Text _welcome = null!;
    private Text _yard = null!;

    public string Welcome => _welcome.Value;
    public string Yard => _yard.Value;

    protected override void Awake()
    {
        var root = GameObject.RectTransform!;
        var top = new Vector2(0.5f, 1f);
        StartupUi.Label(root, "HomeTitle", "Home", top, new Vector2(0, -300), new Vector2(1000, 140), 96, StartupUi.Accent, bold: true);
        _welcome = StartupUi.Label(root, "Welcome", "", top, new Vector2(0, -500), new Vector2(1000, 100), 56, StartupUi.Ink, bold: true);
        _yard = StartupUi.Label(root, "Yard", "", top, new Vector2(0, -640), new Vector2(1000, 100), 44, StartupUi.Ink);
    }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var nickname = Managers.Auth.User?.nickname;
        _welcome.Value = string.IsNullOrEmpty(nickname) ? "어서 오세요!" : $"{nickname}님, 어서 오세요!";
        _yard.Value = $"둥지 {Managers.Game.SlimeNests.Count}개";
    }
}
