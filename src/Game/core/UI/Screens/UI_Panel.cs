using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Screens;

/// <summary>
/// A content piece hosted in a frame popup. Its wake binds the tab container; concrete panels run
/// this first and bind their other object-like elements as rect transforms.
/// </summary>
public class UI_Panel : UI_Base
{
    public enum GameObjects { TabContainer }

    /// <summary>The frame hosting this panel; none until placed.</summary>
    public UI_PanelPopup? ThisPopup;

    protected override void Awake() => Init();

    public virtual void Init()
    {
        Bind<GameObject>(typeof(GameObjects));
        AddTabSelectEvent();
    }

    /// <summary>Makes selecting any tab of the container first draw every tab unselected.</summary>
    public void AddTabSelectEvent()
    {
        var container = Get<GameObject>((int)GameObjects.TabContainer);
        if (container == null) return;
        TavrinTabButton.MakeGroup(container.GetComponentsInChildren<TavrinTabButton>());
    }

    /// <summary>The panel's size after an immediate layout pass.</summary>
    public Vector2 GetPanelSize()
    {
        var rect = GameObject.RectTransform;
        if (rect == null) return Vector2.Zero;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        return rect.Rect.Size;
    }
}
