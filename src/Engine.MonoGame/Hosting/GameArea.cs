namespace Hatchery.Engine.MonoGame.Hosting;

/// <summary>
/// Where the 9:16 game sits in a window of any shape: the largest such rectangle, centred, with
/// bars on the two sides that are left over.
/// </summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width, height;
        if ((long)windowWidth * ReferenceHeight > (long)windowHeight * ReferenceWidth)
        {
            height = windowHeight;
            width = Math.Max(1, (int)Math.Round(windowHeight * (double)ReferenceWidth / ReferenceHeight));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)Math.Round(windowWidth * (double)ReferenceHeight / ReferenceWidth));
        }
        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A point in window pixels as game-area pixels (outside the area when on a bar).</summary>
    public Vector2 FromWindow(Vector2 windowPoint) => windowPoint - new Vector2(X, Y);
}
