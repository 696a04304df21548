namespace Hatchery.Core.UI.Screens;

/// <summary>A screen driven by the story scripts; the concrete screen plays one step per <see cref="Invoke"/>.</summary>
public abstract class UI_Story : UI_Base
{
    public virtual void Init() { }
    public virtual void Resetting() { }
    public abstract void Revoke();
    public abstract IEnumerator Invoke();
}
