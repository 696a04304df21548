/*
 * Counts the taps on one egg and turns them into its stages. Init binds the egg widget and hooks
 * its pointer event to OnTapEgg, and SetData hands over the egg's data with the callback for the
 * end. The last counted tap starts a delayed routine that ends in OnHatchComplete, so SetData has
 * to come before the tapping for the callback and the rating to be there.
 */
using Hatchery.Core.UI;
using Hatchery.Core.UI.Screens;
using Hatchery.Game.Graphics;

namespace Hatchery.UI.Panels;

/// <summary>The egg to break open: every tap on it counts; the third cracks it, the sixth breaks it, and a moment later it hatches.</summary>
public sealed class UI_PanelHatchEgg : UI_Panel
{
    public const int MiddleClickCount = 3;
    public const int MaxClickCount = 6;
    public const float HatchDelay = 1.2f;

    public const string TapKey = "알을 톡톡 두드려 주세요!";

    public enum Eggs { EggImage }

    private int _curClickCount;
    private Action? _onHatch;
    private Data.SlimeEgg? _eggData;

    public int ClickCount => _curClickCount;

    public override void Init()
    {
        base.Init();
        Bind<UI_Egg>(typeof(Eggs));
        Utils.FindChild<Core.UI.Widgets.TavrinText>(GameObject, "TapText", recursive: true)?.SetText(Managers.Localization.GetString(TapKey, "UITable"));
        if (Get<UI_Egg>((int)Eggs.EggImage) is { } egg) egg.GameObject.AddUIEvent(_ => OnTapEgg(), Define.UIEvent.PointEnter);
    }

    public void SetData(Data.SlimeEgg eggData, Action? onHatch)
    {
        _eggData = eggData;
        _onHatch = onHatch;
        Get<UI_Egg>((int)Eggs.EggImage)?.InitData(eggData, Define.EggState.Hatch);
    }

    public void OnHatchComplete()
    {
        // The owner's callback runs first, so whatever it changes is already in place when the
        // tutorial step is read below.
        _onHatch?.Invoke();
        if (Managers.Tutorial.TutorialStep == Define.TutorialStep.OnClick_Hatch)
        {
            Managers.Analytics.SendEvent("completed_coreFeature1_tutorial");
            Managers.Tutorial.Next();
        }
        // An egg without data or rating is reported as common.
        var rating = _eggData?.EggRating?.Rating ?? Define.ItemRating.common;
        Managers.Analytics.SendEvent("completed_hatching", "egg_rate", rating.ToString());
    }

    private void OnTapEgg()
    {
        // The counter is not reset here, and both stages compare with ==, so a seventh tap matches
        // neither and the hatch routine starts once.
        _curClickCount++;
        var egg = Get<UI_Egg>((int)Eggs.EggImage);
        if (_curClickCount == MiddleClickCount)
        {
            Managers.Sound.Play(Define.SoundSourceName.BreakEggMiddle, Define.Sound.SFX, 1f);
            egg?.ChangeState(Define.EggState.Breaking);
        }
        else if (_curClickCount == MaxClickCount)
        {
            Managers.Sound.Play(Define.SoundSourceName.BreakEggFinal, Define.Sound.SFX, 1f);
            egg?.ChangeState(Define.EggState.Broken);
            StartRoutine(Utils.DelayMethod(HatchDelay, OnHatchComplete));
        }
    }
}
