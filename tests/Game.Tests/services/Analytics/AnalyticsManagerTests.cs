/*
 * Checks how events travel from the analytics manager to an analytics and an attribution service.
 * Rig joins the manager to a headless host and a scripted recorder that plays both services.
 * Events sent by name wait in a queue that drains as the host steps, so those tests step before
 * reading the lines, whereas standard events, store orders and the user id are recorded at once.
 * The last two tests replace the recorder with the desktop writer and look at the JSON it
 * produces.
 */
using System.Text.Json;
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.Analytics;
using Hatchery.Services.Analytics;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Services.Analytics;

public class AnalyticsManagerTests
{
    /// <summary>
    /// The property initialisers run before the constructor body, so Host and Services already
    /// exist when they are wired together. Disposing the rig disposes the host.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // Read at the moment of each send, so a recorded event carries the frame in which it
            // was delivered.
            Services.Frame = () => Host.Time.FrameCount;
            Settings = new UserSettingStore(Host.Prefs, () => "ko-KR");
            // The same recorder fills both service parameters, which puts the lines of both in one
            // list in delivery order.
            Manager = new AnalyticsManager(Host, Settings, Services, Services);
            Manager.Init();
        }

        public HeadlessHost Host { get; } = new();
        public ScriptedAnalytics Services { get; } = new();
        public UserSettingStore Settings { get; }
        public AnalyticsManager Manager { get; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_repeat_within_a_second_is_dropped_when_its_turn_comes()
    {
        using var rig = new Rig();
        // The last argument asks for attribution as well. Three sends would give six lines, but
        // the two repeats are dropped, leaving one line per service. Empty attribute name and
        // value print as a bare "=".
        for (var i = 0; i < 3; i++) rig.Manager.SendEvent("clicked_shopIcon", "", "", true);
        rig.Host.Step(5);
        Assert.Equal(["analytics:clicked_shopIcon =", "attribution:clicked_shopIcon ="], rig.Services.Lines);
        // An empty queue shows that the repeats were taken out and discarded, not left waiting for
        // the second to pass.
        Assert.Equal(0, rig.Manager.QueuedCount);

        rig.Host.AdvanceSeconds(1);
        rig.Manager.SendEvent("clicked_shopIcon", "page", "again", false);
        rig.Host.Step();
        Assert.Equal("analytics:clicked_shopIcon page=again", rig.Services.Lines.Last());
    }

    [Fact]
    public void Different_events_are_delivered_on_consecutive_frames_in_queue_order()
    {
        using var rig = new Rig();
        rig.Manager.SendEvent("clicked_shopIcon", "", "", false);
        rig.Manager.SendEvent("clicked_questIcon", "", "", false);
        Assert.Empty(rig.Services.Sent);
        rig.Host.Step(3);
        Assert.Equal(["analytics:clicked_shopIcon =", "analytics:clicked_questIcon ="], rig.Services.Lines);
        // One event leaves the queue per frame, so the second is recorded exactly one frame after
        // the first.
        Assert.Equal(rig.Services.Sent[0].Frame + 1, rig.Services.Sent[1].Frame);
    }

    [Fact]
    public void An_event_queued_while_analytics_is_not_ready_still_counts_and_reaches_attribution()
    {
        using var rig = new Rig();
        // Analytics gets nothing, yet the first event still starts the one-second window. The
        // second is dropped although its value differs, so repeats are judged by event name and
        // not by attributes.
        rig.Services.IsReady = false;
        rig.Manager.SendEvent("completed_adSkipTime", "page", "caring", true);
        rig.Manager.SendEvent("completed_adSkipTime", "page", "hatching", true);
        rig.Host.Step(3);
        Assert.Equal(["attribution:completed_adSkipTime page=caring"], rig.Services.Lines);
    }

    [Fact]
    public void Init_drops_queued_events_and_keeps_one_send_loop()
    {
        using var rig = new Rig();
        rig.Manager.SendEvent("lost", "", "", false);
        // Rig has already called Init once, so this is a second call on a running manager with an
        // event still queued.
        rig.Manager.Init();
        rig.Manager.SendEvent("kept", "", "", false);
        rig.Host.Step(3);
        Assert.Equal(["analytics:kept ="], rig.Services.Lines);
    }

    /// <summary>
    /// Sign-out has no attribution line even when ready. When analytics is not ready, attribution
    /// gets nothing either, unlike the queued events above.
    /// </summary>
    [Theory]
    [InlineData(true, AnalyticsManager.DefaultAnalytics.SignUp, new[] { "analytics:sign_up type=100", "attribution:user_sign_up =" })]
    [InlineData(true, AnalyticsManager.DefaultAnalytics.Login, new[] { "analytics:login type=100", "attribution:user_sign_in =" })]
    [InlineData(true, AnalyticsManager.DefaultAnalytics.SignOut, new[] { "analytics:sign_out type=100" })]
    [InlineData(false, AnalyticsManager.DefaultAnalytics.SignUp, new string[0])]
    public void Standard_events_reach_attribution_only_when_analytics_is_ready(bool ready, AnalyticsManager.DefaultAnalytics type, string[] expected)
    {
        using var rig = new Rig();
        rig.Services.IsReady = ready;
        rig.Manager.SendEvent(type, "type", "100");
        Assert.Equal(expected, rig.Services.Lines);
    }

    /// <summary>
    /// The "ko" row gives USD, so the full tag "ko-KR" is needed for KRW, not just the language
    /// part.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "KRW")]
    [InlineData("ko", "USD")]
    [InlineData("en-US", "USD")]
    public void A_store_order_is_reported_in_the_currency_of_the_saved_language(string language, string currency)
    {
        using var rig = new Rig();
        // Replaced after the manager was built, so the currency has to come from the setting as it
        // stands when the order is reported.
        rig.Settings.UserSetting = new UserSetting(language);
        rig.Manager.SendOrderComplete("ruby_100", 1.99f, "루비 100");
        Assert.Equal(
            ["attribution:completed_payMoney_shop product_id=ruby_100", "analytics:completed_payMoney_shop product_id=ruby_100", $"order:ruby_100 1.99 루비 100 {currency} x1"],
            rig.Services.Lines);
    }

    [Fact]
    public void The_attribution_user_is_the_players_id_not_the_sign_in_key()
    {
        using var rig = new Rig();
        // The uuid is the code a guest signs in with, so it must not reach the attribution
        // service.
        rig.Manager.SetAttributionUser(new User { id = "11", uuid = "guest-secret", email = "a@b.cd" });
        Assert.Equal(["user:11 a@b.cd"], rig.Services.Lines);
    }

    [Fact]
    public void The_desktop_stand_in_appends_one_json_line_per_event()
    {
        using var host = new HeadlessHost();
        var services = new JsonLinesAnalytics(host.Application.PersistentDataPath);
        var manager = new AnalyticsManager(host, new UserSettingStore(host.Prefs, () => "ko-KR"), services);
        manager.Init();
        manager.SendEvent("viewed_result_tournament", "result_type", "victory", true);
        host.Step(2);
        var lines = File.ReadAllLines(services.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // One event sent with attribution on gives two lines in the file, analytics first.
        Assert.Equal(["analytics", "attribution"], lines.Select(l => l.GetProperty("service").GetString()));
        Assert.All(lines, l => Assert.Equal("victory", l.GetProperty("attributes").GetProperty("result_type").GetString()));
    }

    /// <summary>
    /// The rows cover an empty attribute list, text that needs escaping (quotes, angle brackets,
    /// Korean, a control character), and floats, an integer, a boolean and an enum, whose written
    /// form depends on the serializer options.
    /// </summary>
    public static TheoryData<string, (string, object)[]> EventLines => new()
    {
        { "app_open", [] },
        { "viewed_result_tournament", [("result_type", "승리 \"victory\" <b>\u0001")] },
        { "order_completed", [("product_id", "ruby_100"), ("price", 1.99f), ("quantity", 1), ("in_app_purchase", true), ("total_value", 0.1f + 0.2f), ("tier", Define.ItemRating.rare)] },
    };

    [Theory]
    [MemberData(nameof(EventLines))]
    public void The_desktop_stand_in_writes_each_line_as_the_serializer_would(string eventName, (string, object)[] attributes)
    {
        var at = new DateTime(2026, 3, 10, 19, 0, 0, DateTimeKind.Utc);
        // A fixed clock makes the time field predictable.
        var services = new JsonLinesAnalytics(Path.GetTempPath(), () => at);
        // The comparison is on text, so the order of the keys matters as well as their values.
        var expected = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = at.ToString("O"),
            ["service"] = "attribution",
            ["event"] = eventName,
            ["attributes"] = attributes.ToDictionary(a => a.Item1, a => a.Item2),
        }, Hatchery.Platform.PlatformJson.Options);
        Assert.Equal(expected, services.Line("attribution", eventName, attributes));
    }
}
