/*
 * Checks the garden from two sides: on screen, through clicks on the scene host, and in the
 * server's database, through the rig's services. The constructor registers the scenes and signs up
 * one guest, whose id the database reads use. Both tests pass through Enter first, which leaves
 * the purchase offer as the panel to act on, and then pump the host until the next panel or scene
 * has come.
 */
using Hatchery.Core.Hub;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.Server.Accounts;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Game.Tests.Game.Scenes;

/// <summary>The garden scene against the real server: its purchase offer while locked, and the choice of home slimes to keep.</summary>
public sealed class GardenSceneTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig(server: true).LoadAssets();
    private readonly long _user;

    public GardenSceneTests()
    {
        GameScenes.Register(_rig.Host);
        _user = long.Parse(_rig.SignUpGuest().id!, System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose() => _rig.Dispose();

    private Database Db => _rig.Server!.Services.GetRequiredService<Database>();

    /// <summary>
    /// Reads the wallet from the database at each call, so a check sees what the server has stored
    /// and not the client's copy.
    /// </summary>
    private Wallet Wallet() => Db.Run(s => WalletStore.Load(s, _user));

    /// <summary>
    /// Gives null while no such panel is under the popup root, which the pumps below use as their
    /// sign that a panel has come or gone.
    /// </summary>
    private static T? Panel<T>() where T : Behaviour => Managers.UI.PopupRoot.GetComponentInChildren<T>();

    private void Enter()
    {
        _rig.Host.Scenes.Load(GardenSceneLayout.SceneName);
        _rig.Pump(() => Managers.Game.GardenSlimeController != null && Managers.UI.PopupCount > 0);
        // The first visit's information comes over the offer.
        var info = Panel<UI_PanelBigImageInfo>()!;
        _rig.Host.Click(info.ThisPopup!.Transform.FindDeep("CloseButton")!.GameObject);
        // One step lets the closing take effect before a test looks for the offer.
        _rig.Host.Step();
    }

    [Fact]
    public void A_locked_garden_offers_itself_and_closing_the_offer_goes_home()
    {
        Enter();
        Assert.NotNull(Panel<UI_PanelImageInfo>());
        _rig.Host.Click(Panel<UI_PanelImageInfo>()!.ThisPopup!.Transform.FindDeep("CloseButton")!.GameObject);
        _rig.Pump(() => _rig.Host.Scenes.ActiveSceneName == HomeSceneLayout.SceneName);
        Assert.False(Wallet().IsOpenStorage);
    }

    [Fact]
    public void Buying_the_garden_lets_the_player_choose_home_slimes_to_keep_there()
    {
        Db.Run(s =>
        {
            var wallet = WalletStore.Load(s, _user);
            wallet.Ruby = 100;
            WalletStore.Save(s, _user, wallet);
        });
        Enter();
        _rig.Host.Click(Panel<UI_PanelImageInfo>()!.Transform.FindDeep("Button1")!.GameObject);
        _rig.Pump(() => Panel<UI_PanelGardenSlimeSelect>() != null);
        Assert.True(Wallet().IsOpenStorage);
        Assert.Equal(GardenSceneLayout.SceneName, _rig.Host.Scenes.ActiveSceneName);

        var select = Panel<UI_PanelGardenSlimeSelect>()!;
        // The ids are fixed in a list before the choice, because the same set is later compared
        // with the server's stored slimes and with the client's garden list.
        var home = Managers.Game.YardSlimeList.Keys.Order().ToList();
        Assert.Equal(home, select.Cells.Where(c => !c.IsGray).Select(c => c.SlimeData!.id).Order());
        // The cells are copied first, since a click may change what the filter reads while the
        // loop runs.
        foreach (var cell in select.Cells.Where(c => !c.IsGray).ToList()) select.OnClickSlime(cell);
        _rig.Host.Click(select.Transform.FindDeep("Button")!.GameObject);
        _rig.Pump(() => Panel<UI_PanelGardenSlimeSelect>() == null);

        var stored = Db.Run(s => Server.Slimes.SlimeStore.List(s, _user, Server.Slimes.SlimeStore.Owned)).Where(x => x.IsStored).Select(x => x.Id).Order();
        Assert.Equal(home, stored.Select(id => (int)id));
        Assert.Equal(home, Managers.Game.GardenSlimeList.Keys.Order());
    }
}
