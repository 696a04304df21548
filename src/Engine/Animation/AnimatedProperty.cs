using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Animation;

/// <summary>
/// The properties a clip can key, as setters on an object: position.x/y, scale (both axes),
/// scale.x/y, rotation, alpha (a canvas group's, else the element's or sprite's colour), color.r/g/b
/// (a screen element's or a sprite's), fill (a filled image's) and active (non-zero = shown).
/// </summary>
public static class AnimatedProperty
{
    public static readonly IReadOnlyList<string> Names =
        ["position.x", "position.y", "scale", "scale.x", "scale.y", "rotation", "alpha", "color.r", "color.g", "color.b", "fill", "active"];

    /// <summary>A setter for the property on <paramref name="target"/>, or null when the object has nothing to set.</summary>
    public static Action<float>? Bind(GameObject target, string property)
    {
        var t = target.Transform;
        switch (property)
        {
            case "position.x": return v => t.LocalPosition = t.LocalPosition with { X = v };
            case "position.y": return v => t.LocalPosition = t.LocalPosition with { Y = v };
            case "scale": return v => t.LocalScale = new Vector3(v, v, t.LocalScale.Z);
            case "scale.x": return v => t.LocalScale = t.LocalScale with { X = v };
            case "scale.y": return v => t.LocalScale = t.LocalScale with { Y = v };
            case "rotation": return v => t.LocalRotation = v;
            case "active": return v => target.SetActive(v != 0);
            case "fill":
                var fill = target.GetComponent<Image>();
                return fill == null ? null : v => fill.FillAmount = v;
            case "alpha":
                if (target.GetComponent<CanvasGroup>() is { } group) return v => group.Alpha = v;
                return ColorSetter(target, (c, v) => c with { A = v });
            case "color.r": return ColorSetter(target, (c, v) => c with { R = v });
            case "color.g": return ColorSetter(target, (c, v) => c with { G = v });
            case "color.b": return ColorSetter(target, (c, v) => c with { B = v });
            default: return null;
        }
    }

    private static Action<float>? ColorSetter(GameObject target, Func<Color, float, Color> change)
    {
        if (target.GetComponent<Graphic>() is { } graphic) return v => graphic.Color = change(graphic.Color, v);
        if (target.GetComponent<SpriteRenderer>() is { } sprite) return v => sprite.Color = change(sprite.Color, v);
        return null;
    }
}
