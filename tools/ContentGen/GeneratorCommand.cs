/*
 * Runs the content generators chosen on the command line and returns the process exit code. Run
 * first finds the repository, then reads all arguments, then passes one shared ContentWriter
 * through the selected generators in the order of All. Contact sheets come last because they are
 * drawn from the files in the output folder. An exception from a generator is not caught here and
 * ends the run.
 */
using Hatchery.ContentGen.Board;
using Hatchery.ContentGen.Locale;
using Hatchery.ContentGen.Review;
using Hatchery.ContentGen.Scenes;
using Hatchery.ContentGen.Skeletons;
using Hatchery.ContentGen.Slime;
using Hatchery.ContentGen.Sound;
using Hatchery.ContentGen.Story;
using Hatchery.ContentGen.Tables;
using Hatchery.ContentGen.Ui;

namespace Hatchery.ContentGen;

/// <summary>
/// Command line: no arguments regenerates all content; "--only a,b" runs the named generators;
/// "--out DIR" writes into another content folder; "--review DIR" also draws the contact sheets into DIR.
/// </summary>
public static class GeneratorCommand
{
    public static IReadOnlyList<IGenerator> All() =>
    [
        new StaticTableGenerator(),
        new PartSpriteGenerator(),
        new SkeletonGenerator(),
        new UiKitGenerator(),
        new BuiltInGenerator(),
        new PatchSpriteGenerator(),
        new SceneGenerator(),
        new Dev.DevArtGenerator(),
        new InfoArt(),
        new CareArt(),
        new StoreDrawClip(),
        new EventBoardGenerator(),
        new SoundGenerator(),
        new StoryScriptGenerator(),
        new LocaleGenerator(),
    ];

    public static int Run(string[] args)
    {
        var repo = RepoRoot.Find();
        var output = Path.Combine(repo, "content");
        string[]? only = null;
        string? review = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option counts only if a value follows; a trailing "--out" falls to the
                // default branch and ends with code 2 before anything is written. "++i" consumes
                // the value, so the loop does not read it as an option.
                case "--out" when i + 1 < args.Length:
                    output = Path.GetFullPath(args[++i]);
                    break;
                case "--review" when i + 1 < args.Length:
                    review = Path.GetFullPath(args[++i]);
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries);
                    break;
                default:
                    Console.Error.WriteLine("[ContentGen] unknown argument: " + args[i]);
                    return 2;
            }
        }

        var writer = new ContentWriter(output);
        // A null list selects everything. Otherwise names must match exactly, including case and
        // spaces.
        foreach (var generator in All().Where(g => only is null || only.Contains(g.Name)))
        {
            generator.Run(writer);
            Console.WriteLine($"[ContentGen] {generator.Name}: done");
        }
        Console.WriteLine($"[ContentGen] {writer.Written.Count} files written under {output}");
        if (review is not null)
        {
            // The font comes from the repository's own content folder, so sheets still find it
            // when "--out" points elsewhere.
            ReviewSheets.Write(output, review, Path.Combine(repo, "content", "fonts", "NanumGothic.ttf"));
        }
        return 0;
    }
}
