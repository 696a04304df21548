using Hatchery.Core.UI.Screens;

namespace Hatchery.UI.Scenes;

/// <summary>The home screen over the yard: the hub of the game.</summary>
public sealed class UI_Home : UI_Scene
{
    private Vector2 _alchemyBarWorldPos;

    public Vector2 AlchemyBarPosition => _alchemyBarWorldPos;

    public void InitAlchemyBar(Vector2 pos) => _alchemyBarWorldPos = pos;
}
