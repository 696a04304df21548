/*
 * Gives the UI tests a host with one canvas and static builders that hang elements under a parent.
 * A test adds elements below Root, steps Host to lay them out and draw them, then reads results
 * from the host or through ScreenRect. Disposing the scene disposes the host, so a test keeps it
 * in a using statement.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

/// <summary>A headless host with one 1080 × 1920 canvas, and small builders of elements.</summary>
public sealed class UiTestScene : IDisposable
{
    public UiTestScene(string canvasName = "Canvas", int sortOrder = 0)
    {
        Host = new HeadlessHost();
        Canvas = AddCanvas(canvasName, sortOrder);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>
    /// Adds a canvas to the running host; the constructor uses it for the first one, and a test can
    /// call it again for canvases with other sorting orders.
    /// </summary>
    public Canvas AddCanvas(string name, int sortOrder)
    {
        var go = GameObject.CreateUi(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Element(RectTransform parent, string name, Vector2? size = null, Vector2? position = null)
    {
        var go = GameObject.CreateUi(name);
        var rect = go.RectTransform!;
        // The parent is set before size and position, without keeping the world place, so the
        // values that follow are relative to the parent.
        rect.SetParent(parent, worldPositionStays: false);
        // An omitted size becomes 100 × 100, and an omitted position is the zero offset.
        rect.SizeDelta = size ?? new Vector2(100, 100);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public static Image ImageOf(RectTransform parent, string name, Vector2 size, Vector2? position = null, Color? color = null)
    {
        var image = Element(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>The element's rectangle in screen pixels (origin top left), after a frame.</summary>
    public static Rect ScreenRect(RectTransform rect) => UiGeometry.ScreenRect(rect);

    public void Dispose() => Host.Dispose();
}
