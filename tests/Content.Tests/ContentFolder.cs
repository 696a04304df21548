/*
 * Builds paths of the form content/label/address and reads the JSON files among them for the
 * tests.
 */
using System.Text.Json;
using Hatchery.ContentGen;

namespace Hatchery.Content.Tests;

/// <summary>The committed content/ folder of the repository and readers for its files.</summary>
public static class ContentFolder
{
    public static readonly string Root = Path.Combine(RepoRoot.Find(), "content");

    public static string PathOf(string label, string address) => Path.Combine(Root, label, address);

    public static bool Exists(string label, string address) => File.Exists(PathOf(label, address));

    public static JsonElement ReadJson(string label, string address)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf(label, address)));
        // The clone outlives the document, which is disposed on return and would make its own
        // elements unusable.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// The file's root must be a JSON array, since EnumerateArray throws on anything else.
    /// </summary>
    public static IReadOnlyList<JsonElement> Table(string name) =>
        ReadJson("static", name + ".json").EnumerateArray().ToList();
}
