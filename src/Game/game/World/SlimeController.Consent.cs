using Hatchery.UI.Panels;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.Game.World;

public sealed partial class SlimeController
{
    public const string ConsentTitleKey = "제물로 바치기";
    public const string ConsentTextKey = "제물 두마리 인포";

    /// <summary>
    /// Asks in a small popup without a close button whether to offer the slime: "취소" closes it, "바치기" offers and
    /// closes it when the server has answered.
    /// </summary>
    private static void AskToOffer(Data.Slime slime, Action? onCancel, Action onOffered, Action? onRefused)
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        if (popup == null) return;
        popup.SetNoExit(false);
        var panel = popup.SetData<UI_PanelSimpleInfo>(ConsentTitleKey, "", 130);
        var strings = Managers.Localization;
        panel?.SetData(strings.GetString(ConsentTextKey, "UITable"),
        [
            new ComponentData.ButtonData(strings.GetString("취소", "UITable"), Define.ButtonColor.Orange, () =>
            {
                onCancel?.Invoke();
                popup.ClosePopupUI(true);
            }),
            new ComponentData.ButtonData(strings.GetString("바치기", "UITable"), Define.ButtonColor.Red, () =>
                Managers.Game.PostSlimeSacrifice(slime.id, () =>
                {
                    popup.ClosePopupUI(true);
                    onOffered();
                }, () =>
                {
                    onRefused?.Invoke();
                    popup.ClosePopupUI(true);
                })),
        ]);
    }
}
