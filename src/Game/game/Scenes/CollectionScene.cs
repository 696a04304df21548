/*
 * Opens the UI_Collection screen after the corner and picture waits; _uiCollection stays null
 * until then.
 */
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The collection book's scene.</summary>
public sealed class CollectionScene : FramedScene
{
    public UI_Collection? _uiCollection { get; private set; }

    public override void Init() => StartRoutine(AfterCorners(() => _uiCollection = Managers.UI.ShowSceneUI<UI_Collection>()));
}
