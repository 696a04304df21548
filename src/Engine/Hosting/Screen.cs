namespace Hatchery.Engine.Hosting;

/// <summary>The game area's size in pixels (the 9:16 area inside the window, not the window).</summary>
public sealed class Screen
{
    public int Width { get; private set; }
    public int Height { get; private set; }

    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
