/*
 * Stages message boxes of several shapes, and a toast, for the gallery. Each box state opens a
 * small popup with the panel type it needs, then hands that panel its text, picture or buttons.
 * The states are independent of each other and take no player seed; only the picture state has to
 * wait for a resource before it can open its box.
 */
using Hatchery.Core;
using Hatchery.Core.UI.Widgets;
using Hatchery.UI.Panels;

namespace Hatchery.Gallery.Areas;

/// <summary>The message boxes: one and two buttons, a picture with a price button, a scene's help page, the long text and a toast.</summary>
public sealed class MessageBoxStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("boxes/one-button", OneButton),
        new("boxes/two-buttons", TwoButtons),
        new("boxes/picture", Picture),
        new("boxes/help-page", HelpPage),
        new("boxes/long-text", LongText),
        new("boxes/toast", Toast),
    ];

    private static IEnumerator Toast(GalleryContext ctx)
    {
        // Goes through the toast manager, so there is no popup to open or panel to fill.
        Managers.Toast.Toast(ctx.T("마녀의주방횟수초과"), Define.ToastType.Middle);
        yield return null;
    }

    private static IEnumerator OneButton(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSimpleInfo>("점검중", "", 130)!;
        panel.SetData(ctx.T("시스템 점검중입니다."), [new ComponentData.ButtonData(ctx.T("확인"), null)]);
        yield return null;
    }

    private static IEnumerator TwoButtons(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSimpleInfo>("제물로 바치기", "", 130)!;
        panel.SetData(ctx.T("제물 두마리 인포"), [
            new ComponentData.ButtonData(ctx.T("취소"), Define.ButtonColor.Orange, null),
            new ComponentData.ButtonData(ctx.T("바치기"), Define.ButtonColor.Red, null),
        ]);
        yield return null;
    }

    private static IEnumerator Picture(GalleryContext ctx)
    {
        Sprite? picture = null;
        // The sprite comes back through the callback, so the captured local is what the wait below
        // polls. The address depends on the context's locale.
        Managers.Resource.LoadAsync<Sprite>(UI_PanelBigImageInfo.Address(ctx.Locale, "garden"), Define.LoadType.Stage, s => picture = s);
        yield return ctx.WaitUntil(() => picture != null, "the garden picture");
        // Ends the state with no box if the wait came back while the picture was still null.
        if (picture == null) yield break;
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelImageInfo>("나무의 정원 안내", "", 130)!;
        panel.SetData(picture, [new ComponentData.ButtonData("20", ctx.T("구매하기"), Define.ButtonColor.Orange, null, null)]);
    }

    private static IEnumerator HelpPage(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelBigImageInfo>("마녀의 주방 설명", "", 130)!;
        // Takes a name where Picture passes a loaded sprite, so this method has no load of its own
        // to wait for.
        panel.SetData("_witch's kitchen");
        yield return null;
    }

    private static IEnumerator LongText(GalleryContext ctx)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelBigInfo>("돌보기", "", 130)!;
        // Korean comes first and English second. Both texts run to seven lines with the fourth
        // blank, so the box has the same layout in either language; keep them in step when
        // editing.
        panel.SetDataWithColor(ctx.Say(
            "슬라임 돌보기\n슬라임은 하루에 여러 번 돌볼 수 있어요.\n돌보면 행복도와 성장 경험치가 올라요.\n\n주의\n행복도는 시간이 지나면 조금씩 줄어요.\n자주 들러서 슬라임을 돌봐 주세요!",
            "Caring for slimes\nYou can care for a slime several times a day.\nCare raises its happiness and growth.\n\nMind\nHappiness drops a little as time goes by.\nCome back often to look after your slimes!"));
        yield return null;
    }
}
