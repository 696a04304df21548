/*
 * Sorts a content address into one of a fixed set of kind strings by its folder and extension
 * alone, without opening the file.
 */
namespace Hatchery.Engine.Content;

/// <summary>The kinds of content file, named in the catalogue and told by their address.</summary>
public static class ContentTypes
{
    public const string Sprite = "sprite";
    public const string Audio = "audio";
    public const string Template = "template";
    public const string Skeleton = "skeleton";
    public const string Text = "text";
    public const string Binary = "binary";

    public static string FromAddress(string address)
    {
        var lower = address.ToLowerInvariant();
        // Must come before the extension switch, which would call "skeletons/a.json" text;
        // "skeletons/a.png" fails the second test and stays a sprite.
        if (lower.StartsWith("skeletons/", StringComparison.Ordinal) && lower.EndsWith(".json", StringComparison.Ordinal)) return Skeleton;
        return Path.GetExtension(lower) switch
        {
            ".png" => Sprite,
            ".wav" or ".ogg" or ".mp3" => Audio,
            ".prefab" => Template,
            ".json" or ".txt" or ".xml" or ".csv" => Text,
            _ => Binary,
        };
    }
}
