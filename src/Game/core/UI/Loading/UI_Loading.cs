namespace Hatchery.Core.UI.Loading;

/// <summary>
/// A full-screen cover that takes the player's input while something is under way. One is current
/// at a time, held by the UI manager; each kind fades itself in and out and then goes.
/// </summary>
public abstract class UI_Loading : UI_Base
{
    public virtual void Init() => Managers.UI.SetCanvas(GameObject, sort: false);

    public virtual void Close() => Managers.Resource.Destroy(GameObject);
}
