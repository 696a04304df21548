/*
 * Counts the slimes offered for the alchemy and starts it once the checks pass. Init subscribes
 * OnChangeAlchemySlime to the game manager's alchemy list and also calls it once directly, so
 * text, gauge and start button match the current list. A press on the start button goes through
 * OnClickStartButton, which either shows a toast or the ad; OnDoneWatchAds then posts the request
 * and hands the resulting nest to OnClickStart. OnDestroy ends the subscription.
 */
using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The alchemy room: the slimes offered elsewhere gather here, ten of them fill the gauge, and an ad (or a ticket)
/// starts the alchemy, in which the server turns them into one egg of the alchemy nest.
/// </summary>
public sealed class UI_Alchemy : UI_TitledScene
{
    public const int Needed = 10;
    public const string StartKey = "연금술 시작";
    public const string EggWaitingKey = "이미 부화중인 알이 있어요!";
    public const string HomeFullKey = "교배영역에 슬라임이 가득 차 연금술을 진행할 수 없어요!";
    public const string InfoTitleKey = "지하 연금술의 방 설명";
    public const string InfoPicture = "underground alchemy room";

    public enum HeaderSceneTitles { HeaderSceneTitle }
    public enum Texts { AlchemySlimeTMP }
    public enum Sliders { AlchemyBar }
    public enum AdsButtons { StartButton }

    /// <summary>Called with the alchemy nest when an alchemy starts; set by the alchemy scene.</summary>
    public Action<Data.SlimeNest>? OnClickStart;

    /// <summary>
    /// Makes a repeated Init return at once, so the widgets are bound and the list handler is added
    /// a single time.
    /// </summary>
    private bool _isInit;
    /// <summary>
    /// Set once Init has subscribed, so that OnDestroy does not remove a handler when the screen
    /// goes away before Init ran.
    /// </summary>
    private bool _listening;
    /// <summary>
    /// True from posting the alchemy until one of its two callbacks arrives; a grant that comes in
    /// between is dropped.
    /// </summary>
    private bool _requesting;

    protected override string TitleKey => "지하 연금술의 방";

    public AdsButton? StartButton => Get<AdsButton>((int)AdsButtons.StartButton);

    /// <summary>
    /// Replaces the inherited Awake with nothing; setup waits for Start or a direct call to Init.
    /// </summary>
    protected override void Awake() { }

    protected override void Start() => Init();

    public override void Init()
    {
        if (_isInit) return;
        _isInit = true;
        base.Init();
        GetComponentInChildren<UI_FullScreenBannerArea>()?.Init();
        Bind<HeaderSceneTitle>(typeof(HeaderSceneTitles));
        Bind<TavrinText>(typeof(Texts));
        Bind<Slider>(typeof(Sliders));
        Bind<AdsButton>(typeof(AdsButtons));
        if (Get<HeaderSceneTitle>((int)HeaderSceneTitles.HeaderSceneTitle) is { } title)
        {
            title.SetInfoShow(true);
            title.SetInfoButtonAction(OnClickInfo);
            title.SetBackButtonAction(OnClickBack);
        }
        StartButton?.SetData(Managers.Localization.GetString(StartKey, "UITable"), 1, 3, OnDoneWatchAds, OnClickStartButton);
        // Hidden before the first OnChangeAlchemySlime call below, which shows the button when ten
        // slimes are already there. Hiding it afterwards would undo that.
        StartButton?.GameObject.SetActive(false);
        Managers.Game.AddOnChangeAlchemySlimeList(OnChangeAlchemySlime);
        _listening = true;
        OnChangeAlchemySlime(Managers.Game.AlchemySlimeList);
        if (Managers.RedDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Alchemy))
        {
            OnClickInfo();
            // Marks the room as visited, so the explanation opens by itself on the first visit
            // only.
            Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Alchemy);
        }
    }

    protected override void OnDestroy()
    {
        if (_listening) Managers.Game.RemoveOnChangeAlchemySlimeList(OnChangeAlchemySlime);
    }

    public void OnChangeAlchemySlime(Dictionary<int, Data.Slime> slimes)
    {
        GetTavrinText((int)Texts.AlchemySlimeTMP)?.SetText(slimes.Count.ToString(CultureInfo.InvariantCulture) + "/" + Needed);
        // The cast to float keeps the fraction: 7 slimes give 0.7, whereas integer division would
        // leave the bar at 0 until the tenth.
        if (Get<Slider>((int)Sliders.AlchemyBar) is { } bar) bar.Value = slimes.Count / (float)Needed;
        if (slimes.Count == Needed) StartButton?.GameObject.SetActive(true);
    }

    public void OnClickInfo()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelBigImageInfo>(InfoTitleKey, "", 130);
        panel?.SetData(InfoPicture);
    }

    public void OnClickBack() => Managers.Scene.LoadScene(HomeScene);

    protected override void GoBack() => OnClickBack();

    /// <summary>An egg still in the alchemy nest, or a full breeding area, keeps the ad from showing.</summary>
    public void OnClickStartButton()
    {
        var game = Managers.Game;
        var alchemy = game.SlimeNests.Values.FirstOrDefault(n => n.nest_type == Define.NestType.Alchemy);
        // A missing alchemy nest passes this check just like an empty one; only an egg stops the
        // start.
        if (alchemy?.egg != null)
        {
            Toast(EggWaitingKey);
            return;
        }
        // Eggs in all nests take up places as well, as each will need room. With a limit of 20, 15
        // slimes in the yard, 3 exploring and 1 egg make 19 and pass; one more egg makes 20 and is
        // refused.
        var eggs = game.SlimeNests.Values.Count(n => n.egg != null);
        if (game.YardSlimeList.Count + game.YardExplorationSlimeList.Count + eggs < game.MaxSlimeCount) StartButton?.ShowAds();
        else Toast(HomeFullKey);
    }

    /// <summary>The ad was granted: the run goes with the slimes offered now, kept for the performance.</summary>
    public void OnDoneWatchAds(bool isUseTicket)
    {
        if (_requesting) return;
        _requesting = true;
        var game = Managers.Game;
        // Copies the slimes into a separate list before posting, so UI_AlchemyDoing can still draw
        // them whatever happens to the alchemy list afterwards.
        game.alchemySlimeListToRender.Clear();
        game.alchemySlimeListToRender.AddRange(game.AlchemySlimeList.Values);
        game.PostSlimeAlchemy(isUseTicket, nest =>
        {
            // Both callbacks release the flag; without that, later grants would be ignored for as
            // long as this screen lives.
            _requesting = false;
            OnClickStart?.Invoke(nest);
        }, () =>
        {
            _requesting = false;
            Toast("실패");
        });
    }

    private static void Toast(string key) => Managers.Toast.Toast(Managers.Localization.GetString(key, "UITable"), Define.ToastType.Middle);
}
