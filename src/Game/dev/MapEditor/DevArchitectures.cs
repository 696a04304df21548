namespace Hatchery.Dev.MapEditor;

/// <summary>The buildings of the editor's palette, in display order; each is the template "Prefabs/Dev/Architectures/{name}.prefab".</summary>
public static class DevArchitectures
{
    public static readonly IReadOnlyList<string> Names = ["House", "Tower", "Tree", "Well"];
}
