using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// One reel of the slot machine: a strip of the six part-type symbols, 167 units apart, with the color symbol at both
/// ends so that 0 and 1002 look alike. A spin makes four full turns and stops on its symbol.
/// </summary>
public sealed class SlotMachineSlot : Behaviour
{
    public const float IndexHeight = 167f;
    public const float TurnHeight = IndexHeight * 6;
    public const float TurnSeconds = 0.4f;
    public const float RestSeconds = 1f;

    public RectTransform? slotTransform { get; set; }

    public Sequence? Spin { get; private set; }

    public void SetData(Define.SlimePartsType type, Action? onComplete)
    {
        var t = (int)type;
        if (slotTransform != null) slotTransform.AnchoredPosition = slotTransform.AnchoredPosition with { Y = t * IndexHeight };
        StartSlotAnimation(t, onComplete);
    }

    public void StartSlotAnimation(int startIndex, Action? onComplete)
    {
        Spin?.Kill();
        var strip = slotTransform;
        var sequence = Tweens.Sequence(Host);
        Spin = sequence;
        if (strip == null)
        {
            sequence.AppendInterval(TurnSeconds * 4 + RestSeconds).AppendCallback(() => onComplete?.Invoke());
            return;
        }
        var first = Math.Clamp(startIndex / 6f, 0f, 1f);
        sequence.Append(MoveTo(strip, TurnHeight, TurnSeconds * (1 - first)));
        for (var i = 0; i < 3; i++)
        {
            sequence.AppendCallback(() => SetY(strip, 0));
            sequence.Append(MoveTo(strip, TurnHeight, TurnSeconds));
        }
        var last = Math.Clamp((6 - startIndex) / 6f, 0f, 1f);
        sequence.AppendCallback(() => SetY(strip, 0));
        sequence.Append(MoveTo(strip, startIndex * IndexHeight, TurnSeconds * (1 - last)));
        sequence.AppendInterval(RestSeconds);
        sequence.AppendCallback(() => onComplete?.Invoke());
    }

    /// <summary>Wraps the strip round once it has passed a full turn.</summary>
    public void OnUpdateSlotAnimation()
    {
        if (slotTransform is { } strip && strip.AnchoredPosition.Y >= TurnHeight) SetY(strip, 0);
    }

    protected override void OnDestroy()
    {
        Spin?.Kill();
        base.OnDestroy();
    }

    private static Tween MoveTo(RectTransform strip, float y, float seconds) =>
        Tweens.To(() => strip.AnchoredPosition.Y, v => strip.AnchoredPosition = strip.AnchoredPosition with { Y = v }, y, seconds, strip.Host)
            .SetTarget(strip).SetEase(Ease.Linear);

    private static void SetY(RectTransform strip, float y) => strip.AnchoredPosition = strip.AnchoredPosition with { Y = y };
}
