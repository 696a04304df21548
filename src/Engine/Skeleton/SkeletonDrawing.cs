using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>Draws a posed skeleton's attachments in slot order, one mesh per attachment.</summary>
internal static class SkeletonDrawing
{
    // Scratch space for one attachment at a time; only the main loop draws.
    [ThreadStatic] private static Vertex[]? _vertices;
    [ThreadStatic] private static Vector2[]? _positions;
    [ThreadStatic] private static Vector2[]? _uvs;

    /// <summary>
    /// <paramref name="skeletonToTarget"/> maps skeleton units to target pixels; colours are the
    /// tint × skeleton colour × slot colour × attachment colour; <paramref name="owner"/> names the
    /// attachments in descriptions.
    /// </summary>
    public static void Draw(IRenderer renderer, Skeleton skeleton, Matrix4x4 skeletonToTarget, Color tint, Objects.GameObject owner)
    {
        var baseColor = tint * skeleton.Color;
        var slots = skeleton.Slots;
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            if (slot.Attachment is not { Texture: { } texture } attachment) continue;
            var color = baseColor * slot.Color * attachment.Color;
            if (color.A <= 0) continue;
            var count = attachment.VertexCount;
            if (_vertices == null || _vertices.Length < count)
            {
                _vertices = new Vertex[Math.Max(count, 64)];
                _positions = new Vector2[_vertices.Length];
                _uvs = new Vector2[_vertices.Length];
            }
            attachment.WriteGeometry(_positions, _uvs);
            var bone = slot.Bone.WorldTransform;
            for (var i = 0; i < count; i++)
            {
                var inSkeleton = Vector2.Transform(_positions![i], bone);
                var p = Vector3.Transform(new Vector3(inSkeleton, 0), skeletonToTarget);
                _vertices[i] = new Vertex(new Vector2(p.X, p.Y), _uvs![i], color);
            }
            if (renderer.KeepsDescriptions) Describe(renderer, slot, attachment, owner.Path, count);
            renderer.DrawMesh(texture, _vertices.AsSpan(0, count), attachment.TriangleIndices);
        }
    }

    private static void Describe(IRenderer renderer, Slot slot, Attachment attachment, string path, int count)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            min = Vector2.Min(min, _vertices![i].Position);
            max = Vector2.Max(max, _vertices[i].Position);
        }
        renderer.Describe(new DrawDescription(DrawKind.Sprite, path + "/" + slot.Data.Name, attachment.Path ?? attachment.Name, Objects.Rect.FromMinMax(min, max)));
    }
}
