using Hatchery.Server.Accounts;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A signed-up player past the tutorial with the first yard, on the real local server, the screen templates loaded:
/// the slime panels' tests put slimes and money into the server's records and read them back.
/// </summary>
public sealed class SlimeRig : IDisposable
{
    public SlimeRig(bool tutorialDone = true)
    {
        Game = GameRig.Start();
        Game.LoadScreens();
        Game.SignUpGuest();
        Wait(done => Managers.Game.PostSlimeInit(done));
        if (tutorialDone) Send(TutorialPath);
    }

    private const string TutorialPath = "/v1/management/tutorial/";

    public GameRig Game { get; }
    public HeadlessHost Host => Game.Host;
    public Database Db => Game.Server.Services.GetRequiredService<Database>();
    public long UserId => long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);

    public void Wait(Action<Action> action)
    {
        var done = false;
        action(() => done = true);
        Game.RunUntil(() => done);
    }

    /// <summary>A young slime of the first growth step without a cool-down, added on the server and read back into the game.</summary>
    public Data.Slime AddYoungSlime()
    {
        var breeder = Game.Server.Services.GetRequiredService<SlimeBreeder>();
        var now = Game.ServerClock.GetUtcNow().ToUnixTimeMilliseconds();
        var user = UserId;
        var id = Db.Run(s => SlimeStore.Add(s, user, SlimeStore.Owned, breeder.OfEggRating(1, now)).Id);
        Wait(done => Managers.Game.GetAllSlimeList(done));
        return Managers.Game.SlimeList[(int)id];
    }

    /// <summary>Changes the player's wallet on the server; the tutorial's reply then carries it to the game.</summary>
    public void SetWallet(Action<Wallet> change)
    {
        var user = UserId;
        Db.Run(s =>
        {
            var wallet = WalletStore.Load(s, user);
            change(wallet);
            WalletStore.Save(s, user, wallet);
        });
        Send(TutorialPath);
    }

    public Wallet Wallet()
    {
        var user = UserId;
        return Db.Run(s => WalletStore.Load(s, user));
    }

    /// <summary>The slime as the server keeps it.</summary>
    public Slime ServerSlime(int id)
    {
        var user = UserId;
        return Db.Run(s => SlimeStore.Get(s, user, id));
    }

    public void Send(string path)
    {
        var done = false;
        var packet = new Hatchery.Services.Network.Packet(Define.HTTP_TYPE.Post, path);
        packet.SetCallback(_ => done = true, text => throw new InvalidOperationException(path + " failed: " + text));
        Managers.PacketManager.AddPacket(packet);
        Game.RunUntil(() => done);
    }

    public void RunUntil(Func<bool> condition) => Game.RunUntil(condition);

    public void Dispose() => Game.Dispose();
}
