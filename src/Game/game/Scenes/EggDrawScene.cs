/*
 * Opens UI_EggDraw through AfterCorners, which runs the base initialisation only after this set-up
 * returns.
 */
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The egg draw's scene.</summary>
public sealed class EggDrawScene : FramedScene
{
    public UI_EggDraw? _uiEggdraw { get; private set; }

    public override void Init() => StartRoutine(AfterCorners(() => _uiEggdraw = Managers.UI.ShowSceneUI<UI_EggDraw>()));
}
