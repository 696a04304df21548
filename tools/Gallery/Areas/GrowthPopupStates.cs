using Hatchery.Core;
using Hatchery.UI.Popups;

namespace Hatchery.Gallery.Areas;

/// <summary>The growth result popup (a hatched slime, a jump of two steps with a mutation, an adult with its mana) and the new egg popup.</summary>
public sealed class GrowthPopupStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("growth/hatched", ctx => Growth(ctx, stage: 2, before: null)),
        new("growth/two-steps", ctx => Growth(ctx, stage: 4, before: 2)),
        new("growth/adult", ctx => Growth(ctx, stage: 6, before: 5)),
        new("growth/new-egg", NewEgg),
    ];

    /// <summary>A slime of the player's at a growth stage (rows 1 egg to 6 adult), as a reply would give it.</summary>
    private static Data.Slime At(Data.Slime slime, int stage) => new()
    {
        id = slime.id, name = slime.name, growth_stage = stage, color_parts = slime.color_parts, eye_parts = slime.eye_parts, mouth_parts = slime.mouth_parts,
        head_parts = slime.head_parts, body_parts = slime.body_parts, tail_parts = slime.tail_parts, happiness = 100,
        color_parts_mana = 12, eye_parts_mana = 25, mouth_parts_mana = 18, head_parts_mana = 40, body_parts_mana = 31, tail_parts_mana = 22,
        is_eye_parts_mutation = stage == 4, egg_rating = slime.egg_rating,
    };

    /// <summary>Titled as the nests and the care result title it: hatched, a stage reached, or grown up.</summary>
    private static IEnumerator Growth(GalleryContext ctx, int stage, int? before)
    {
        if (Managers.Game.SlimeList.Values.FirstOrDefault() is not { } slime)
        {
            ctx.Fail("the player has no slime");
            yield break;
        }
        var popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, false)!;
        var after = At(slime, stage);
        var title = before == null ? ctx.T("부화완료!")
            : after.StageGroup == Define.GrowthStage.Adult ? ctx.T("어른이 되었어요!") : after.SlimeLevelName + " " + ctx.T("달성");
        popup.SetData(title, after, () => popup.ClosePopupUI(true), before is { } b ? At(slime, b) : null);
        yield return ctx.Wait(1.5f);
    }

    private static IEnumerator NewEgg(GalleryContext ctx)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardEgg>()!;
        popup.SetData(new Data.SlimeEgg { id = 1, egg_rating = 4 }, () => popup.ClosePopupUI(true));
        yield return ctx.Wait(1.5f);
    }
}
