using System.Globalization;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>Reward cells made from a screen's cell template: the reward's picture, the amount shown and its name.</summary>
public static class RewardCells
{
    public static RewardItem Add(GameObject prefab, Transform parent, Reward reward, int amount)
    {
        var go = EngineObject.Instantiate(prefab, parent);
        go.SetActive(true);
        var cell = go.GetComponent<RewardItem>() ?? throw new InvalidOperationException($"The reward cell template {prefab.Path} has no reward cell.");
        cell.SetItemImage(reward.RewardCode);
        cell.SetNumberText(amount.ToString(CultureInfo.InvariantCulture));
        cell.SetCaptionText(reward.RewardName);
        return cell;
    }
}
