/*
 * Lets UI tests run on templates built in code or read from the repository, without asset files
 * for the objects themselves. The With methods and Template fill two dictionaries by address and
 * write a matching content entry; Start then registers decoders that answer from those
 * dictionaries and pumps frames until templates and clips are loaded. Templates have to be
 * declared before Start, as it loads just what the dictionaries hold at that moment. The With
 * methods return the rig, so they chain into Start.
 */
using System.Numerics;
using Hatchery.Core.Resources;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Toast;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Content;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A headless host whose content holds the screen templates of the UI framework at their
/// addresses, loaded into the global cache, with the hub set up. Declare the templates, then <see cref="Start"/>.
/// Sounds are told by the log, as the rig ships no clips.
/// </summary>
internal sealed class UiRig : IDisposable
{
    // The effects the screen framework plays: each has a clip, so the device hears it.
    private static readonly Define.SoundSourceName[] Effects =
        [Define.SoundSourceName.PopupOpen, Define.SoundSourceName.PopupClose, Define.SoundSourceName.CollectionPageChange];

    private readonly RecordingAudioDevice _audio = new();
    private readonly ContentRig _content = new();
    private readonly Dictionary<string, GameObject> _templates = new();
    private readonly Dictionary<string, Engine.Templates.Template> _screens = new();
    private readonly GameObject _shelf;

    public UiRig()
    {
        Host.Services.Register<IAudioDevice>(_audio);
        foreach (var effect in Effects) _content.WriteSound("global", "Sounds/" + effect + ".wav");
        // Templates sit under a hidden shelf so that they never wake; copies are shown.
        _shelf = new GameObject("TemplateShelf");
        _shelf.SetActive(false);
        // Keeps the shelf, and with it the templates the decoder hands out, alive when a test
        // loads another scene.
        EngineObject.DontDestroyOnLoad(_shelf);
    }

    public HeadlessHost Host => _content.Host;
    public UIManager UI => Managers.UI;

    /// <summary>The effects the sound device was asked to play since the start, by clip name.</summary>
    public IReadOnlyList<Define.SoundSourceName> Sounds =>
        _audio.Played.Select(p => Enum.Parse<Define.SoundSourceName>(System.IO.Path.GetFileNameWithoutExtension(p.Clip.Name))).ToList();

    /// <summary>Publishes the templates, loads them into the global cache and sets the hub up.</summary>
    public UiRig Start()
    {
        _content.Start();
        // The decoders ignore the entry's content and hand out what was prepared for its address.
        // One content type gets two of them because it is requested as two result types,
        // GameObject and Template; an address missing from the matching dictionary throws.
        _content.Content.RegisterDecoder(ContentTypes.Template, (e, _) => _templates[e.Address]);
        _content.Content.RegisterDecoder(ContentTypes.Template, (e, _) => _screens[e.Address]);
        var global = _content.Content.Cache(nameof(Define.LoadType.Global));
        // Counted before any load begins, so a callback that runs at once cannot end the wait
        // early: two objects and three screens start at 5 and the pump stops at 0.
        var pending = _templates.Count + _screens.Count;
        foreach (var address in _templates.Keys) _content.Content.Load<GameObject>(address, global, _ => pending--);
        foreach (var address in _screens.Keys) _content.Content.Load<Engine.Templates.Template>(address, global, _ => pending--);
        _content.Pump(() => pending == 0);
        var clips = false;
        // The callback reports progress, so the wait ends only when the loaded count reaches the
        // total.
        Managers.Resource.LoadAllAsync<AudioClip>("global", Define.LoadType.Global, (_, loaded, total) => clips = loaded == total);
        _content.Pump(() => clips);
        // Forgets anything played during loading, so Sounds starts out empty for the test.
        _audio.Clear();
        return this;
    }

    /// <summary>Builds a template at "Prefabs/" + <paramref name="path"/>.</summary>
    public GameObject Template(string path, Action<GameObject> build) => TemplateAt(ResoureceManager.PrefabRoot + path, build);

    /// <summary>Builds a template at its full address.</summary>
    public GameObject TemplateAt(string address, Action<GameObject> build)
    {
        // The root is named after the file, so "Prefabs/UI/Popup/X.prefab" gives "X". It hangs
        // under the inactive shelf before build runs, which keeps the components that build adds
        // from waking.
        var root = Child(_shelf, System.IO.Path.GetFileNameWithoutExtension(address));
        build(root);
        _templates[address] = root;
        // Makes the address known to the content system; the object itself comes from the
        // dictionary. Declaring an address twice leaves the later object in use.
        _content.Write("global", address);
        return root;
    }

    /// <summary>A child element under <paramref name="parent"/>.</summary>
    public static GameObject Child(GameObject parent, string name, Vector2? size = null)
    {
        var go = GameObject.CreateUi(name);
        // Keeps the child's local values as they are instead of recalculating them to hold its
        // world position.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        if (size is { } s) go.RectTransform!.SizeDelta = s;
        return go;
    }

    /// <summary>The committed screen templates, read with the game's component kinds and the content folder's sprites.</summary>
    public UiRig WithScreenTemplates()
    {
        foreach (var address in Support.RepoContent.ScreenTemplates)
        {
            // Parsed templates go into their own dictionary, since they are requested as Template
            // and not as GameObject.
            _screens[address] = Support.ScreenTemplateLoader.Load(address);
            _content.Write("global", address);
        }
        return this;
    }

    public UiRig WithBackground()
    {
        Template(UIManager.BackgroundPath, root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<UI_PopupBackground>();
            var bg = Child(root, "Background");
            bg.AddComponent<Image>();
            bg.AddComponent<Button>();
        });
        return this;
    }

    public UiRig WithFramePopups()
    {
        // The template's path comes from the type name, so T must be named like the prefab that is
        // asked for. PanelArea sits beside the frame, not inside it, and may therefore be taller:
        // 1400 against 600.
        void Frame<T>() where T : UI_PanelPopup, new() => Template("UI/Popup/" + typeof(T).Name + ".prefab", root =>
        {
            root.AddComponent<T>();
            var background = Child(root, "Background");
            background.RectTransform!.Stretch();
            background.AddComponent<Image>();
            background.AddComponent<Button>();
            var frame = Child(root, "PopupBackground", new Vector2(900, 600));
            frame.AddComponent<Image>();
            Child(frame, "TitleText").AddComponent<Text>();
            var close = Child(frame, "CloseButton", new Vector2(100, 100));
            // Measured from the frame's centre, 400 + 50 = 450 and 250 + 50 = 300, which are half
            // of 900 and 600, so the button fits exactly into a corner.
            close.RectTransform!.AnchoredPosition = new Vector2(400, 250);
            close.AddComponent<Image>();
            close.AddComponent<Button>();
            Child(root, "PanelArea", new Vector2(900, 1400));
        });
        Frame<UI_SmallPopup>();
        Frame<UI_TitlePopup>();
        return this;
    }

    /// <summary>
    /// The template carries nothing but T: ProbePopup ends up at
    /// "Prefabs/UI/Popup/ProbePopup.prefab" with no children.
    /// </summary>
    public UiRig WithPopup<T>() where T : UI_Popup, new()
    {
        Template("UI/Popup/" + typeof(T).Name + ".prefab", root => root.AddComponent<T>());
        return this;
    }

    public UiRig WithPanel<T>(Vector2 size, int tabs = 0) where T : UI_Panel, new()
    {
        Template("UI/Panel/" + typeof(T).Name + ".prefab", root =>
        {
            root.RectTransform!.SizeDelta = size;
            root.AddComponent<T>();
            // Without tabs the panel gets no TabContainer at all, rather than an empty one; with
            // two it holds Tab0 and Tab1.
            if (tabs == 0) return;
            var container = Child(root, "TabContainer");
            for (var i = 0; i < tabs; i++)
            {
                var tab = Child(container, "Tab" + i);
                tab.AddComponent<Image>();
                tab.AddComponent<TavrinTabButton>();
            }
        });
        return this;
    }

    public UiRig WithLoadingScreens()
    {
        Template("UI/Loading/UI_LoadingMain.prefab", root =>
        {
            root.AddComponent<Canvas>();
            // Added before the children exist, which is harmless here because templates do not
            // wake; a copy wakes with the whole tree in place.
            root.AddComponent<UI_LoadingMain>();
            var group = Child(root, "CanvasGroup");
            group.AddComponent<CanvasGroup>();
            Child(group, "Image1", new Vector2(1080, 1920)).AddComponent<Image>();
            Child(group, "Slime");
            var tips = Child(group, "TipContainer");
            var tip = Child(tips, "TipText");
            tip.AddComponent<Text>();
            tip.AddComponent<TavrinText>();
        });
        Template("UI/Loading/UI_LoadingAlpha.prefab", root =>
        {
            root.AddComponent<Canvas>();
            Child(root, "CanvasGroup").AddComponent<CanvasGroup>();
            root.AddComponent<UI_LoadingAlpha>();
        });
        Template("UI/Loading/UI_LoadingTransparent.prefab", root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<UI_LoadingTransparent>();
        });
        return this;
    }

    /// <summary>The stand-in ad network's banner strip.</summary>
    public UiRig WithAdBanner()
    {
        Template(Platform.Ads.StandInBannerView.TemplatePath, root =>
        {
            root.AddComponent<Canvas>();
            Child(root, "Strip", new Vector2(1080, 133.5f)).AddComponent<Image>();
        });
        return this;
    }

    public UiRig WithParticles()
    {
        // This address does not start with the prefab root, so it is given in full.
        TemplateAt("Particles/Win_FX_White.prefab", root =>
        {
            root.AddComponent<Engine.Particles.ParticleSystem>();
            Child(root, "Sparks");
        });
        return this;
    }

    public UiRig WithToast()
    {
        Template(ToastManager.Path, root =>
        {
            root.AddComponent<Canvas>();
            var box = Child(root, ToastController.BoxName, new Vector2(800, 160));
            // The box starts at zero scale and stays invisible until something scales it up.
            box.Transform.LocalScale = Vector3.Zero;
            box.AddComponent<Image>();
            Child(box, ToastController.TextName).AddComponent<Text>();
            root.AddComponent<ToastController>();
            root.AddComponent<UI_Toast>();
        });
        return this;
    }

    public void Dispose()
    {
        // The content rig also supplies the host, so it is the one thing to release here.
        _content.Dispose();
    }
}
