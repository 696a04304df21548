using System.Globalization;
using Hatchery.Core;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Gallery.Areas;

/// <summary>The slime panels: renaming, caring on cool-down (with ad shortenings left and none), the no-money message, choosing slimes.</summary>
public sealed class SlimePanelStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("slimes/rename", Rename),
        new("slimes/rename-too-long", RenameTooLong),
        new("slimes/care-cooldown", CareCooldown),
        new("slimes/care-cooldown-no-ads", CareCooldownNoAds),
        new("slimes/no-money", NoMoney),
        new("slimes/list-home", List),
        new("slimes/info", Info),
        new("slimes/genogram", Genogram),
        new("slimes/select-garden", ctx => Select(ctx, Define.SlimeControllerType.Home, 5, false)),
        new("slimes/select-tournament", ctx => Select(ctx, Define.SlimeControllerType.Tournament, 5, true)),
    ];

    private static IEnumerator List(GalleryContext ctx)
    {
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(false);
        yield return null;
    }

    private static IEnumerator Info(GalleryContext ctx)
    {
        var slime = Managers.Game.SlimeList.Values.OrderByDescending(s => s.growth_stage).First();
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeInfo>(UI_PanelSlimeInfo.TitleKey, "", 130)?.SetData(slime);
        yield return null;
    }

    private static IEnumerator Genogram(GalleryContext ctx)
    {
        var slime = Managers.Game.SlimeList.Values.First();
        var parents = Managers.Game.SlimeList.Values.Take(2).Select(s => s.ToParentSlime()).ToList();
        var child = slime.ToParentSlime().ToSlime();
        child.parents = parents;
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelGenogram>(UI_PanelGenogram.TitleKey, "", 130)?.SetData(child);
        yield return null;
    }

    private static IEnumerator Select(GalleryContext ctx, Define.SlimeControllerType type, int max, bool block)
    {
        yield return ctx.AddYoungSlime();
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130)!;
        panel.HasButtonBlock = block;
        panel.SetData(type, max, null);
        panel.SetButton(new Core.UI.Widgets.ComponentData.ButtonData(Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"),
            Define.ButtonColor.Orange, null));
        if (panel.Cells.FirstOrDefault(c => !c.IsGray) is { } first) panel.OnClickSlime(first);
        yield return null;
    }

    private static IEnumerator Rename(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeName>(UI_PanelSlimeName.TitleKey)!;
        panel.SetData(ctx.Say("말랑이", "Mallang"));
        yield return null;
    }

    private static IEnumerator RenameTooLong(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeName>(UI_PanelSlimeName.TitleKey)!;
        panel.SetData(ctx.Say("아주아주긴슬라임이름", "Slimy McSlimeface"));
        yield return null;
    }

    private static IEnumerator CareCooldown(GalleryContext ctx) => Shortage(ctx, 3);

    private static IEnumerator CareCooldownNoAds(GalleryContext ctx) => Shortage(ctx, 0);

    private static IEnumerator Shortage(GalleryContext ctx, int shortensLeft)
    {
        var slime = new Data.Slime
        {
            id = 1, lastest_care_at = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture), care_time = 1500, remain_shorten_count = shortensLeft,
        };
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCareNoMoney>(UI_PanelSlimeCareNoMoney.TitleKey)!;
        panel.SetData(slime, null, null);
        yield return null;
    }

    private static IEnumerator NoMoney(GalleryContext ctx)
    {
        Managers.UI.ShowNoMoneyPopup("kitchen");
        yield return null;
    }
}
