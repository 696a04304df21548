using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI;

/// <summary>
/// Everything shown on screen in layers: the roots screens live under, each screen's canvas and
/// drawing order, the popup stack with one shared background under the top popup, and the current
/// scene screen and loading screen.
/// </summary>
public sealed class UIManager
{
    private const string Tag = "UIManager";
    public const string SortingLayer = "UI";
    public const string RootName = "@UI_Root";
    public const string PopupRootName = "@UI_Popup_Root";
    public const string GlobalRootName = "@UI_Global_Root";
    public const string Prefix = "Prefabs/";
    public const string BackgroundPath = "UI/Popup/UI_PopupBackground.prefab";
    public const int RestingOrder = 10;
    public const int SceneOrder = 2;

    private readonly EngineHost _host;
    private readonly IUIContext _context;
    private int _order = RestingOrder;
    private readonly Stack<UI_Popup> _popupStack = new();
    private Canvas? _backgroundPopup;
    private bool _backgroundRequested;
    private UI_Scene? _sceneUI;
    private UI_Loading? _loaindgUI;

    public UIManager(EngineHost host, IUIContext context)
    {
        _host = host;
        _context = context;
    }

    /// <summary>The canvas of the shared popup background while it exists.</summary>
    public Canvas? BackgroundPopup => _backgroundPopup is { IsDestroyed: false } bg ? bg : null;

    public int PopupCount => _popupStack.Count;
    public int CurrentSortOrder => _order;
    public UI_Scene? SceneUI => _sceneUI is { IsDestroyed: false } s ? s : null;
    public UI_Loading? LoadingUI => _loaindgUI is { IsDestroyed: false } l ? l : null;

    public GameObject Root => FindOrCreate(RootName, persistent: false);

    public GameObject PopupRoot
    {
        get
        {
            var existing = _host.World.FindByName(PopupRootName, includeInactive: true);
            if (existing != null) return existing;
            var go = new GameObject(PopupRootName);
            go.Transform.SetParent(Root.Transform);
            return go;
        }
    }

    public GameObject GlobalUIRoot => FindOrCreate(GlobalRootName, persistent: true);

    public void Init()
    {
        _host.SortingLayers.Add(SortingLayer);
        _ = Root;
    }

    /// <summary>Gives <paramref name="go"/> its canvas: order 2, or the next popup order when <paramref name="sort"/>.</summary>
    public void SetCanvas(GameObject go, bool sort = true, bool story = false)
    {
        var canvas = Utils.GetOrAddComponent<Canvas>(go);
        // Screens are laid out at the reference resolution; without a scaler they would be drawn 1:1 on any window.
        Utils.GetOrAddComponent<CanvasScaler>(go);
        RenderThroughMainCamera(canvas);
        canvas.OverrideSorting = true;
        if (!story)
        {
            canvas.SortingOrder = sort ? (_order += 2) : SceneOrder;
            return;
        }
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        if (Enum.TryParse<Define.StoryUIOder>(go.Name, out var storyOrder) && storyOrder != Define.StoryUIOder.MaxCount)
            canvas.SortingOrder = (int)storyOrder;
    }

    public T? ShowPopupUI<T>(string? name = null, bool sound = true) where T : UI_Popup, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        Log.Info(Tag, "PopupStack Count: " + _popupStack.Count);
        if (_popupStack.Count == 0) BringInBackground();

        var go = _context.Resource.Instantiate("UI/Popup/" + name + ".prefab");
        if (go == null)
        {
            // Nothing of a popup that could not be made stays: its dimming layer alone would take every click.
            if (_popupStack.Count == 0) RemoveBackground();
            return null;
        }
        var popup = go.GetComponent<T>() ?? go.AddComponent<T>();
        _popupStack.Push(popup);
        go.Transform.SetParent(PopupRoot.Transform);
        if (sound) PlaySound(Define.SoundSourceName.PopupOpen);
        return popup;
    }

    /// <summary>Whether <paramref name="popup"/> is the one in front.</summary>
    public bool IsTopPopup(UI_Popup popup) => _popupStack.TryPeek(out var top) && top == popup;

    /// <summary>Closes <paramref name="popup"/> only when it is the top popup.</summary>
    public void ClosePopupUI(UI_Popup popup, bool sound = true)
    {
        if (_popupStack.Count == 0) return;
        if (!IsTopPopup(popup))
        {
            Log.Info(Tag, "Close Popup Failed");
            return;
        }
        ClosePopupUI(sound);
    }

    public void ClosePopupUI(bool sound = true)
    {
        if (_popupStack.Count == 0) return;
        var popup = _popupStack.Pop();
        if (_popupStack.Count > 0) _popupStack.Peek().Refresh();
        if (_popupStack.Count == 0) RemoveBackground();
        if (sound) PlaySound(Define.SoundSourceName.PopupClose);
        _context.Resource.Destroy(popup.GameObject);
        _order -= 2;
        if (BackgroundPopup is { } bg) bg.SortingOrder = _order - 1;
    }

    public void CloseAllPopupUI()
    {
        while (_popupStack.Count > 0) ClosePopupUI(false);
        PlaySound(Define.SoundSourceName.PopupClose);
    }

    public T? ShowSceneUI<T>(string? name = null) where T : UI_Scene, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        var go = _context.Resource.Instantiate("UI/Scene/" + name + ".prefab", Root.Transform);
        if (go == null) return null;
        var scene = go.GetComponent<T>() ?? go.AddComponent<T>();
        _sceneUI = scene;
        return scene;
    }

    public T? ShowStoryUI<T>(string? name = null) where T : UI_Story, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        var go = _context.Resource.Instantiate("UI/Story/" + name + ".prefab", Root.Transform);
        if (go == null) return null;
        var story = go.GetComponent<T>() ?? go.AddComponent<T>();
        SetCanvas(go, sort: false, story: true);
        return story;
    }

    public T? ShowLoadingUI<T>(string? name = null, bool sound = true) where T : UI_Loading, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        // The screen still held would otherwise cover everything for good under the persistent root.
        LoadingUI?.Close();
        var go = _context.Resource.Instantiate("UI/Loading/" + name + ".prefab", GlobalUIRoot.Transform);
        if (go == null) return null;
        var loading = go.GetComponent<T>() ?? go.AddComponent<T>();
        _loaindgUI = loading;
        if (sound) PlaySound(Define.SoundSourceName.CollectionPageChange);
        return loading;
    }

    public void CloseLoadingUI(bool sound = true)
    {
        var loading = LoadingUI;
        if (loading == null)
        {
            Log.Info(Tag, "LoadUI is NULL!!!");
            return;
        }
        if (sound) PlaySound(Define.SoundSourceName.CollectionPageChange);
        _loaindgUI = null;
        loading.Close();
    }

    public UI_TitlePopup? ShowTitlePanelPopup() => ShowPopupUI<UI_TitlePopup>(nameof(UI_TitlePopup), true);

    public UI_SmallPopup? ShowSmallPanelPopup() => ShowPopupUI<UI_SmallPopup>(nameof(UI_SmallPopup), true);

    private void BringInBackground()
    {
        if (BackgroundPopup != null || _backgroundRequested) return;
        _backgroundRequested = true;
        var synchronous = true;
        // Answers at once when the template is cached, so the background is in place before the popup wakes.
        _context.Resource.LoadAsync<Engine.Templates.Template>(Prefix + BackgroundPath, Define.LoadType.Global, _ =>
        {
            _backgroundRequested = false;
            // A late answer after the last popup closed: nothing is left to dim.
            if (!synchronous && _popupStack.Count == 0) return;
            CreateBackground();
        });
        synchronous = false;
    }

    private void CreateBackground()
    {
        var go = _context.Resource.Instantiate(BackgroundPath);
        if (go == null) return;
        var canvas = Utils.GetOrAddComponent<Canvas>(go);
        RenderThroughMainCamera(canvas);
        canvas.OverrideSorting = true;
        go.Transform.SetParent(PopupRoot.Transform);
        go.Transform.SetAsFirstSibling();
        _backgroundPopup = canvas;
        // A late arrival goes under the top popup at once instead of keeping the template's order.
        if (_popupStack.Count > 0) canvas.SortingOrder = _order - 1;
    }

    /// <summary>Removes the background this manager made, whatever else hangs under the popup root.</summary>
    private void RemoveBackground()
    {
        if (BackgroundPopup is { } bg) _context.Resource.Destroy(bg.GameObject);
        _backgroundPopup = null;
    }

    private static void RenderThroughMainCamera(Canvas canvas)
    {
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Camera.Main(canvas.Host);
        canvas.SortingLayerName = SortingLayer;
    }

    private void PlaySound(Define.SoundSourceName sound) => _context.Sound.Play(sound, Define.Sound.SFX, 1f);

    private GameObject FindOrCreate(string name, bool persistent)
    {
        var existing = _host.World.FindByName(name, includeInactive: true);
        if (existing != null) return existing;
        var go = new GameObject(name);
        if (persistent) EngineObject.DontDestroyOnLoad(go);
        return go;
    }
}
