using Hatchery.Core.Scenes;
using Hatchery.Engine.Physics;
using Hatchery.Game.World;
using Hatchery.Game.WorldInput;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The home yard's scene controller: once the visible world is known it fits the bottom wall to the screen, shows the
/// home screen, builds the slimes and the nests and registers them, and leads down to the alchemy room.
/// </summary>
public sealed class HomeScene : BaseScene
{
    private const string LogTag = "HomeScene";
    public const string AlchemyScene = "Alchemy";

    private UI_Home? _uiHome;
    private SlimeController? _slimeController;
    private NestController? _nestController;

    public CameraFrustumCorners? _cameraFrustumCorners { get; set; }
    public BoxCollider2D? bottomWallBoxCollider2D { get; set; }
    public Engine.Objects.RectTransform? alchemySliderPos { get; set; }
    public IWorldPointerEventItem? goBasementButton { get; set; }
    /// <summary>The alchemy entrance's badge; only its object is shown or hidden here.</summary>
    public GameObject? AlchemyRedDot { get; set; }

    public UI_Home? UiHome => _uiHome;
    /// <summary>The pictures of the yard, which arrive before the loading screen goes.</summary>
    public List<WorldPicture> Pictures { get; } = new();

    // Once the home screen and the nests are there, so their triggers hear the step.
    private static void StartTutorial()
    {
        var tutorial = Managers.Tutorial;
        if (tutorial.IsTutorialComplete) return;
        if (tutorial.TutorialStep != Define.TutorialStep.None) tutorial.Restart();
        else tutorial.Next();
    }

    public override void Init()
    {
        StartRoutine(SetUp());
        if (goBasementButton != null) goBasementButton.OnPointerClick += _ =>
        {
            if (Managers.Tutorial.IsTutorialComplete) Managers.Scene.LoadScene(AlchemyScene);
        };
        var redDots = Managers.RedDot;
        redDots.StartMainSlime();
        redDots.StartMainExploration();
        foreach (var first in new[]
                 {
                     Define.RedDotStatus.First_Collection, Define.RedDotStatus.First_Garden, Define.RedDotStatus.First_Alchemy,
                     Define.RedDotStatus.First_Kitchen, Define.RedDotStatus.First_Exploration, Define.RedDotStatus.First_Tournament,
                 })
            redDots.FirstTimeVisiting(first);
        Managers.Game.AddOnChangeUser(OnChangeUser);
        ShowAlchemyRedDot();
    }

    private IEnumerator SetUp()
    {
        if (_cameraFrustumCorners != null) yield return _cameraFrustumCorners.WaitForCorners();
        SetBottomWallAttribute();
        _uiHome = Managers.UI.ShowSceneUI<UI_Home>();
        _slimeController = GetComponent<SlimeController>();
        _nestController = GetComponent<NestController>();
        _uiHome?.InitAlchemyBar(alchemySliderPos?.AnchoredPosition ?? Vector2.Zero);
        _slimeController?.Init();
        _nestController?.Init();
        Managers.Game.HomeSlimeController = _slimeController;
        Managers.Game.HomeNestController = _nestController;
        yield return WorldPicture.WaitFor(Pictures);
        base.Init();
        StartTutorial();
    }

    /// <summary>Puts the top of the bottom wall 1.2 units above the lower edge of the visible world.</summary>
    public void SetBottomWallAttribute()
    {
        if (bottomWallBoxCollider2D == null || _cameraFrustumCorners == null) return;
        var bottom = _cameraFrustumCorners.farCorners[0].Y;
        bottomWallBoxCollider2D.Transform.Position = new Vector3(0, bottom + 1.2f, 0);
        bottomWallBoxCollider2D.Offset = new Vector2(0, -2.5f);
        bottomWallBoxCollider2D.Size = new Vector2(10.15f, 5);
    }

    /// <summary>The alchemy entrance shows its badge only after the tutorial.</summary>
    public void OnChangeUser(Data.User user) => ShowAlchemyRedDot();

    private void ShowAlchemyRedDot() => AlchemyRedDot?.SetActive(Managers.Tutorial.IsTutorialComplete);

    protected override void OnDisable()
    {
        Managers.Game.RemoveOnChangeUser(OnChangeUser);
        Managers.Tutorial.Suspend();
    }
}
