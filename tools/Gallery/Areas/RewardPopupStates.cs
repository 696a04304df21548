/*
 * Stages the reward popup, twice with a growth reward earned from the server and once with a fixed
 * list of rewards. Growth and Doubled first run GrowthReward, which cares for a slime until a
 * reward arrives, and then show it through Open; Doubled goes on to press the ad button.
 * GrowthReward is public, so other gallery code can earn a reward the same way.
 */
using Hatchery.Core;
using Hatchery.Platform.Ads;
using Hatchery.UI.Popups;

namespace Hatchery.Gallery.Areas;

/// <summary>The reward popup from a real growth reward of the server, before and after it is doubled by the stand-in ad, and in tap-to-close mode.</summary>
public sealed class RewardPopupStates : IGalleryArea
{
    /// <summary>
    /// The shillings pay for the cool-downs that GrowthReward skips.
    /// </summary>
    private static readonly PlayerSeed NoTickets = new(w =>
    {
        w.AdBlockTicket = 0;
        w.Shilling = 5000;
    });

    public IEnumerable<GalleryState> States() =>
    [
        new("rewards/growth", Growth, NoTickets),
        new("rewards/doubled", Doubled, NoTickets),
        new("rewards/tap-to-close", TapToClose),
    ];

    private static IEnumerator Growth(GalleryContext ctx)
    {
        // An iterator can't have ref or out parameters, so a one-element array carries the reward
        // back. It stays null when none came, and the state then ends without a popup.
        var reward = new Data.SlimeReward[1];
        yield return GrowthReward(ctx, reward);
        if (reward[0] == null) yield break;
        Open(ctx, reward[0]);
    }

    private static IEnumerator Doubled(GalleryContext ctx)
    {
        var reward = new Data.SlimeReward[1];
        yield return GrowthReward(ctx, reward);
        if (reward[0] == null) yield break;
        var popup = Open(ctx, reward[0]);
        yield return null;
        popup.OnClickAdButton();
        // The doubling finishes some time after the press, so the state polls the popup's flag and
        // passes its own limit of 60.
        yield return ctx.WaitUntil(() => popup.IsDoubled, "the doubled reward", 60);
    }

    private static IEnumerator TapToClose(GalleryContext ctx)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>()!;
        popup.ActivateTouchText();
        // Equal minimum and maximum quantities make each amount exact, such as 500 to 500
        // shillings. The last entry sets parts where the others set goods.
        popup.SetData(ctx.T("우편 보상"), null, [
            new Data.Reward { item_code = "shilling", goods = 1, min_quantity = 500, max_quantity = 500 },
            new Data.Reward { item_code = "ruby", goods = 2, min_quantity = 30, max_quantity = 30 },
            new Data.Reward { item_code = "ad-block-ticket", goods = 6, min_quantity = 2, max_quantity = 2 },
            new Data.Reward { item_code = "exploration-ticket", goods = 5, min_quantity = 1, max_quantity = 1 },
            new Data.Reward { item_code = "c001", parts = 601, min_quantity = 1, max_quantity = 1 },
        ], "", "");
        yield return null;
    }

    private static UI_PopupReward Open(GalleryContext ctx, Data.SlimeReward reward)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>()!;
        popup.SetData(ctx.T("성장 완료 보상"), () => popup.ClosePopupUI(true), reward.reward, reward.double_reward, "slimeGrowth");
        return popup;
    }

    /// <summary>Cares for the first slime until the server grants a growth reward (paying the cool-down in shillings), as the care panels do.</summary>
    public static IEnumerator GrowthReward(GalleryContext ctx, Data.SlimeReward[] result)
    {
        yield return ctx.AddYoungSlime();
        // The highest id is taken as the slime just added. With no slimes the id is null, and the
        // loop reports the failure on its first round.
        var young = Managers.Game.SlimeList.Values.MaxBy(s => s.id)?.id;
        // Gives up after four cares, or stops sooner once a reward is stored.
        for (var i = 0; i < 4 && result[0] == null; i++)
        {
            // Looked up again each round, so the remaining cool-down sent with the request is read
            // after the previous care.
            var slime = young is { } id ? Managers.Game.FindSlime(id) : null;
            if (slime == null)
            {
                ctx.Fail("the player has no slime to care for");
                yield break;
            }
            var done = false;
            Managers.Game.PostSlimeCare(slime.id, 1, slime.CareRemainTime, 1, r =>
            {
                // A reply counts only if it has at least one reward and a non-empty double_reward;
                // any other reply leads to another round.
                if (r.reward is { Count: > 0 } && !string.IsNullOrEmpty(r.double_reward)) result[0] = r;
                done = true;
            }, _ =>
            {
                ctx.Fail("the care was refused");
                // A refusal has to set the flag too, or the wait below would go on with no reply
                // to end it.
                done = true;
            });
            yield return ctx.WaitUntil(() => done, "the care reply");
        }
        if (result[0] == null) ctx.Fail("no growth reward came");
    }

    /// <summary>The stand-in ad over the screen, if one plays.</summary>
    public static StandInAdScreen? Ad => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>();
}
