/*
 * Supplies the skeleton that the tests in this namespace share, along with blank pictures to
 * resolve its paths with. The JSON is kept as text, so tests can parse it, write it to a content
 * folder or damage it first. Many expected numbers elsewhere are worked out from its key times,
 * sizes and slot order, so a change here has to be followed through those tests.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Tests.Skeleton;

/// <summary>
/// A small slime-like skeleton in our JSON: a body that squashes, a head, a template slot for a
/// coloured part, a shadow picture, and animations that loop, play once, swap and fade slots.
/// </summary>
internal static class TestSkeleton
{
    public const string Json = """
    {
      "skeleton": { "name": "test", "version": 1, "pixelsPerUnit": 200, "x": -200, "y": -40, "width": 400, "height": 420 },
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root" },
        { "name": "head", "parent": "body", "y": 200, "rotation": 10 }
      ],
      "slots": [
        { "name": "shadow", "bone": "root", "attachment": "shadow" },
        { "name": "body-color", "bone": "body", "attachment": "body-color" },
        { "name": "head-line", "bone": "head", "color": "FFFFFF80", "attachment": "head-line" },
        { "name": "drop", "bone": "head" }
      ],
      "skins": [
        { "name": "slime", "attachments": {
            "shadow": { "shadow": { "path": "PatchSprites/SlimeItems/shadow/shadow.png", "y": 10, "width": 300, "height": 60 } },
            "body-color": { "body-color": { "x": 0, "y": 160, "width": 400, "height": 400 } },
            "head-line": { "head-line": { "type": "region", "y": -40, "width": 400, "height": 400, "color": "FF0000FF" } },
            "drop": { "drop": { "path": "PatchSprites/SlimeItems/drop/drop.png", "width": 40, "height": 60 } }
        } },
        { "name": "mesh", "attachments": {
            "body-color": { "body-color": { "type": "mesh", "vertices": [-100, 0, 100, 0, 0, 200], "uvs": [0, 1, 1, 1, 0.5, 0], "triangles": [0, 1, 2] } }
        } }
      ],
      "animations": {
        "idle": { "duration": 1.2, "bones": { "body": {
            "rotate": [ { "time": 0, "angle": 0, "curve": "smooth" }, { "time": 0.6, "angle": 30 }, { "time": 1.2, "angle": 0 } ],
            "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.6, "x": 1.2, "y": 0.8 }, { "time": 1.2, "x": 1, "y": 1 } ] } } },
        "jump": { "duration": 0.5, "bones": { "root": {
            "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.25, "x": 0, "y": 100 }, { "time": 0.5, "x": 0, "y": 0 } ] } } },
        "sleep": { "duration": 1.0,
          "slots": { "drop": {
            "attachment": [ { "time": 0, "name": "drop" }, { "time": 0.8, "name": null } ],
            "color": [ { "time": 0, "color": "FFFFFFFF" }, { "time": 0.5, "color": "FFFFFF00", "curve": "stepped" }, { "time": 1.0, "color": "000000FF" } ] } } }
      }
    }
    """;

    /// <summary>
    /// Parses the text again on each call, so a test may resolve textures or recolour a template
    /// without another test seeing it.
    /// </summary>
    public static SkeletonData Read() => SkeletonJson.Read(Json, "test.json");

    /// <summary>
    /// The buffer holds four bytes per pixel, so a 300 by 60 picture takes 72,000. The bytes stay
    /// zero because the tests look at names and sizes, not at the image.
    /// </summary>
    public static Texture Picture(string name, int width = 400, int height = 400) =>
        Texture.FromPixels(name, width, height, new byte[width * height * 4]);
}
