using Hatchery.Engine.UI;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>The garden's screen: its money headers, the garden's information and the slime list in its garden mode.</summary>
public sealed class UI_Garden : UI_TitledScene
{
    public const string InfoTitleKey = "나무의 정원 설명";
    public const string InfoPicture = "garden of tree";

    public enum Headers { Slime, Shilling, Ruby }
    public enum Texts { NicknameTMP }
    public enum Sliders { EXPBar }
    public enum Buttons { MySlime }

    protected override string TitleKey => "나무의 정원";

    public override void Init()
    {
        if (IsInit) return;
        base.Init();
        Bind<HeaderMoney>(typeof(Headers));
        Bind<Core.UI.Widgets.TavrinText>(typeof(Texts));
        Bind<Slider>(typeof(Sliders));
        Bind<Button>(typeof(Buttons));
        GetButton((int)Buttons.MySlime)?.OnClick.AddListener(OnClickMySlime);
        Get<HeaderMoney>((int)Headers.Slime)?.Init(Define.MoneyType.GardenSlime);
        Get<HeaderMoney>((int)Headers.Shilling)?.Init(Define.MoneyType.Shilling);
        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        // The money headers under the title bar follow it below the banner ad.
        if (Managers.Game.BannerShow && Transform.FindDeep("MoneyHeaders")?.GameObject.RectTransform is { } headers)
            headers.AnchoredPosition -= new System.Numerics.Vector2(0, UI_FullScreenBannerArea.CreationInset);
        if (Header is not { } header) return;
        header.SetInfoShow(true);
        header.SetInfoButtonAction(OnClickInfo);
    }

    public void OnClickMySlime() =>
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(true);

    public void OnClickInfo() => ShowInfo();

    /// <summary>The garden's information picture in a small frame.</summary>
    public static void ShowInfo() =>
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelBigImageInfo>(InfoTitleKey, "", 130)?.SetData(InfoPicture);
}
