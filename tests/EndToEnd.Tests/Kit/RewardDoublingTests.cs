/*
 * Checks the message box and the reward popup by building them directly through `Managers.UI` over
 * a running game, with replies from the local server as their data. The constructor takes a new
 * player through touch, tutorial and nickname to the home scene, so each test starts there with
 * its own data folder. `YoungSlime` supplies a slime known to both server and game, and
 * `GrowthReward` cares for one to obtain a reward that can be doubled. Balances are read from the
 * server's database, so a doubling that was only displayed would fail.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.UI.Widgets;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Platform.Ads;
using Hatchery.Server.Accounts;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.EndToEnd.Tests.Kit;

/// <summary>
/// The message box and the reward popup over the real game at home against the real local server: a refusal's
/// message, a growth reward doubled by the stand-in ad, and an ad closed early that grants nothing.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class RewardDoublingTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists when the rig is
    /// created on it.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-kit-").FullName;
    private readonly RoadRig _rig;

    public RewardDoublingTests()
    {
        // The order matters: the nickname field must be active before it is filled in, and the
        // tutorial is finished on the server before the nickname lets the player go on to the home
        // scene.
        _rig = new RoadRig(_dataDir);
        _rig.RunToTouch();
        _rig.Click(RoadRig.TouchAreaPath);
        _rig.RunUntil(() => _rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
        _rig.FinishTutorialOnServer();
        _rig.EnterNickname("말랑이");
        _rig.RunUntilScene(HomeSceneLayout.SceneName);
        // Until the loading screen has faded out, not only been let go.
        _rig.RunUntil(() => Managers.UI.LoadingUI == null && Managers.UI.GlobalUIRoot.GetComponentInChildren<Hatchery.Core.UI.Loading.UI_Loading>() == null, "the loading screen to close");
    }

    public void Dispose()
    {
        // The rig goes first because it works in this folder. If a file is still held afterwards,
        // the `IOException` is swallowed and the folder stays behind, so cleanup cannot fail a
        // test.
        _rig.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private Database Db => _rig.Server!.Services.GetRequiredService<Database>();
    /// <summary>
    /// Works only once the player is signed in; before that there is no user whose id could be
    /// parsed.
    /// </summary>
    private long UserId => long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);
    private Wallet ServerWallet() => Db.Run(s => WalletStore.Load(s, UserId));

    /// <summary>A newly hatched slime in the player's records, and the game's slime list read again.</summary>
    private Services.Data.Slime YoungSlime()
    {
        // The slime is written straight to the server's store, so the game learns of it only
        // through the list request below.
        var breeder = _rig.Server!.Services.GetRequiredService<SlimeBreeder>();
        var id = Db.Run(s => SlimeStore.Add(s, UserId, SlimeStore.Owned, breeder.OfEggRating(1, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())).Id);
        // The reply arrives by callback, so the host is run until the flag is set. Looking the
        // slime up earlier could miss it.
        var listed = false;
        Managers.Game.GetAllSlimeList(() => listed = true);
        _rig.RunUntil(() => listed, "the slime list");
        return Managers.Game.FindSlime((int)id)!;
    }

    private SlimeReward GrowthReward()
    {
        var slime = YoungSlime();
        SlimeReward? reward = null;
        // A refusal throws with its message code, so a failing test names the cause instead of
        // only running out of waiting time.
        Managers.Game.PostSlimeCare(slime.id, 1, 0, 1, r => reward = r, e => throw new InvalidOperationException("care refused: " + e?.message_code));
        _rig.RunUntil(() => reward != null, "the care reply");
        // Both the reward and its `double_reward` value are passed to the popup later, so neither
        // may be missing.
        Assert.NotEmpty(reward!.reward!);
        Assert.False(string.IsNullOrEmpty(reward.double_reward));
        return reward;
    }

    private static string PathOf(Component c) => c.GameObject.Path;

    [Fact]
    public void A_refusal_shows_its_message_in_a_box_whose_button_closes_it()
    {
        var slime = YoungSlime();
        BasePacket? refusal = null;
        // The success callback does nothing, so an accepted request would leave the wait below
        // unfinished. A null error is replaced by an empty packet, which still ends the wait.
        Managers.Game.PostSlimeCareShorten(slime.id, false, _ => { }, e => refusal = e ?? new BasePacket());
        _rig.RunUntil(() => refusal != null, "the refusal");

        var frame = Managers.UI.ShowSmallPanelPopup()!;
        var box = frame.SetData<UI_PanelSimpleInfo>("돌보기", "", 130)!;
        // The button's action closes the frame, not just the box, which is why the popup count
        // must be zero after the click.
        box.SetData(Managers.Localization.GetError(refusal!.message_code!), [new ComponentData.ButtonData(Managers.Localization.GetString("확인", "UITable"), () => frame.ClosePopupUI(true))]);
        _rig.Host.Step(2);

        Assert.Equal("E000000009", refusal.message_code);
        Assert.Contains("지금은 광고로 시간을 줄일 수 없어요.", _rig.Host.Rendered.Texts);
        _rig.Click(PathOf(box.GetComponentsInChildren<TavrinButton>()[0]));
        _rig.Host.Step(2);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void A_growth_reward_closed_early_grants_nothing_and_watched_to_the_end_is_doubled_on_the_server()
    {
        var reward = GrowthReward();
        // Taken after the care reply, so the single reward is already in this balance and only the
        // doubling may raise it.
        var shillingsAfterCare = ServerWallet().Shilling;
        // Adds up the shilling entries only: entries of 30 and 20 shillings would give 50,
        // whatever else the reward holds.
        var shown = reward.reward!.Where(r => r.RewardCode == "shilling").Sum(r => r.min_quantity);
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>()!;
        popup.SetData(Managers.Localization.GetString("성장 완료 보상", "UITable"), () => popup.ClosePopupUI(true), reward.reward, reward.double_reward, "slimeGrowth");
        _rig.Host.Step(2);
        var ad = popup.GetComponentInChildren<AdsButton>()!;
        Assert.Contains(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), _rig.Host.Rendered.Texts);

        _rig.Click(PathOf(ad));
        _rig.RunUntil(() => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>() != null, "the ad");
        // One second is meant to leave the ad unfinished, so the close button ends it early.
        _rig.Host.AdvanceSeconds(1);
        _rig.Click(PathOf(Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>()!) + "/CloseButton");
        _rig.Host.AdvanceSeconds(1);
        // Waits until no request is running or queued. Otherwise the balance could be read before
        // a wrongly sent claim had reached the server.
        _rig.RunUntil(() => Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0, "quiet");
        Assert.False(popup.IsDoubled);
        Assert.Equal(shillingsAfterCare, ServerWallet().Shilling);

        // The second try uses the same popup and button, and has to wait until another ad may be
        // watched.
        _rig.RunUntil(() => Managers.Ads.CanWatchAds() && !Managers.Ads.IsBusy, "the next ad");
        _rig.Click(PathOf(ad));
        _rig.RunUntil(() => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>() != null, "the ad");
        // The ad's length is read from the settings in use, and one second more carries it past
        // its end.
        _rig.Host.AdvanceSeconds(AdStandInSettings.Of(_rig.Host).AdSeconds + 1);
        _rig.RunUntil(() => popup.IsDoubled, "the doubled reward");
        _rig.Host.Step(2);

        // The server adds the reward once more while the popup shows the total. With 150 after the
        // care and a reward of 50, the wallet holds 200 and the popup reads 100.
        Assert.Equal(shillingsAfterCare + shown, ServerWallet().Shilling);
        Assert.Contains((2 * shown).ToString(System.Globalization.CultureInfo.InvariantCulture), _rig.Host.Rendered.Texts);
        Assert.False(ad.GameObject.ActiveInHierarchy);
        Assert.Contains("badge_double", _rig.Host.Rendered.Sprites);
    }
}
