namespace Hatchery.Server.Shop;

/// <summary>When a player's starter offer opened; it opens at the first look after the tutorial and lasts three days.</summary>
public sealed class StarterOffer
{
    public const string Kind = "starter_offer";
    public const int Seconds = 259_200;

    public long OpenedAt { get; set; }
}
