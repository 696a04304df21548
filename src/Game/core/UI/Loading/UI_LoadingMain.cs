using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Loading;

/// <summary>
/// The main loading screen of every scene change: a picture scrolling down for ever, a slime and
/// one of five tips, faded in over 0.2 s.
/// </summary>
public sealed class UI_LoadingMain : UI_Loading
{
    public const float FadeInSeconds = 0.2f;
    public const float ScrollSpeed = 150f;
    public const int TipCount = 5;

    public enum Images { Image1 }
    public enum CanvasGroups { CanvasGroup }
    public enum GameObjects { Slime, TipContainer }
    public enum TavrinTexts { TipText }

    private Vector2 _pos;
    private float _speed = ScrollSpeed;
    private RoutineHandle? _opening;
    private bool _closing;

    /// <summary>Runs when the fade-in has finished; never after <see cref="Close"/>.</summary>
    public Action? OnOpenEnd;

    /// <summary>The tip shown, for callers that want to tell the player.</summary>
    public int TipNumber { get; private set; }

    private CanvasGroup? Group => Get<CanvasGroup>((int)CanvasGroups.CanvasGroup);
    private Image? Picture => GetImage((int)Images.Image1);

    protected override void Awake()
    {
        Bind<Image>(typeof(Images));
        Bind<CanvasGroup>(typeof(CanvasGroups));
        Bind<GameObject>(typeof(GameObjects));
        Bind<TavrinText>(typeof(TavrinTexts));
    }

    protected override void OnEnable()
    {
        if (Picture?.RectTransform is { } rect)
        {
            _pos = rect.AnchoredPosition;
            rect.AnchoredPosition = _pos;
        }
        _speed = ScrollSpeed;
        _opening = StartRoutine(Opening());
    }

    private IEnumerator Opening()
    {
        Get<GameObject>((int)GameObjects.Slime)?.SetActive(true);
        if (Group is { } group) group.Alpha = 0f;
        ShowTip();
        var t = 0f;
        while (t < FadeInSeconds)
        {
            t += Time.DeltaTime;
            if (Group is { } g) g.Alpha = Math.Clamp(t / FadeInSeconds, 0f, 1f);
            yield return null;
        }
        if (Group is { } shown) shown.Alpha = 1f;
        OnOpenEnd?.Invoke();
    }

    private void ShowTip()
    {
        TipNumber = Host.Random.Next(1, TipCount + 1);
        var tip = GetTavrinText((int)TavrinTexts.TipText);
        if (tip == null) return;
        tip.SetText(Managers.Localization.GetString(string.Format("loadingTip_{0}", TipNumber), "UITable"));
        // The tip's box fits the text from the first frame.
        if (tip.GameObject.RectTransform is { } tipRect) LayoutRebuilder.ForceRebuildLayoutImmediate(tipRect);
        if (Get<GameObject>((int)GameObjects.TipContainer)?.RectTransform is { } box) LayoutRebuilder.ForceRebuildLayoutImmediate(box);
    }

    protected override void Update()
    {
        if (_speed == 0 || Picture?.RectTransform is not { } rect) return;
        var p = rect.AnchoredPosition;
        p.Y -= _speed * Time.DeltaTime;
        rect.AnchoredPosition = p.Y <= -rect.Rect.Height ? _pos : p;
    }

    /// <summary>Stops the picture and the fade-in, fades out from the current alpha and goes.</summary>
    public override void Close()
    {
        if (_closing) return;
        _closing = true;
        _speed = 0;
        StopRoutine(_opening!);
        OnOpenEnd = null;
        Get<GameObject>((int)GameObjects.Slime)?.SetActive(false);
        StartRoutine(LoadingFade.Out(Group, Time, base.Close));
    }
}
