namespace Hatchery.ContentGen.Review;

/// <summary>Draws every contact sheet from the generated files.</summary>
public static class ReviewSheets
{
    public static void Write(string contentRoot, string reviewDir, string font)
    {
        PartSheets.Write(contentRoot, reviewDir, font);
        SkeletonSheets.Write(contentRoot, reviewDir, font);
        UiSheets.Write(contentRoot, reviewDir, font);
    }
}
