namespace Hatchery.Server.Slimes;

/// <summary>One value per part slot: part ids, manas, or mutation marks (0 or 1).</summary>
public sealed class SlimeParts
{
    public int Color { get; set; }
    public int Eye { get; set; }
    public int Mouth { get; set; }
    public int Head { get; set; }
    public int Body { get; set; }
    public int Tail { get; set; }

    public static readonly string[] Types = ["color", "eye", "mouth", "head", "body", "tail"];

    public int this[string type]
    {
        get => type switch
        {
            "color" => Color, "eye" => Eye, "mouth" => Mouth, "head" => Head, "body" => Body, "tail" => Tail,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        set
        {
            switch (type)
            {
                case "color": Color = value; break;
                case "eye": Eye = value; break;
                case "mouth": Mouth = value; break;
                case "head": Head = value; break;
                case "body": Body = value; break;
                case "tail": Tail = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(type));
            }
        }
    }

    public int Sum => Color + Eye + Mouth + Head + Body + Tail;

    /// <summary>The six values in ascending order, as the client compares a slime with a collection card.</summary>
    public IReadOnlyList<int> Sorted() => new[] { Color, Eye, Mouth, Head, Body, Tail }.Order().ToList();
}
