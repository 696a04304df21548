using Hatchery.Engine.Physics;
using Hatchery.Game.World;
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

    public override void Init() => StartRoutine(AfterCorners(() =>
    {
        SetBottomWallAttribute();
        _uiGarden = Managers.UI.ShowSceneUI<UI_Garden>();
        _slimeController = GetComponent<SlimeController>();
        _slimeController?.Init();
        Managers.Game.GardenSlimeController = _slimeController;
    }));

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
