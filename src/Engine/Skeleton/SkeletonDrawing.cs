using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

/// <summary>Draws a posed skeleton's attachments in slot order, one mesh per attachment.</summary>
internal static class SkeletonDrawing
{
    [ThreadStatic] private static Vertex[]? _vertices;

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
            var (positions, uvs, triangles) = attachment.Geometry();
            if (_vertices == null || _vertices.Length < positions.Count) _vertices = new Vertex[Math.Max(positions.Count, 64)];
            var bone = slot.Bone.WorldTransform;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < positions.Count; i++)
            {
                var inSkeleton = Vector2.Transform(positions[i], bone);
                var p = Vector3.Transform(new Vector3(inSkeleton, 0), skeletonToTarget);
                var onTarget = new Vector2(p.X, p.Y);
                min = Vector2.Min(min, onTarget);
                max = Vector2.Max(max, onTarget);
                _vertices[i] = new Vertex(onTarget, uvs[i], color);
            }
            renderer.Describe(new DrawDescription(DrawKind.Sprite, path + "/" + slot.Data.Name, attachment.Path ?? attachment.Name, Objects.Rect.FromMinMax(min, max)));
            renderer.DrawMesh(texture, _vertices.AsSpan(0, positions.Count), triangles is int[] array ? array : triangles.ToArray());
        }
    }
}
