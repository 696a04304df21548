namespace Hatchery.Core.UI.Loading;

/// <summary>
/// A full-screen cover that takes the player's input while something is under way. One is current
/// at a time, held by the UI manager; the kinds fade themselves in and out and then go, the plain one goes at once.
/// </summary>
public class UI_Loading : UI_Base
{
    public virtual void Init() => Managers.UI.SetCanvas(GameObject, sort: false);

    public virtual void Close() => Managers.Resource.Destroy(GameObject);
}
