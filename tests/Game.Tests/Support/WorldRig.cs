using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Content;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A headless game over the committed content (every label, the real string tables and static tables), with the hub
/// set up and a packet manager that sends nothing. <see cref="LoadAssets"/> loads the shared assets as a scene would.
/// </summary>
internal sealed class WorldRig : IDisposable
{
    public WorldRig()
    {
        Host = TestHosts.New(new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale")));
        Host.Services.Register<IAudioDevice>(Audio);
        Content = new ContentService(Host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(Host.Application.PersistentDataPath, "content-cache"),
            BundledRoot = RepoContent.Root,
            BundledLabels = ["global", "slime", "static", "store"],
        });
        GameContent.Register(Content);
        Host.Services.Register(Content);
        var catalogue = Content.Initialize();
        Pump(() => catalogue.IsDone);
        foreach (var file in Directory.GetFiles(DataRig.ContentStaticFolder(), "*.json"))
            Managers.StaticData.BindStaticData("static/" + Path.GetFileName(file), File.ReadAllText(file));
    }

    public HeadlessHost Host { get; }
    public ContentService Content { get; }
    /// <summary>Every sound the game played.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    /// <summary>The names of the clips played since the start, first first.</summary>
    public IEnumerable<string> Sounds => Audio.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip.Name));

    /// <summary>The sounds, as the first start-up scene loads them; then the templates of "global" and the sprites and skeletons of "slime", as the first scene does.</summary>
    public WorldRig LoadAssets()
    {
        var sounds = false;
        Managers.Resource.LoadAllAsync<AudioClip>(Managers.GlobalLabel, Define.LoadType.Global, (_, done, total) => sounds = done == total);
        Managers.Sound.Init();
        Pump(() => sounds);
        var loaded = false;
        var hub = Managers.Instance;
        hub.OnInit = () => loaded = true;
        hub.LoadAssets();
        Pump(() => loaded, 60);
        hub.OnInit = null;
        return this;
    }

    /// <summary>Runs frames until the condition holds, giving the content workers a moment each frame.</summary>
    public void Pump(Func<bool> condition, double realSeconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The condition did not hold in time.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Host.Dispose();
}
