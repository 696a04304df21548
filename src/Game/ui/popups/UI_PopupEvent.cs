/*
 * Downloads the pictures of the due banners side by side, then walks through the banners in list
 * order. Init leaves the container at zero scale; Start picks the banners, queues them and starts
 * one routine each. Every routine reports to Loaded, which counts successes and failures alike and
 * opens the first banner when the count reaches the total. From then on ShowEventBanner is the
 * single step forward, used by both the close and the stop button, and it closes the popup when
 * the queue runs out.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;

namespace Hatchery.UI.Popups;

/// <summary>
/// The server's event banners, once per run: every due banner's picture is downloaded, then the banners show one after
/// the other. The player may open a banner's page, skip it for the rest of the day or go on to the next one; the
/// popup closes after the last. A picture that cannot be had skips its banner.
/// </summary>
public sealed class UI_PopupEvent : UI_Popup
{
    private const string LogTag = "UI_PopupEvent";

    public enum Images { ContentImage }
    public enum AspectFitters { ContentImage }
    public enum Buttons { CloseButton, TodayStopButton, ContentImage }
    public enum RectTransforms { ImageMask, ImageContainer }
    public enum TavrinButtons { CloseButton, TodayStopButton }

    private readonly Queue<EventBanner> _eventBannersQueue = new();
    /// <summary>
    /// Pictures by banner id; an id missing once loading has finished means that its download or
    /// decoding failed.
    /// </summary>
    private readonly Dictionary<int, Sprite> _sprites = new();
    private List<EventBanner> _eventBanners = new();
    private int _totalCount;
    private int _loadCount;

    /// <summary>The banner shown now; none before the first and after the last.</summary>
    public EventBanner? Shown { get; private set; }

    public override void Init()
    {
        Bind<Image>(typeof(Images));
        Bind<AspectRatioFitter>(typeof(AspectFitters));
        Bind<Button>(typeof(Buttons));
        Bind<RectTransform>(typeof(RectTransforms));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Get<TavrinButton>((int)TavrinButtons.CloseButton)?.SetText(Managers.Localization.GetString("닫기", "UITable"));
        Get<TavrinButton>((int)TavrinButtons.TodayStopButton)?.SetText(Managers.Localization.GetString("오늘 하루 보지 않기", "UITable"));
        if (Container is { } container) container.LocalScale = Vector3.Zero;
        // Until the pictures are in, the button still closes the popup.
        GetButton((int)Buttons.CloseButton)?.OnClick.AddListener(() => ClosePopupUI(true));
        base.Init();
    }

    protected override void Start()
    {
        // Set before the banners are filtered, so a run with none due also counts as shown.
        Managers.Game.IsShowedEvent = true;
        var today = DateTime.Now;
        var marks = Managers.Game.NoTodayEvents;
        _eventBanners = Managers.Game.EventBanners.Where(b => EventBannerPopup.IsBannerDue(b, marks, today)).ToList();
        if (_eventBanners.Count == 0)
        {
            ClosePopupUI(true);
            return;
        }
        // The total is fixed before the first download starts, so Loaded compares its count with
        // the final number.
        _totalCount = _eventBanners.Count;
        foreach (var banner in _eventBanners)
        {
            _eventBannersQueue.Enqueue(banner);
            DownloadAndSaveImage(banner);
        }
    }

    /// <summary>
    /// A banner without an address still goes through the download with an empty one, so that it
    /// reports back and is counted.
    /// </summary>
    public void DownloadAndSaveImage(EventBanner banner) =>
        StartRoutine(DownloadImage(banner.banner_image ?? "", sprite => Loaded(banner.id, sprite)));

    /// <summary>Downloads one picture; <paramref name="callback"/> gets it, or none when it could not be had.</summary>
    public IEnumerator DownloadImage(string url, Action<Sprite?> callback)
    {
        var fetch = BannerDownload.Fetch(url);
        // The routine yields until the fetch is done, so reading Result below does not block.
        yield return new WaitUntil(() => fetch.IsCompleted);
        var (bytes, error) = fetch.Result;
        Sprite? sprite = null;
        if (bytes != null)
        {
            try
            {
                var texture = Texture.FromPng(url, bytes);
                sprite = new Sprite(texture, "banner", new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException)
            {
                // Bytes that are not a usable picture end like a failed download: the sprite stays
                // null and the reason goes to the log.
                error = e.Message;
            }
        }
        if (sprite == null) Log.Warning(LogTag, "이미지 다운로드 실패: " + error);
        // Called with null on failure too; Loaded needs that report to reach its total.
        callback(sprite);
    }

    /// <summary>
    /// Banners without a picture are dropped from the front first. With three queued and the second
    /// failed, the calls show the first, then the third, then close the popup.
    /// </summary>
    public void ShowEventBanner()
    {
        while (_eventBannersQueue.TryPeek(out var next) && !_sprites.ContainsKey(next.id)) _eventBannersQueue.Dequeue();
        if (!_eventBannersQueue.TryDequeue(out var banner))
        {
            Shown = null;
            ClosePopupUI(true);
            return;
        }
        Shown = banner;
        PicturePopups.Grow(Container?.Transform);
        var sprite = _sprites[banner.id];
        if (GetImage((int)Images.ContentImage) is { } image) image.Sprite = sprite;
        PicturePopups.Fit(Get<AspectRatioFitter>((int)AspectFitters.ContentImage), sprite);
        if (GetButton((int)Buttons.TodayStopButton) is { } stop)
        {
            // The same buttons serve each banner in turn. Without the removal, a click on the
            // second banner would also mark the first one and advance twice.
            stop.OnClick.RemoveAllListeners();
            stop.OnClick.AddListener(() =>
            {
                var marks = Managers.Game.NoTodayEvents;
                marks[banner.id] = DateTime.Now;
                // The changed marks are assigned back so that the property's setter receives them;
                // Start reads them when it filters the banners.
                Managers.Game.NoTodayEvents = marks;
                ShowEventBanner();
            });
        }
        if (GetButton((int)Buttons.ContentImage) is { } page)
        {
            page.OnClick.RemoveAllListeners();
            page.OnClick.AddListener(() =>
            {
                // Opening the page leaves the banner on screen. An empty address does nothing, and
                // another unusable one is only logged.
                if (Utils.IsValidUrl(banner.url)) Host.Application.OpenURL(banner.url!);
                else if (!string.IsNullOrEmpty(banner.url)) Log.Warning(LogTag, "The banner's page is not an http or https address.");
            });
        }
        // Fitting the picture changes its proportions, so the layouts are rebuilt at once instead
        // of waiting for the next layout pass.
        if (Get<RectTransform>((int)RectTransforms.ImageMask) is { } mask) LayoutRebuilder.ForceRebuildLayoutImmediate(mask);
        if (Container is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    private RectTransform? Container => Get<RectTransform>((int)RectTransforms.ImageContainer);

    private void Loaded(int id, Sprite? sprite)
    {
        _loadCount++;
        if (sprite != null) _sprites[id] = sprite;
        // Pictures may finish in any order; the queue, not the arrival, decides the order of
        // showing.
        if (_loadCount != _totalCount) return;
        if (GetButton((int)Buttons.CloseButton) is { } close)
        {
            // Until now this button closed the popup. That listener has to go, or a click would
            // close the popup instead of only moving to the next banner.
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(ShowEventBanner);
        }
        ShowEventBanner();
    }
}
