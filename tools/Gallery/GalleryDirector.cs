using Hatchery.Engine.Logging;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Routines;

namespace Hatchery.Gallery;

/// <summary>Runs the states one after the other on the game's main loop and asks for a picture of each.</summary>
public sealed class GalleryDirector : Behaviour
{
    /// <summary>How long a state is left to settle (opening animations, pictures arriving) before its picture.</summary>
    public const float SettleSeconds = 1.2f;

    private GalleryContext? _context;
    private IReadOnlyList<GalleryState> _states = [];
    private string _folder = "";
    private string? _capture;

    public bool IsFinished { get; private set; }
    public List<string> Failed { get; } = new();

    public void Begin(GalleryContext context, IReadOnlyList<GalleryState> states, string folder)
    {
        _context = context;
        _states = states;
        _folder = folder;
        StartRoutine(Run());
    }

    /// <summary>The file the frame just drawn is to be written to; none when no picture is asked for.</summary>
    public string? CaptureRequest => _capture;

    /// <summary>The picture asked for is written; the run goes on.</summary>
    public void CaptureTaken() => _capture = null;

    private IEnumerator Run()
    {
        var ctx = _context!;
        yield return ctx.ReachHome();
        foreach (var state in _states)
        {
            ctx.Reset();
            yield return null;
            yield return ctx.Enter(state.Scene);
            if (state.Seed != null) yield return ctx.Seed(state.Seed);
            yield return Guarded(state.Show(ctx), ctx, state);
            yield return new WaitRealSeconds(SettleSeconds);
            if (ctx.Problem != null) Failed.Add($"{state.Name}: {ctx.Problem}");
            _capture = Path.Combine(_folder, state.FileName);
            while (_capture != null) yield return null;
            Log.Info(GalleryContext.Tag, $"{ctx.Locale} {state.Name}" + (ctx.Problem == null ? "" : " (" + ctx.Problem + ")"));
        }
        ctx.Reset();
        IsFinished = true;
    }

    /// <summary>Steps a state's script, so one that throws is reported and the run goes on.</summary>
    private static IEnumerator Guarded(IEnumerator script, GalleryContext ctx, GalleryState state)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!script.MoveNext()) yield break;
                current = script.Current;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                ctx.Fail($"{state.Name} stopped: {e.Message}");
                yield break;
            }
            yield return current;
        }
    }
}
