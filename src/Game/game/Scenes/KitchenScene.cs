using Hatchery.Engine.Animation;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The kitchen's scene: its screen stirs the world's pot with the paddle.</summary>
public sealed class KitchenScene : FramedScene
{
    public Animator? paddleAnimator { get; set; }
    public UI_Kitchen? _uiKitchen { get; private set; }

    public override void Init() => StartRoutine(AfterCorners(() =>
    {
        _uiKitchen = Managers.UI.ShowSceneUI<UI_Kitchen>();
        if (_uiKitchen != null) _uiKitchen.paddleAnimator = paddleAnimator;
    }));
}
