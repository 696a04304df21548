/*
 * Loads shipped templates and sprites through a ContentService on a headless host and checks that
 * they decode without errors and share their sprites. The constructor registers the game's content
 * and then initialises the service; xUnit makes a new instance for each test, so the tests share
 * neither host nor service. Both tests drive their content operations to the end through Pump,
 * which steps the host.
 */
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Engine.Templates;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Resources;

/// <summary>The shipped templates read the way the game reads them: through the content service, off the main loop.</summary>
public sealed class GameContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentService _content;

    public GameContentTests()
    {
        _content = new ContentService(_host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(_host.Application.PersistentDataPath, "cache"),
            BundledRoot = RepoContent.Root,
            BundledLabels = ["global"],
        });
        GameContent.Register(_content);
        Pump(_content.Initialize());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_shipped_template_decodes_with_the_game_components_and_its_sprites()
    {
        var errors = new List<string>();
        // Subscribed before the load starts, so that errors from the first template on are
        // collected.
        _content.ErrorReported += errors.Add;
        var cache = _content.Cache("Global");

        var load = _content.LoadLabel<Template>("global", cache);
        Pump(load);

        Assert.Empty(errors);
        // A label without assets would also end without errors, so this makes sure that there was
        // something to decode.
        Assert.True(load.Total > 0);
        Assert.All(RepoContent.ScreenTemplates, address => Assert.True(cache.TryGet(address, out var t) && t is Template, address));
    }

    [Fact]
    public void A_sliced_frame_gets_its_borders_and_sprites_are_shared_between_templates_and_code()
    {
        var template = Pump(_content.Load<Template>("Prefabs/UI/Popup/UI_SmallPopup.prefab", null));
        var popup = template.Instantiate();

        var frame = popup.Transform.Find("PopupBackground")!.GameObject.GetComponent<Engine.UI.Image>()!;
        Assert.True(frame.Sprite!.HasBorder);
        var loaded = Pump(_content.Load<Sprite>("UI/Frames/frame_small.png", null));
        Assert.Same(frame.Sprite, loaded);
    }

    private T Pump<T>(ContentOperation<T> operation) where T : class
    {
        // The cast picks the non-generic overload. Without it the call would resolve to this same
        // method and recurse without end.
        Pump((ContentOperation)operation);
        return operation.Result ?? throw new InvalidOperationException(operation.Error);
    }

    private void Pump(ContentOperation operation)
    {
        // The limit is 20 seconds of real time, so a stuck operation fails the test instead of
        // hanging it. Each round steps the host and then sleeps for 1 ms, which gives other
        // threads time to work.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!operation.IsDone)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The content operation did not end.");
            _host.Step();
            Thread.Sleep(1);
        }
    }
}
