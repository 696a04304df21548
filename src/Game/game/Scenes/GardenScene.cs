using Hatchery.Engine.Physics;
using Hatchery.Game.World;
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The tree garden where slimes are kept: its bottom fence is fitted to the screen and its slimes wander.</summary>
public sealed class GardenScene : FramedScene
{
    private const string LogTag = "GardenScene";

    public BoxCollider2D? bottomWallCollider { get; set; }
    public SpriteRenderer? _bottomWallSprite { get; private set; }
    public UI_Garden? _uiGarden { get; private set; }
    public SlimeController? _slimeController { get; private set; }

    protected override void Start()
    {
        _bottomWallSprite = bottomWallCollider?.GetComponent<SpriteRenderer>();
        base.Start();
    }

    public override void Init() => StartRoutine(SetUp());

    /// <summary>
    /// An open garden starts at once; a locked one first shows its purchase offer, so the loading screen stays until
    /// the offer's picture is in.
    /// </summary>
    private IEnumerator SetUp()
    {
        if (_cameraFrustumCorners != null) yield return _cameraFrustumCorners.WaitForCorners();
        yield return WorldPicture.WaitFor(Pictures);
        SetBottomWallAttribute();
        _uiGarden = Managers.UI.ShowSceneUI<UI_Garden>();
        _slimeController = GetComponent<SlimeController>();
        _slimeController?.Init();
        Managers.Game.GardenSlimeController = _slimeController;
        if (IsOpen)
        {
            ShowFirstVisitInfo();
            base.Init();
            yield break;
        }
        Sprite? offer = null;
        var arrived = false;
        Managers.Resource.LoadAsync<Sprite>(GardenOffer.PictureAddress(), Define.LoadType.Global, picture => (offer, arrived) = (picture, true));
        while (!arrived) yield return null;
        Log.Info(LogTag, "Get Open Info Sprite!");
        if (offer != null) OpenLockerOpenPopup(offer);
        ShowFirstVisitInfo();
        base.Init();
        // Without its offer a locked garden could not be left to any use.
        if (offer == null) Managers.Scene.LeaveScene(GardenSceneLayout.SceneName, HomeSceneLayout.SceneName);
    }

    private static bool IsOpen => Managers.Auth.User?.userwallet?.is_open_storage == true;

    private void ShowFirstVisitInfo()
    {
        if (!Managers.RedDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Garden)) return;
        OnClickInfo();
        Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Garden);
    }

    /// <summary>The garden's purchase offer; closing it without buying goes home.</summary>
    public void OpenLockerOpenPopup(Sprite sprite)
    {
        var popup = GardenOffer.Open(sprite, OpenSlimeSelectPopup, "garden");
        if (popup == null) return;
        popup.OnPostClose += () =>
        {
            if (!IsOpen) Managers.Scene.LoadScene(HomeSceneLayout.SceneName);
        };
    }

    /// <summary>Chooses up to five home slimes to keep in the garden.</summary>
    public void OpenSlimeSelectPopup()
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130);
        if (popup == null || panel == null) return;
        panel.SetData(Define.SlimeControllerType.Home, 5, null);
        panel.SetButton(new ComponentData.ButtonData(Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"), Define.ButtonColor.Orange, () =>
            Managers.Game.PostSaveSlimeGarden(panel.SelectedSlimeList.Select(s => s.id).ToList(), () => popup.ClosePopupUI(true), null)));
    }

    public void OnClickInfo() => UI_Garden.ShowInfo();

    /// <summary>Stands the bottom fence on the lower edge of the visible world; the slimes turn back at its top.</summary>
    public void SetBottomWallAttribute()
    {
        if (bottomWallCollider == null || _cameraFrustumCorners == null) return;
        var bottomY = _cameraFrustumCorners.farCorners[0].Y;
        var fenceHeight = _bottomWallSprite?.Sprite is { } sprite ? sprite.WorldSize.Y * MathF.Abs(_bottomWallSprite.Transform.LossyScale.Y) : 0;
        Log.Info(LogTag, "bottomY: " + bottomY);
        Log.Info(LogTag, "fenceHeight: " + fenceHeight);
        bottomWallCollider.Transform.Position = new Vector3(0, bottomY + fenceHeight * 0.5f, 0);
        bottomWallCollider.Offset = new Vector2(0, -1.25f);
        bottomWallCollider.Size = new Vector2(10.15f, fenceHeight + 2.5f);
    }
}
