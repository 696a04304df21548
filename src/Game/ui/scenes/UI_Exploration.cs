/*
 * Swaps two panels on one screen: a set-up panel and a running panel, with the title text and the
 * info button changed to match. Init binds the widgets once and leaves both panels hidden, so
 * nothing shows until SearchExplorationData or one of the Activate methods picks a panel.
 * SearchExplorationData decides from Managers.Game.Exploration and wraps a held exploration in a
 * packet, so it takes the same path as a packet passed in directly. The type string that travels
 * with the packet selects how the time is worked out.
 */
using Hatchery.Core.StaticData;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Exploration;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The exploration's screen: the set-up while no exploration runs, the running exploration while one does. Which one
/// comes from the exploration the game state holds, so a restart finds a running one with the time left on the server's clock.
/// </summary>
public sealed class UI_Exploration : UI_TitledScene
{
    public const string Fetched = "GET";
    public const string Posted = "POST";
    public const string ExploringTitleKey = "탐사중";
    public const string InfoTitleKey = "탐사 설명";
    public const string InfoPicture = "exploration";

    /// <summary>
    /// Bind receives these enum types and Get receives a member's number, so each enum must stay
    /// paired with the widget type it is bound to in Init.
    /// </summary>
    public enum Headers { Shilling, Ruby, ExplorationTicket }
    public enum HeaderSceneTitles { HeaderSceneTitle }
    public enum GameObjects { ExplorationPanel, ExploringPanel }

    /// <summary>
    /// Init is reached from both Start and SearchExplorationData, in either order; the flag makes
    /// the second call do nothing.
    /// </summary>
    private bool _isInit;

    protected override string TitleKey => "탐사";

    public UI_PanelExploration? SetUpPanel => Get<GameObject>((int)GameObjects.ExplorationPanel)?.GetComponent<UI_PanelExploration>();
    public UI_PanelExploring? RunningPanel => Get<GameObject>((int)GameObjects.ExploringPanel)?.GetComponent<UI_PanelExploring>();

    private HeaderSceneTitle? Title => Get<HeaderSceneTitle>((int)HeaderSceneTitles.HeaderSceneTitle);

    // The money headers bind their own parts when they wake, after this screen.
    protected override void Awake() { }

    protected override void Start() => Init();

    public override void Init()
    {
        if (_isInit) return;
        _isInit = true;
        base.Init();
        GetComponentInChildren<UI_FullScreenBannerArea>()?.Init();
        Bind<HeaderMoney>(typeof(Headers));
        Bind<HeaderSceneTitle>(typeof(HeaderSceneTitles));
        Bind<GameObject>(typeof(GameObjects));
        Get<HeaderMoney>((int)Headers.Shilling)?.Init(Define.MoneyType.Shilling);
        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        Get<HeaderMoney>((int)Headers.ExplorationTicket)?.Init(Define.MoneyType.ExplorationTicket);
        if (Title is { } title)
        {
            title.SetTitle(Managers.Localization.GetString(TitleKey, "UITable"));
            title.SetInfoButtonAction(OnClickInfo);
            title.SetBackButtonAction(OnClickBack);
        }
        // Both start hidden, so neither panel flashes up before the choice between them is made.
        Get<GameObject>((int)GameObjects.ExploringPanel)?.SetActive(false);
        Get<GameObject>((int)GameObjects.ExplorationPanel)?.SetActive(false);
        if (Managers.RedDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Exploration))
        {
            OnClickInfo();
            Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Exploration);
        }
    }

    /// <summary>The running exploration the game state holds, or the set-up.</summary>
    public void SearchExplorationData()
    {
        // The caller may come before Start, and the panels can only be found once Init has bound
        // them.
        Init();
        if (Managers.Game.Exploration is { } held) ActivateExploringPanel(new ExplorationPacket { data = held }, Fetched);
        else ActivateExplorationPanel();
    }

    /// <summary>
    /// The order is reset, show, then initialise: the set-up panel drops its earlier state while
    /// still out of sight and is filled once it is active.
    /// </summary>
    public void ActivateExplorationPanel()
    {
        Title?.SetTitle(Managers.Localization.GetString(TitleKey, "UITable"));
        Title?.SetInfoShow(true);
        ResetExplorationPanel();
        Get<GameObject>((int)GameObjects.ExplorationPanel)?.SetActive(true);
        Get<GameObject>((int)GameObjects.ExploringPanel)?.SetActive(false);
        SetUpPanel?.InitExplorationPanel();
    }

    public void ActivateExploringPanel(ExplorationPacket response, string type)
    {
        Get<GameObject>((int)GameObjects.ExploringPanel)?.SetActive(true);
        Get<GameObject>((int)GameObjects.ExplorationPanel)?.SetActive(false);
        OpenExploringPanel(response, type);
    }

    public void ResetExplorationPanel() => SetUpPanel?.ResetExplorationPanel();

    /// <summary>
    /// The title changes first, so a packet without data still gets the running title but leaves
    /// the panel's contents as they were. A type other than the two constants skips the time, yet
    /// the slimes and the region are still set.
    /// </summary>
    public void OpenExploringPanel(ExplorationPacket response, string type)
    {
        Title?.SetTitle(Managers.Localization.GetString(ExploringTitleKey, "UITable"));
        Title?.SetInfoShow(false);
        if (RunningPanel is not { } panel || response.data is not { } data) return;
        panel.DisableSlimeImage();
        switch (type)
        {
            case Fetched:
                // The exploration in the game state wins over the packet's; the packet serves only
                // when the state holds none. The panel gets the time left, counted from the start
                // and the duration.
                var held = Managers.Game.Exploration ?? data;
                panel.GetExplorationTime(Utils.GetRemainTime(held.explore_start_at ?? "", held.exploration_time));
                break;
            case Posted:
                // A posted exploration hands over its full duration instead, after the remaining
                // time is stored as text. The invariant culture keeps that text the same in every
                // device language.
                panel._remainTime = data.ExplorationRemainTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
                panel.GetExplorationTime(data.exploration_time);
                break;
        }
        // Missing slimes become an empty list and an unknown region an empty name, so the panel
        // never receives null for either.
        panel.SetData(data.slimes ?? new List<Data.Slime>(), Managers.StaticData.ExplorationRegions.RowOf(data.region)?.Name ?? "");
    }

    public void OnClickInfo()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelBigImageInfo>(InfoTitleKey, "", 130);
        panel?.SetData(InfoPicture);
    }

    public void OnClickBack() => Managers.Scene.LoadScene(HomeScene);

    protected override void GoBack() => OnClickBack();
}
