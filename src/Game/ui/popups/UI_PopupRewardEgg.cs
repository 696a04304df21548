/*
 * Presents one egg with a short opening animation. Init binds the widgets, starts the endless turn
 * of the light and shrinks the light to nothing. SetData, called after it, sets the egg's look and
 * the confirm action and then plays OpenAnimation.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;

namespace Hatchery.UI.Popups;

/// <summary>An egg just obtained, growing in front of a turning light, with a confirm button that fades in after it.</summary>
public sealed class UI_PopupRewardEgg : UI_Popup
{
    public enum Texts { TitleText }
    public enum Buttons { ConfirmButton }
    public enum Images { EffectImage }
    public enum Eggs { UI_Egg }

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<Image>(typeof(Images));
        Bind<UI_Egg>(typeof(Eggs));
        if (GetImage((int)Images.EffectImage) is not { } effect) return;
        effect.Transform.TweenRotation(-360, 5).SetEase(Ease.Linear).SetLoops(-1);
        effect.Transform.LocalScale = Vector3.Zero;
    }

    public void SetData(SlimeEgg eggData, Action? onClick)
    {
        SetEgg(eggData);
        GetTavrinButton((int)Buttons.ConfirmButton)?.SetAction(onClick);
        OpenAnimation();
    }

    public void SetEgg(SlimeEgg eggData)
    {
        if (Get<UI_Egg>((int)Eggs.UI_Egg) is not { } egg) return;
        egg.ChangeState(Define.EggState.Idle);
        // An egg without a rating is shown as common.
        egg.ChangeRating(eggData.EggRating?.Rating ?? Define.ItemRating.common);
    }

    public void OpenAnimation()
    {
        var sequence = Tweens.Sequence(Host);
        // The popup is the sequence's target, which lets KillTweens in OnDestroy stop it before it
        // reaches destroyed widgets.
        sequence.SetTarget(this);
        if (GetImage((int)Images.EffectImage) is { } effect) sequence.Append(effect.Transform.TweenScale(1f, 0.5f));
        if (Get<UI_Egg>((int)Eggs.UI_Egg) is { } egg) sequence.Join(egg.Transform.TweenScale(1f, 0.9f).SetEase(Ease.OutBack));
        // Light and egg start together and take 0.5 and 0.9 seconds; the fade is placed at 0.9,
        // when the egg has its full size, and ends at 1.4.
        if (GetTavrinButton((int)Buttons.ConfirmButton)?.GetComponent<CanvasGroup>() is { } confirm) sequence.Insert(0.9f, confirm.TweenAlpha(1f, 0.5f));
    }

    protected override void OnDestroy() => this.KillTweens();
}
