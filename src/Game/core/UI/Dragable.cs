using Hatchery.Engine.Events;

namespace Hatchery.Core.UI;

/// <summary>Lets a screen element follow the pointer while it is dragged, keeping its offset to the pointer.</summary>
public sealed class Dragable : Behaviour
{
    public Vector2 vector;
    public bool is_Drag;

    protected override void Start()
    {
        GameObject.AddUIEvent(Ondrag, Define.UIEvent.Drag);
        GameObject.AddUIEvent(Ondrop, Define.UIEvent.Drop);
    }

    public void Ondrag(PointerEventData data)
    {
        var pointer = data.Position;
        if (!is_Drag)
        {
            var p = Transform.Position;
            vector = new Vector2(p.X, p.Y) - pointer;
            is_Drag = true;
        }
        Transform.Position = new Vector3(pointer + vector, 0);
    }

    public void Ondrop(PointerEventData data)
    {
        is_Drag = false;
        vector = Vector2.Zero;
    }
}
