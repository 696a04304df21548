using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>The new level with its rewards, under a light that turns for ever; its opener's action closes it.</summary>
public sealed class UI_PopupLevelUp : UI_Popup
{
    public enum Texts { TitleText, LevelText }
    public enum Buttons { ConfirmButton }
    public enum Images { EffectImage }

    public GameObject? rewardPrefab { get; set; }
    public Transform? rewardParent { get; set; }

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Bind<Image>(typeof(Images));
        GetImage((int)Images.EffectImage)?.Transform.TweenRotation(-360f, 5f).SetEase(Ease.Linear).SetLoops(-1);
    }

    public void SetData(string title, int level, Action? onClick, List<Reward> rewards)
    {
        GetTavrinText((int)Texts.TitleText)?.SetText(title);
        GetTavrinText((int)Texts.LevelText)?.SetText(level.ToString(CultureInfo.InvariantCulture));
        SetReward(rewards);
        GetTavrinButton((int)Buttons.ConfirmButton)?.SetAction(onClick);
    }

    /// <summary>One cell per reward in goods order, each with an amount drawn from its range.</summary>
    public void SetReward(List<Reward> rewards)
    {
        if (rewardPrefab == null || rewardParent == null) return;
        foreach (var reward in RewardOrder.ByGoods(rewards))
            RewardCells.Add(rewardPrefab, rewardParent, reward, RewardOrder.Drawn(reward, Host.Random));
    }
}
