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
    /// tint × skeleton colour × slot colour × attachment colour.
    /// </summary>
    public static void Draw(IRenderer renderer, Skeleton skeleton, Matrix4x4 skeletonToTarget, Color tint, string path)
    {
        var baseColor = tint * skeleton.Color;
        foreach (var slot in skeleton.Slots)
        {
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
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < count; i++)
            {
                var inSkeleton = Vector2.Transform(_positions![i], bone);
                var p = Vector3.Transform(new Vector3(inSkeleton, 0), skeletonToTarget);
                var onTarget = new Vector2(p.X, p.Y);
                min = Vector2.Min(min, onTarget);
                max = Vector2.Max(max, onTarget);
                _vertices[i] = new Vertex(onTarget, _uvs![i], color);
            }
            renderer.Describe(new DrawDescription(DrawKind.Sprite, path + "/" + slot.Data.Name, attachment.Path ?? attachment.Name, Objects.Rect.FromMinMax(min, max)));
            renderer.DrawMesh(texture, _vertices.AsSpan(0, count), attachment.TriangleIndices);
        }
    }
}
