namespace Hatchery.UI.Widgets;

/// <summary>The icon of a part type among six icons given in the order tail, body, head, eye, mouth, color.</summary>
public static class PartsSprites
{
    public static Sprite? Of(IReadOnlyList<Sprite?> sprites, Define.SlimePartsType type)
    {
        var index = (int)type - 1;
        return index >= 0 && index < sprites.Count ? sprites[index] : null;
    }
}
