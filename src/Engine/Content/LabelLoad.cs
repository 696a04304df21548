namespace Hatchery.Engine.Content;

/// <summary>
/// The load of every asset of one kind in a label. <see cref="Loaded"/> counts the assets that
/// have reported (failed ones too, so the count always reaches <see cref="Total"/>); an empty
/// label ends at once with a total of 0.
/// </summary>
public sealed class LabelLoad : ContentOperation
{
    internal LabelLoad(string label) => Label = label;

    public string Label { get; }
    public int Total { get; internal set; }
    public int Loaded { get; internal set; }
    public int Failed { get; internal set; }
}
