using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>An item of a recycling list or grid: which index it shows now and from which template it was made.</summary>
public sealed class RecyclingListItem : Behaviour
{
    public int ItemIndex { get; internal set; } = -1;
    public int Row { get; internal set; }
    public int Column { get; internal set; }
    public string TemplateName { get; internal set; } = "";
    /// <summary>Unset on a new item; the owner sets it the first time it fills the item.</summary>
    public bool IsInitHandlerCalled { get; set; }

    public RectTransform RectTransform => GameObject.RectTransform!;
}
