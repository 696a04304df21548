/*
 * Runs popups in a headless rig that loads the UI background and the named popup prefabs, then
 * checks what the popup objects hold. The loading tests go through GameScene.LoadBehindNotice and
 * watch the notice while frames run; the others open a popup through Managers.UI and read it
 * directly. Each test builds and disposes its own rig, because Managers.UI is reached statically
 * and must point at the current one.
 */
using Hatchery.Core.UI;
using Hatchery.Engine.Templates;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Popups;

/// <summary>The asset loading notice as the loading scene drives it, and the two test popups, from the committed templates.</summary>
public sealed class LoadingAndTestPopupTests
{
    private const string PopupRoot = "@UI_Root/@UI_Popup_Root/";

    private static KitRig Rig(params string[] popups) =>
        new KitRig().Load([UIManager.BackgroundPath, .. popups.Select(p => "UI/Popup/" + p + ".prefab")]);

    [Fact]
    public void Loading_a_label_tells_each_template_on_a_green_notice_and_closes_it_after_the_last()
    {
        using var rig = Rig(nameof(UI_AssetLoadingPopup));
        // Taken from the content itself, so the expected total follows the number of templates
        // labelled global.
        var total = rig.Content.Locations<Template>("global").Count;
        var texts = new List<string>();

        GameScene.LoadBehindNotice("global");
        var popup = rig.Host.World.Find(PopupRoot + nameof(UI_AssetLoadingPopup))!.GetComponent<UI_AssetLoadingPopup>()!;
        Assert.Equal(GameScene.NoticeColor, popup.Tint);
        rig.RunUntil(() =>
        {
            // Keeps a text only when it differs from the last one kept. IsDestroyed is tested
            // first because the notice can be gone in the frame that ends the wait.
            if (!popup.IsDestroyed && (texts.Count == 0 || texts[^1] != popup.Content)) texts.Add(popup.Content);
            return Managers.UI.PopupCount == 0;
        });

        Assert.True(total > 1);
        Assert.Matches(@"^Prefabs/.+\.prefab, \d+/" + total + "$", texts[^1]);
        // Empty texts are skipped, since a sample can fall before the first template is reported.
        Assert.All(texts.Where(t => t.Length > 0), t => Assert.EndsWith("/" + total, t));
    }

    [Fact]
    public void A_label_without_templates_opens_the_notice_and_closes_it_at_once()
    {
        using var rig = Rig(nameof(UI_AssetLoadingPopup));

        GameScene.LoadBehindNotice(GameScene.Label);

        // No frame runs between the call and this check, so the notice has to be closed before the
        // call returns.
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void The_head_up_display_starts_with_a_full_hp_bar()
    {
        using var rig = Rig(nameof(UI_HUD));

        var hud = Managers.UI.ShowPopupUI<UI_HUD>()!;

        Assert.Equal(100f, hud.HPBar!.Value);
        Assert.Equal(1f, hud.HPBar.NormalizedValue);
    }

    [Fact]
    public void The_reward_counter_starts_at_zero_and_its_button_draws_an_amount_in_range_each_tap()
    {
        using var rig = Rig(nameof(UI_RewardParticle));
        var counter = Managers.UI.ShowPopupUI<UI_RewardParticle>()!;
        rig.Host.Step();
        Assert.Equal("0", counter.ValueText);

        for (var tap = 0; tap < 5; tap++)
        {
            rig.Host.Click(PopupRoot + nameof(UI_RewardParticle) + "/Frame/Button");
            var drawn = int.Parse(counter.Caption["Get - ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.StartsWith("Get - ", counter.Caption);
            // The upper bound is exclusive, so the largest valid draw is one below it.
            Assert.InRange(drawn, UI_RewardParticle.MinReward, UI_RewardParticle.MaxRewardExclusive - 1);
        }
        // The taps change the caption; the counter's own value is still zero right after the
        // fifth.
        Assert.Equal("0", counter.ValueText);
        Assert.Equal(0, counter.CurrentValue);
    }
}
