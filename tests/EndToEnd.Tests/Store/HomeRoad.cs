using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Engine.Hosting;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Objects;
using Hatchery.Server.Accounts;
using Hatchery.Server.Operator;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels;

namespace Hatchery.EndToEnd.Tests.Store;

/// <summary>
/// A new player at home on the real local server, with what the store, mail and quest tests need beside the clicks:
/// the server's state of that player and the operator's verbs on its database.
/// </summary>
internal sealed class HomeRoad : IDisposable
{
    public const string Nickname = "말랑이";
    public const string PopupRoot = "@UI_Root/@UI_Popup_Root/";
    public const string RewardPopupClose = PopupRoot + "UI_PopupReward/CloseButton";

    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-home-").FullName;

    public HomeRoad()
    {
        Rig = new RoadRig(_dataDir);
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntil(() => Rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
        Rig.FinishTutorialOnServer();
        Rig.EnterNickname(Nickname);
        Rig.RunUntilScene("Home");
        Rig.RunUntil(() => Shows("@UI_Root/Mail") && Managers.UI.LoadingUI == null, "the home screen");
    }

    public RoadRig Rig { get; private set; }
    public HeadlessHost Host => Rig.Host;

    private Database Db => (Database)Rig.Server!.Services.GetService(typeof(Database))!;
    private long UserId => long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);

    // The player's id is read on the main loop: the server's work runs on its own threads.
    public Wallet Wallet() => Server(WalletStore.Load);

    public void SetWallet(Action<Wallet> change) => ServerWrite((s, user) =>
    {
        var wallet = WalletStore.Load(s, user);
        change(wallet);
        WalletStore.Save(s, user, wallet);
    });

    /// <summary>The player's reward mails not yet received.</summary>
    public int WaitingMails() => (int)Server((s, user) => s.Scalar<long>("SELECT COUNT(*) FROM mails WHERE user_id = $user AND place = 0", ("$user", user)));

    public T Server<T>(Func<DbSession, long, T> read)
    {
        var user = UserId;
        return Db.Read(s => read(s, user));
    }

    public void ServerWrite(Action<DbSession, long> write)
    {
        var user = UserId;
        Db.Run(s => write(s, user));
    }

    /// <summary>Runs the server's operator verb on its database, as an operator would beside the running game.</summary>
    public void Operator(params string[] args)
    {
        var order = OperatorCommand.Parse([.. args, "--db", Path.Combine(_dataDir, "server.db")], out var error)
            ?? throw new InvalidOperationException(error);
        var (code, line) = OperatorDesk.Run(order, TimeProvider.System);
        Assert.True(code == 0, line);
    }

    /// <summary>Clicks a button of the home screen and waits for the frame popup it opens to hold its panel.</summary>
    public T Open<T>(string button) where T : Behaviour
    {
        Rig.Click("@UI_Root/" + button);
        T? panel = null;
        Rig.RunUntil(() => (panel = Managers.UI.PopupRoot.GetComponentInChildren<T>()) != null, "the panel " + typeof(T).Name);
        Host.Step(3);
        return panel!;
    }

    /// <summary>Taps the reward popup shut once it shows and returns what it showed.</summary>
    public List<string> CloseRewardPopup()
    {
        Rig.RunUntil(() => Shows(RewardPopupClose), "the reward popup");
        Host.Step(2);
        var shown = Host.Rendered.Texts.ToList();
        Rig.Click(RewardPopupClose);
        Rig.RunUntil(() => !Shows(RewardPopupClose), "the reward popup to close");
        return shown;
    }

    /// <summary>The shown row of a list that carries <paramref name="text"/> among its labels.</summary>
    public static T Row<T>(Behaviour panel, string text) where T : Behaviour =>
        panel.GetComponentsInChildren<T>().First(r => r.GameObject.ActiveInHierarchy
            && r.GetComponentsInChildren<Hatchery.Core.UI.Widgets.TavrinText>().Any(t => t.Text == text));

    /// <summary>Waits until every request has been answered.</summary>
    public void Settle() => Rig.RunUntil(() => Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0, "the requests");

    public bool RedDot(Define.RedDotStatus status) => Managers.RedDot.RedDotStatus[status];

    /// <summary>Whether the home screen draws the red dot of that button.</summary>
    public bool ShowsDot(string dot) => Shows("@UI_Root/" + dot + "/Dot");

    /// <summary>An active object by a root and the tail of its path at any depth.</summary>
    public bool Shows(string path) => Host.FindByPath(path) != null;

    public void Restart()
    {
        Rig.Dispose();
        Rig = new RoadRig(_dataDir);
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntilScene("Home");
        Rig.RunUntil(() => Shows("@UI_Root/Mail") && Managers.UI.LoadingUI == null, "the home screen again");
    }

    public void Dispose()
    {
        Rig.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
