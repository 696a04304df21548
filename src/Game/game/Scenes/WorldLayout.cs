using System.Xml.Linq;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Physics;
using Hatchery.Engine.UI;
using Hatchery.Game.World;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The pieces every world scene is built of: the main camera that measures its corners, the backdrop, the invisible
/// walls of the yard, drop areas and props. Positions are world units; the visible world is 5.625 units wide.
/// </summary>
public static class WorldLayout
{
    public const float HalfWidth = 2.8125f;
    /// <summary>Canvas units per world unit: the reference screen is 1080 wide.</summary>
    public const float CanvasUnitsPerWorldUnit = 1080f / (2 * HalfWidth);
    public const int BackdropOrder = -30000;
    public const float PropScale = 0.4f;

    public static Camera Camera(Color background)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>Measures the camera's corners; added after the scene controller, so the camera is fitted first.</summary>
    public static CameraFrustumCorners Corners(Camera camera) => camera.GameObject.AddComponent<CameraFrustumCorners>();

    /// <summary>The scene's picture behind everything, covering the reference screen.</summary>
    public static WorldPicture Backdrop(string address)
    {
        var go = new GameObject("Backdrop");
        go.AddComponent<SpriteRenderer>().SortingOrder = BackdropOrder;
        return Picture(go, address, backdrop: true);
    }

    /// <summary>Gives a world object's sprite renderer its picture, loaded for the scene.</summary>
    public static WorldPicture Picture(GameObject go, string address, bool backdrop = false)
    {
        var picture = go.AddComponent<WorldPicture>();
        picture.IsBackdrop = backdrop;
        picture.Address = address;
        return picture;
    }

    /// <summary>The yard's walls: left and right at the screen's edges, the top one with its lower edge at <paramref name="top"/>.</summary>
    public static BoxCollider2D Walls(float top, out BoxCollider2D bottomWall, Transform? parent = null)
    {
        var root = new GameObject("Walls");
        root.Transform.SetParent(parent);
        Area(WorldTags.LeftWall, root.Transform, new Vector2(-HalfWidth - 0.5f, 0), new Vector2(1, 40));
        Area(WorldTags.RightWall, root.Transform, new Vector2(HalfWidth + 0.5f, 0), new Vector2(1, 40));
        var topWall = Area(WorldTags.TopWall, root.Transform, new Vector2(0, top + 2), new Vector2(10.15f, 4));
        bottomWall = Area(WorldTags.BottomWall, root.Transform, new Vector2(0, -6), new Vector2(10.15f, 5));
        return topWall;
    }

    /// <summary>A trigger area with a tag: a wall the slimes turn back at, or a drop area.</summary>
    public static BoxCollider2D Area(string name, Transform? parent, Vector2 at, Vector2 size, string? tag = null)
    {
        var go = new GameObject(name) { Tag = tag ?? name };
        go.Transform.SetParent(parent);
        go.Transform.Position = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A picture standing in the world, drawn at its height among the slimes unless given an order.</summary>
    public static SpriteRenderer Prop(string name, string address, Vector2 at, List<WorldPicture> pictures, float scale = PropScale, int? order = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order ?? Utils.GetPositionByY(at.Y);
        pictures.Add(Picture(go, address));
        return renderer;
    }

    /// <summary>A flare that shows when triggered with "show" and fades again.</summary>
    public static Animator Flare(SpriteRenderer renderer)
    {
        renderer.Color = renderer.Color with { A = 0 };
        var animator = renderer.GameObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromXml(XElement.Parse("""
            <Animator default="idle">
              <Parameter name="show" type="trigger"/>
              <State name="idle"/>
              <State name="shown" loop="false" length="1.2">
                <Track property="alpha" keys="0:0 0.15:1 0.8:1 1.2:0"/>
                <Track property="scale" keys="0:0.3 0.3:0.5 1.2:0.45"/>
              </State>
              <Transition from="*" to="shown" when="show"/>
              <Transition from="shown" to="idle" onEnd="true"/>
            </Animator>
            """));
        return animator;
    }

    /// <summary>A paddle that stirs its pot when triggered with "show".</summary>
    public static Animator Stirrer(SpriteRenderer renderer)
    {
        var animator = renderer.GameObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromXml(XElement.Parse("""
            <Animator default="still">
              <Parameter name="show" type="trigger"/>
              <State name="still"/>
              <State name="stir" loop="false" length="2.4">
                <Track property="rotation" keys="0:0 0.3:18 0.6:-18 0.9:18 1.2:-18 1.5:18 1.8:-18 2.1:12 2.4:0"/>
              </State>
              <Transition from="*" to="stir" when="show"/>
              <Transition from="stir" to="still" onEnd="true"/>
            </Animator>
            """));
        return animator;
    }

    /// <summary>A screen canvas of the scene, for marks and badges that belong to the world's places.</summary>
    public static Canvas SceneCanvas(int order)
    {
        var go = GameObject.CreateUi("SceneCanvas");
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>An empty mark on a scene canvas at the screen point above a world point.</summary>
    public static RectTransform Mark(Canvas canvas, string name, Vector2 world)
    {
        var rect = GameObject.CreateUi(name).RectTransform!;
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.AnchoredPosition = world * CanvasUnitsPerWorldUnit;
        return rect;
    }
}
