using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Events;
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI;

/// <summary>
/// The base of every screen-side class. A screen binds its child elements once, by the member
/// names of enumerations it declares, into one array per element type, and then reaches each
/// element by the member's value.
/// </summary>
public abstract class UI_Base : Behaviour
{
    private const string LogTag = "UI_Base";

    protected Dictionary<Type, object?[]> _object = new();
    private Dictionary<Type, string[]> _members = new();

    // A copy of a template binds its own children.
    protected override void OnCloned(CloneMap map)
    {
        _object = new Dictionary<Type, object?[]>();
        _members = new Dictionary<Type, string[]>();
    }

    /// <summary>
    /// Binds the children named by the members of <paramref name="enumType"/> as elements of type
    /// <typeparamref name="T"/>. The first array bound for a type stays; a later one is filled but not kept.
    /// </summary>
    protected void Bind<T>(Type enumType) where T : class
    {
        // Ordered by value: a member's value is its index in the array.
        var names = Enum.GetNames(enumType);
        var objects = new object?[names.Length];
        if (_object.TryAdd(typeof(T), objects)) _members[typeof(T)] = names;
        for (var i = 0; i < names.Length; i++)
        {
            objects[i] = typeof(T) == typeof(GameObject)
                ? Utils.FindChild(GameObject, names[i], recursive: true)
                : Utils.FindChild<T>(GameObject, names[i], recursive: true);
            if (objects[i] == null) Log.Warning(LogTag, "Failed to bind(" + names[i] + ")");
        }
    }

    /// <summary>The element of type <typeparamref name="T"/> at <paramref name="idx"/>; none when not bound.</summary>
    protected T? Get<T>(int idx) where T : class =>
        _object.TryGetValue(typeof(T), out var objects) ? objects[idx] as T : null;

    /// <summary>The bound members that found no element, as "Kind.Member", in binding order.</summary>
    internal IEnumerable<string> Unbound() =>
        _object.SelectMany(pair => _members[pair.Key].Where((_, i) => pair.Value[i] == null).Select(name => pair.Key.Name + "." + name));

    /// <summary>Lays out again, at once, every rectangle bound for the members of <typeparamref name="TMembers"/>.</summary>
    protected void RebuildBoundLayouts<TMembers>() where TMembers : struct, Enum
    {
        foreach (var member in Enum.GetValues<TMembers>())
        {
            if (Get<RectTransform>(Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture)) is { } rect)
                LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    protected Text? GetText(int idx) => Get<Text>(idx);
    protected Button? GetButton(int idx) => Get<Button>(idx);
    protected Image? GetImage(int idx) => Get<Image>(idx);
    protected TavrinText? GetTavrinText(int idx) => Get<TavrinText>(idx);
    protected TavrinButton? GetTavrinButton(int idx) => Get<TavrinButton>(idx);

    /// <summary>Subscribes <paramref name="action"/> to a pointer event of <paramref name="go"/>.</summary>
    public static void AddUIEvent(GameObject go, Action<PointerEventData> action, Define.UIEvent type = Define.UIEvent.Click)
    {
        var handler = Utils.GetOrAddComponent<UI_EventHandler>(go);
        handler.Subscribe(action, type);
    }
}
