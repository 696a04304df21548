namespace Hatchery.Core.UI.Screens;

/// <summary>The full-screen screen of a scene, drawn at order 2 under every popup.</summary>
public class UI_Scene : UI_Base
{
    public virtual void Init() => Managers.UI.SetCanvas(GameObject, sort: false);
}
