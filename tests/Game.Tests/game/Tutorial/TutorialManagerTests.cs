/*
 * Checks how `TutorialManager` keeps the tutorial's step in the saved preferences, raises it to
 * listeners, resumes it at start-up and reports its completion. The nested `Context` stands in for
 * the game: it gives a real `SaveStore` in a temporary folder, a settable user, and lists that
 * record packets and reports. The constructor hooks `_raised` to step changes, so a test can tell
 * a silent change from an announced one. xUnit builds a new instance for each case, so no step or
 * listener carries over.
 */
using Hatchery.Engine.Storage;
using Hatchery.Game.Tutorial;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Game.Tutorial;

/// <summary>The tutorial's step keeping, with a recording context and no host.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private readonly Context _context = new();
    private readonly TutorialManager _tutorial;
    private readonly List<Define.TutorialStep> _raised = new();

    public TutorialManagerTests()
    {
        _tutorial = new TutorialManager(_context);
        _tutorial.AddOnChangeTutorialStep(_raised.Add);
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The cut lies between OnClick_CareItem and Wait_CareComplete. A step before it falls back to
    /// None, and one after it goes to Dialog_GrowthInfo, even from as late as Dialog_Outro. Null
    /// stands for a player without a saved step.
    /// </summary>
    [Theory]
    [InlineData(null, Define.TutorialStep.None)]
    [InlineData(Define.TutorialStep.Dialog_Opening, Define.TutorialStep.None)]
    [InlineData(Define.TutorialStep.OnClick_CareItem, Define.TutorialStep.None)]
    [InlineData(Define.TutorialStep.Wait_CareComplete, Define.TutorialStep.Dialog_GrowthInfo)]
    [InlineData(Define.TutorialStep.Dialog_GrowthInfo, Define.TutorialStep.Dialog_GrowthInfo)]
    [InlineData(Define.TutorialStep.Dialog_Outro, Define.TutorialStep.Dialog_GrowthInfo)]
    public void A_returning_player_resumes_at_the_growth_dialogs_once_past_the_care_steps_and_otherwise_from_the_start(
        Define.TutorialStep? saved, Define.TutorialStep resumed)
    {
        if (saved is { } step) _context.Prefs.SetInt(TutorialManager.TutorialKey, (int)step);
        var called = false;

        _tutorial.Init(() => called = true);

        Assert.True(called);
        // The preferences are read before `TutorialStep`, because that getter saves None itself
        // when the key is missing and could hide an `Init` that wrote nothing.
        Assert.Equal((int)resumed, _context.Prefs.GetInt(TutorialManager.TutorialKey));
        Assert.Equal(resumed, _tutorial.TutorialStep);
        Assert.Empty(_raised);
    }

    [Fact]
    public void Reading_without_a_saved_step_saves_None_and_every_write_is_saved_and_raised_in_order()
    {
        Assert.Equal(Define.TutorialStep.None, _tutorial.TutorialStep);
        Assert.True(_context.Prefs.HasKey(TutorialManager.TutorialKey));

        _tutorial.Next();
        _tutorial.Next();
        _tutorial.Restart();
        _tutorial.TutorialStep = Define.TutorialStep.Dialog_Care;

        // Wait_EggHatching appears twice because `Restart` raises the current step again without
        // moving on.
        Assert.Equal([Define.TutorialStep.Dialog_Opening, Define.TutorialStep.Wait_EggHatching, Define.TutorialStep.Wait_EggHatching,
            Define.TutorialStep.Dialog_Care], _raised);
        Assert.Equal((int)Define.TutorialStep.Dialog_Care, _context.Prefs.GetInt(TutorialManager.TutorialKey));
    }

    [Fact]
    public void A_listener_made_anew_for_the_same_method_removes_the_earlier_one()
    {
        var listener = new Listener();
        _tutorial.AddOnChangeTutorialStep(listener.Hear);
        // Each use of `listener.Hear` creates a new delegate. Removal works because delegates
        // compare equal by target and method; a comparison by reference would leave the first one
        // registered, and `Heard` would become 1.
        _tutorial.RemoveOnChangeTutorialStep(listener.Hear);
        _tutorial.Next();
        Assert.Equal(0, listener.Heard);
    }

    [Fact]
    public void A_new_registration_starts_the_tutorial_over_without_an_event()
    {
        _tutorial.TutorialStep = Define.TutorialStep.Dialog_Care;
        _tutorial.IsInvokedDict[Define.TutorialStep.Dialog_Opening] = true;
        // The assignment above raised an event, which is cleared so that the last assert sees what
        // the reset alone raised.
        _raised.Clear();

        _tutorial.ResetTutorial();

        Assert.Empty(_tutorial.IsInvokedDict);
        Assert.Equal(Define.TutorialStep.None, _tutorial.TutorialStep);
        Assert.Empty(_raised);
    }

    /// <summary>
    /// Three states in turn: no user at all, a user whose wallet does not have the flag set, and
    /// the flag set. The first must read as incomplete without throwing.
    /// </summary>
    [Fact]
    public void The_tutorial_is_complete_only_once_the_signed_in_players_wallet_says_so()
    {
        Assert.False(_tutorial.IsTutorialComplete);
        _context.User = new Data.User { userwallet = new Data.UserWallet() };
        Assert.False(_tutorial.IsTutorialComplete);
        _context.User.userwallet.is_complete_tutorial = true;
        Assert.True(_tutorial.IsTutorialComplete);
    }

    [Fact]
    public void The_completion_asks_the_server_once_and_only_its_success_reports_and_goes_on()
    {
        var done = 0;
        _tutorial.PostTutorialComplete(() => done++);

        var packet = Assert.Single(_context.Packets);
        Assert.Equal(Define.HTTP_TYPE.Post, packet.HttpType);
        Assert.Equal(TutorialManager.CompletePath, packet.Endpoint);
        Assert.True(packet.IsPreventRetry);
        Assert.Equal("{}", packet.GetFormParamsJson());

        // The failure comes first on the same packet, so the callback and the reports that follow
        // can be credited to the success alone.
        packet.CallbackFail!("");
        Assert.Equal(0, done);
        Assert.Empty(_context.Reports);

        packet.CallbackSucceed!("{}");
        Assert.Equal(1, done);
        Assert.Equal(["attribution:tutorial_completed", "reopen3"], _context.Reports);
    }

    private sealed class Listener
    {
        public int Heard { get; private set; }
        public void Hear(Define.TutorialStep step) => Heard++;
    }

    private sealed class Context : ITutorialContext, IDisposable
    {
        /// <summary>
        /// The GUID gives each context its own folder, so saves from tests running at the same
        /// time, or left by an earlier run, cannot mix.
        /// </summary>
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "hatchery-tutorial-" + Guid.NewGuid().ToString("N"));

        public Context() => Prefs = new SaveStore(Path.Combine(_folder, "prefs.json"));

        public SaveStore Prefs { get; }
        public Data.User? User { get; set; }
        public List<Packet> Packets { get; } = new();
        public List<string> Reports { get; } = new();

        public void AddPacket(Packet packet) => Packets.Add(packet);
        public void SendAttributionEventSimple(string eventName) => Reports.Add("attribution:" + eventName);
        public void ScheduleReOpen3() => Reports.Add("reopen3");
        /// <summary>
        /// Null leaves the overlay out, so the manager's step logic has to run without one.
        /// </summary>
        public UI_Tutorial? CreateTutorialUI() => null;

        public void Dispose()
        {
            // The check covers a folder that was not created, on which `Delete` would throw.
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
    }
}
