namespace Hatchery.Engine.Rendering;

/// <summary>A vertex in target pixels (origin top left, y down) with texture coordinates and tint.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
