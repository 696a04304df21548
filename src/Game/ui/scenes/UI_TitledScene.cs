using Hatchery.Core.UI.Screens;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>A scene screen under a title bar whose back button leads home.</summary>
public abstract class UI_TitledScene : UI_Scene
{
    public const string HomeScene = "Home";

    private bool _isInit;

    /// <summary>Whether the screen was set up already: it sets itself up once, on its wake or when the scene asks.</summary>
    protected bool IsInit => _isInit;

    /// <summary>The "UITable" key of the title.</summary>
    protected abstract string TitleKey { get; }

    public HeaderSceneTitle? Header => GetComponentInChildren<HeaderSceneTitle>();

    protected override void Awake() => Init();

    public override void Init()
    {
        if (_isInit) return;
        _isInit = true;
        base.Init();
        if (Header is not { } header) return;
        header.SetTitle(Managers.Localization.GetString(TitleKey, "UITable"));
        header.SetBackButtonAction(GoBack);
        header.SetInfoShow(false);
        // The title bar sits below the banner ad while it shows, unless an area that keeps clear of the banner holds it.
        if (Managers.Game.BannerShow && header.GetComponentInParent<UI_FullScreenBannerArea>() == null && header.GameObject.RectTransform is { } bar)
            bar.AnchoredPosition -= new System.Numerics.Vector2(0, UI_FullScreenBannerArea.CreationInset);
    }

    protected virtual void GoBack() => Managers.Scene.LoadScene(HomeScene);
}
