using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Popups;

/// <summary>How a card or a part comes in: from face down and invisible, growing to full size while turning half a turn to face the player.</summary>
public static class CardReveal
{
    public const float Seconds = 0.5f;

    /// <summary>Face down and invisible; a row that comes with it starts transparent.</summary>
    public static void Hide(Transform? card, CanvasGroup? row = null)
    {
        if (card != null)
        {
            card.LocalScale = Vector3.Zero;
            card.LocalRotationY = 180f;
        }
        if (row != null) row.Alpha = 0f;
    }

    /// <summary>Grows (out-back) and turns to face the player in half a second, the row fading in beside; <paramref name="onDone"/> after.</summary>
    public static Sequence Show(Transform card, CanvasGroup? row = null, Action? onDone = null)
    {
        var sequence = Tweens.Sequence(card.Host)
            .Append(card.TweenScale(1f, Seconds).SetEase(Ease.OutBack))
            .Join(card.TweenRotationY(360f, Seconds));
        if (row != null) sequence.Join(row.TweenAlpha(1f, Seconds));
        if (onDone != null) sequence.AppendCallback(onDone);
        return sequence;
    }
}
