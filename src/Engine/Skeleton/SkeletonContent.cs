using Hatchery.Engine.Content;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Skeleton;

public static class SkeletonContent
{
    /// <summary>
    /// Loads a skeleton and every picture its skins name, then gives the attachments their
    /// textures. Pictures that fail to load leave their attachments drawing nothing; the
    /// callback gets null only when the skeleton itself did not load.
    /// </summary>
    public static void LoadSkeleton(this ContentService content, string address, ContentCache? into, Action<SkeletonData?> callback)
    {
        content.Load<SkeletonData>(address, into, data =>
        {
            if (data == null)
            {
                callback(null);
                return;
            }
            var paths = data.PicturePaths.ToList();
            var textures = new Dictionary<string, Texture>();
            var pending = paths.Count;
            if (pending == 0) Finish();
            foreach (var path in paths)
            {
                content.Load<Texture>(path, into, texture =>
                {
                    if (texture != null) textures[path] = texture;
                    if (--pending == 0) Finish();
                });
            }

            void Finish()
            {
                data.ResolveTextures(p => textures.GetValueOrDefault(p));
                callback(data);
            }
        });
    }
}
