/*
 * Drives PacketManager against a stub HTTP server and checks its headers, queue, duplicate guard,
 * timeout and handling of replies. A test registers a reply for a path, sends through PacketRig,
 * and runs until the manager is idle or a condition holds. To keep a request in flight, the reply
 * is a TaskCompletionSource that the test completes later. The rig's context writes toasts, scene
 * changes, user and clock updates and the outcome into one Events list, so comparing it whole also
 * checks their order.
 */
using System.Text.RegularExpressions;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Services.Network;

public class PacketManagerTests
{
    private const string Ok = """{"message": "ok", "message_code": "S000000000", "server_time": "2025-01-31T09:15:00.000Z"}""";

    /// <summary>
    /// The reply carries a user on purpose, so a test can show that a failure does not apply it.
    /// With three dollar signs only triple braces are filled in, and the single ones stay as JSON.
    /// </summary>
    private static string Failure(string code, string serverTime = "2025-01-31T09:15:00.000Z", string message = "refused") =>
        $$$"""{"message": "{{{message}}}", "message_code": "{{{code}}}", "detail": "", "error": {}, "server_time": "{{{serverTime}}}", "user": {"nickname": "never"}}""";

    [Fact]
    public void Every_request_carries_the_common_headers()
    {
        using var rig = new PacketRig();
        rig.Stub.Reply("/v1/a/", 200, Ok);
        rig.Context.AccessToken = "token-123";
        rig.Context.Language = "en-US";
        // The value holds a quote, a backslash and a line break. Each must come out escaped once
        // in the body compared below.
        rig.Send(Define.HTTP_TYPE.Post, "/v1/a/", p => p.AddFormField("nickname", "a\"b\\c\nd"));
        rig.RunUntilIdle();

        var request = Assert.Single(rig.Stub.Received);
        Assert.Equal("POST", request.Method);
        Assert.Equal("device-under-test", request.Headers["X-Device-ID"]);
        // Only the shape is checked, since the value moves with the clock: UTC with seven
        // decimals.
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}Z$"), request.Headers["X-Client-time"]);
        Assert.Equal("Bearer token-123", request.Headers["Authorization"]);
        // The region is cut off, so "en-US" goes out as "en"; the next test shows that a language
        // without a region passes as it is.
        Assert.Equal("en", request.Headers["Accept-Language"]);
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        Assert.Equal("{\"nickname\": \"a\\\"b\\\\c\\nd\"}", request.Body);
    }

    [Fact]
    public void Before_sign_in_no_authorization_is_sent_and_a_get_has_no_content_type()
    {
        using var rig = new PacketRig();
        rig.Stub.Reply("/v1/shop/inapp/", 200, Ok);
        rig.Context.Language = "ko";
        rig.Send(Define.HTTP_TYPE.Get, "/v1/shop/inapp/");
        rig.RunUntilIdle();

        var request = Assert.Single(rig.Stub.Received);
        Assert.False(request.Headers.ContainsKey("Authorization"));
        Assert.False(request.Headers.ContainsKey("Content-Type"));
        Assert.Equal("ko", request.Headers["Accept-Language"]);
    }

    [Fact]
    public void At_most_one_request_starts_per_frame_in_queue_order()
    {
        var recorder = new FrameRecorder();
        // Declared before the rig, so it is disposed after it and outlives the manager's requests.
        using var stub = new LoopbackStub();
        foreach (var path in new[] { "/v1/a/", "/v1/b/", "/v1/c/" }) stub.Reply(path, 200, Ok);
        using var rig = new PacketRig(stub.BaseAddress, recorder);
        // The rig makes the host, so the recorder can only get it now. It must have it before the
        // first request, because SendAsync reads the frame from it.
        recorder.Host = rig.Host;
        rig.Send(Define.HTTP_TYPE.Get, "/v1/a/");
        rig.Send(Define.HTTP_TYPE.Get, "/v1/b/");
        rig.Send(Define.HTTP_TYPE.Get, "/v1/c/");
        rig.RunUntilIdle();

        Assert.Equal(["/v1/a/", "/v1/b/", "/v1/c/"], recorder.Starts.Select(s => s.Path));
        var frames = recorder.Starts.Select(s => s.Frame).ToArray();
        // Neighbouring frames show both halves of the rule: two requests never share a frame, and
        // none is left idle in between.
        Assert.Equal(frames[0] + 1, frames[1]);
        Assert.Equal(frames[1] + 1, frames[2]);
    }

    [Fact]
    public void A_request_left_queued_for_the_next_frame_lets_that_frame_come_before_its_beat()
    {
        using var rig = new PacketRig();
        // Never completed, so both requests stay unanswered and no reply can wake the pacer.
        var never = new TaskCompletionSource<StubReply>();
        rig.Stub.Reply("/v1/a/", _ => never.Task);
        rig.Stub.Reply("/v1/b/", _ => never.Task);
        rig.Send(Define.HTTP_TYPE.Get, "/v1/a/");
        // The first request did not stay in the queue, so nothing is waiting for the next frame.
        Assert.False(rig.Host.Pacer.IsWoken);

        rig.Send(Define.HTTP_TYPE.Get, "/v1/b/");

        // The second request has to wait its turn, and that is what wakes the pacer.
        Assert.Equal(1, rig.Manager.QueuedCount);
        Assert.True(rig.Host.Pacer.IsWoken);
    }

    [Fact]
    public void A_request_without_an_answer_fails_with_the_empty_text_after_sixty_seconds()
    {
        using var rig = new PacketRig();
        var never = new TaskCompletionSource<StubReply>();
        rig.Stub.Reply("/v1/slow/", _ => never.Task);
        rig.Send(Define.HTTP_TYPE.Get, "/v1/slow/");
        // The request must have reached the stub before time is moved, so that the timeout meets
        // one that was really sent.
        rig.WaitFor(() => rig.Stub.Received.Count == 1);

        rig.Host.AdvanceSeconds(59);
        Assert.Empty(rig.Context.Events);
        // 59 and 1.1 make 60.1 seconds, just past the limit, while nothing had happened at 59.
        rig.Host.AdvanceSeconds(1.1);
        Assert.Equal(["fail:"], rig.Context.Events);
        Assert.Equal(0, rig.Manager.InFlightCount);
        // Lets the stub's waiting reply finish; the checks are already done by then.
        never.SetResult(new StubReply(200, Ok));
    }

    [Fact]
    public void A_duplicate_in_flight_is_refused_silently_and_goes_through_once_the_first_has_ended()
    {
        using var rig = new PacketRig();
        var release = new TaskCompletionSource<StubReply>();
        rig.Stub.Reply("/v1/slime/care/", _ => release.Task);
        rig.Send(Define.HTTP_TYPE.Post, "/v1/slime/care/", p => p.AddFormField("slime_id", "1"));
        // Differs from the first only in its form field, which the guard does not look at.
        rig.Send(Define.HTTP_TYPE.Post, "/v1/slime/care/", p => p.AddFormField("slime_id", "2"));
        rig.WaitFor(() => rig.Stub.Received.Count == 1);
        // The duplicate is dropped when it is added. It does not wait in the queue for the first
        // one to end.
        Assert.Equal((1, 0), (rig.Manager.InFlightCount, rig.Manager.QueuedCount));

        release.SetResult(new StubReply(200, Ok));
        rig.RunUntilIdle();
        // Only the first request has left events, so the caller of the refused one hears nothing,
        // not even a failure.
        Assert.Equal(["server_time", "ok:" + Ok], rig.Context.Events);
        Assert.Contains("\"1\"", Assert.Single(rig.Stub.Received).Body);

        // The path is free again once the first request has ended, so the same packet now goes out
        // as the second one received.
        rig.Send(Define.HTTP_TYPE.Post, "/v1/slime/care/", p => p.AddFormField("slime_id", "2"));
        rig.RunUntilIdle();
        Assert.Equal(2, rig.Stub.Received.Count);
    }

    [Fact]
    public void Different_queries_and_different_methods_on_one_path_are_not_duplicates()
    {
        using var rig = new PacketRig();
        var release = new TaskCompletionSource<StubReply>();
        rig.Stub.Reply("/v1/postbox/reward-mail/", _ => release.Task);
        rig.Send(Define.HTTP_TYPE.Get, "/v1/postbox/reward-mail/", p => p.AddURLParams("page", "1"));
        rig.Send(Define.HTTP_TYPE.Get, "/v1/postbox/reward-mail/", p => p.AddURLParams("page", "2"));
        rig.Send(Define.HTTP_TYPE.Post, "/v1/postbox/reward-mail/", p => p.AddURLParams("page", "1"));
        // All three arrive while none has been answered, so they were in flight together. Had the
        // guard ignored the query or the method, the count would stop short of 3.
        rig.RunUntil(() => rig.Stub.Received.Count == 3);
        release.SetResult(new StubReply(200, Ok));
        rig.RunUntilIdle();
        Assert.Equal(3, rig.Context.Events.Count(e => e.StartsWith("ok:")));
    }

    [Fact]
    public void A_packet_that_allows_retries_is_sent_twice()
    {
        using var rig = new PacketRig();
        var release = new TaskCompletionSource<StubReply>();
        rig.Stub.Reply("/v1/slime/nest/auto/", _ => release.Task);
        for (var i = 0; i < 2; i++)
        {
            // With isPreventRetry set to false the guard lets an equal request through while the
            // first is still unanswered.
            var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/slime/nest/auto/", isPreventRetry: false);
            packet.SetCallback(t => rig.Context.Events.Add("ok"));
            rig.Manager.AddPacket(packet);
        }
        rig.RunUntil(() => rig.Stub.Received.Count == 2);
        release.SetResult(new StubReply(200, Ok));
        rig.RunUntil(() => rig.Context.Events.Count(e => e == "ok") == 2);
    }

    [Fact]
    public void A_successful_reply_sets_user_and_server_clock_before_the_callback()
    {
        using var rig = new PacketRig();
        const string reply = """{"message": "ok", "message_code": "S000000000", "user": {"id": "7", "nickname": "Mallang", "auth_type": 100, "userwallet": {"ruby": 5}}, "server_time": "2025-01-31T09:15:00.000Z", "data": [1, 2]}""";
        rig.Stub.Reply("/v1/user/", 200, reply);
        rig.Send(Define.HTTP_TYPE.Get, "/v1/user/");
        rig.RunUntilIdle();

        // The callback comes last, so it can already rely on the new user and the new clock.
        Assert.Equal(["user:Mallang", "server_time", "ok:" + reply], rig.Context.Events);
        Assert.Equal(5, rig.Context.User!.userwallet!.ruby);
        // The server sends UTC and the context gets local time: 09:15 becomes 18:15 on a machine
        // nine hours ahead.
        Assert.Equal(new DateTime(2025, 1, 31, 9, 15, 0, DateTimeKind.Utc).ToLocalTime(), rig.Context.ServerTime);
    }

    [Fact]
    public void A_successful_delete_hands_on_the_empty_text_and_takes_nothing_from_the_reply()
    {
        using var rig = new PacketRig();
        // The reply has a user and a time, so their absence from the events shows that a
        // successful delete ignores both.
        rig.Stub.Reply("/v1/management/session/", 200, """{"message_code": "S000000000", "user": {"nickname": "x"}, "server_time": "2025-01-31T09:15:00Z"}""");
        rig.Send(Define.HTTP_TYPE.Delete, "/v1/management/session/");
        rig.RunUntilIdle();
        Assert.Equal(["ok:"], rig.Context.Events);
    }

    [Fact]
    public void A_failed_delete_hands_on_the_empty_text()
    {
        using var rig = new PacketRig();
        // On a post this code brings a toast and a change of scene; on a delete neither happens.
        rig.Stub.Reply("/v1/management/session/", 400, Failure("E000000002"));
        rig.Send(Define.HTTP_TYPE.Delete, "/v1/management/session/");
        rig.RunUntilIdle();
        Assert.Equal(["fail:"], rig.Context.Events);
    }

    /// <summary>
    /// Each row gives a code, the packet's NoRubyToast and the events expected before the failure.
    /// The first code appears twice to show that the flag removes the toast and leaves the clock
    /// update. The last code has no reaction of its own, yet the clock is still set.
    /// </summary>
    public static TheoryData<string, bool, string[]> CodeReactions => new()
    {
        { "E000000025", false, ["toast:UITable/루비가 부족합니다.", "server_time"] },
        { "E000000025", true, ["server_time"] },
        { "E000000002", false, ["toast:세션이 만료되었습니다. 다시 로그인 해 주세요.", "scene:GameInitializer", "server_time"] },
        { "E000000029", false, ["toast:이미 연동된 계정이 있습니다.", "server_time"] },
        { "E000000007", false, ["maintenance:Back at <b>10:00</b>", "server_time"] },
        { "E000000008", false, ["server_time"] },
    };

    [Theory]
    [MemberData(nameof(CodeReactions))]
    public void A_failure_code_gets_its_central_reaction_then_the_clock_then_the_callback(string code, bool noRubyToast, string[] expected)
    {
        using var rig = new PacketRig();
        var reply = Failure(code, message: "Back at <b>10:00</b>");
        rig.Stub.Reply("/v1/x/", 400, reply);
        rig.Send(Define.HTTP_TYPE.Post, "/v1/x/", p => p.NoRubyToast = noRubyToast);
        rig.RunUntilIdle();

        Assert.Equal([.. expected, "fail:" + reply], rig.Context.Events);
        // The failure text includes a user, and it must not replace the one in the context.
        Assert.Null(rig.Context.User);
    }

    [Fact]
    public void Two_maintenance_replies_open_two_popups()
    {
        using var rig = new PacketRig();
        // Each maintenance reply is passed on by itself; the manager does not merge equal ones.
        rig.Stub.Reply("/v1/a/", 503, Failure("E000000007", message: "soon"));
        rig.Stub.Reply("/v1/b/", 503, Failure("E000000007", message: "soon"));
        rig.Send(Define.HTTP_TYPE.Get, "/v1/a/");
        rig.Send(Define.HTTP_TYPE.Get, "/v1/b/");
        rig.RunUntilIdle();
        Assert.Equal(2, rig.Context.Events.Count(e => e == "maintenance:soon"));
    }

    [Theory]
    [InlineData(503, "<html><body><h1>503 Service Unavailable</h1></body></html>", true)]
    [InlineData(500, "not json at all", false)]
    [InlineData(400, "[1, 2, 3]", false)]
    [InlineData(400, """{"message": "no code", "server_time": "2025-01-31T09:15:00Z"}""", false)]
    public void A_failure_without_a_usable_code_reacts_to_nothing(int status, string body, bool logsServerError)
    {
        using var log = new LogRecorder();
        using var rig = new PacketRig();
        rig.Stub.Reply("/v1/x/", status, body, "text/html");
        rig.Send(Define.HTTP_TYPE.Get, "/v1/x/");
        rig.RunUntilIdle();

        // Only a body that is a JSON object is handed to the callback; for the others it gets the
        // empty text. The object without a code has a server_time, but no clock event is expected,
        // so without a code the clock stays as it was.
        var isEnvelope = body.StartsWith('{');
        Assert.Equal([isEnvelope ? "fail:" + body : "fail:"], rig.Context.Events);
        // Of these rows only the one with status 503 is logged as a server error; the one with 500
        // is not.
        Assert.Equal(logsServerError, log.Lines.Contains("[PacketManager] SERVER ERROR: " + body));
    }

    [Fact]
    public void No_server_at_all_fails_with_the_empty_text()
    {
        string deadAddress;
        // The stub is closed at the end of this statement, which leaves a well-formed address
        // where nothing listens any more.
        using (var stub = new LoopbackStub()) deadAddress = stub.BaseAddress;
        using var rig = new PacketRig(deadAddress);
        rig.Send(Define.HTTP_TYPE.Get, "/v1/x/");
        rig.RunUntilIdle();
        Assert.Equal(["fail:"], rig.Context.Events);
    }

    [Fact]
    public void A_patch_request_is_never_sent_but_fails_and_frees_its_uri()
    {
        using var rig = new PacketRig();
        rig.Send(Define.HTTP_TYPE.Patch, "/v1/x/");
        rig.RunUntilIdle();
        // The caller still gets its outcome although nothing was sent, so it is not left waiting.
        Assert.Equal(["fail:"], rig.Context.Events);
        Assert.Empty(rig.Stub.Received);
    }

    [Fact]
    public void A_request_in_flight_while_the_root_changes_still_frees_its_guard()
    {
        using var rig = new PacketRig();
        var release = new TaskCompletionSource<StubReply>();
        rig.Stub.Reply("/v1/a/", _ => release.Task);
        rig.Send(Define.HTTP_TYPE.Get, "/v1/a/");
        rig.WaitFor(() => rig.Stub.Received.Count == 1);
        // The root changes while the request is out. Its guard was set under the old root, so
        // freeing it by an address built anew would miss the entry and leave the count at 1.
        rig.Context.IsReviewing = true;
        rig.Manager.Init();
        release.SetResult(new StubReply(200, Ok));
        rig.RunUntilIdle();
        Assert.Equal(0, rig.Manager.InFlightCount);
    }

    [Fact]
    public void Review_mode_chooses_the_development_root()
    {
        using var rig = new PacketRig();
        // Set before Init, which is where the root is chosen.
        rig.Context.IsReviewing = true;
        rig.Manager.Init();
        Assert.Equal(rig.Stub.BaseAddress + "/dev", rig.Manager.DomainURL);
    }

    /// <summary>Records the frame in which each request left the game.</summary>
    private sealed class FrameRecorder : DelegatingHandler
    {
        /// <summary>
        /// The inner handler does the real sending, so recording does not replace the request.
        /// </summary>
        public FrameRecorder() : base(new SocketsHttpHandler()) { }

        public Hatchery.Engine.Hosting.HeadlessHost? Host { get; set; }
        public List<(string Path, int Frame)> Starts { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Noted before the request is passed on, so the frame is the one it started in, not
            // the one in which its answer came.
            Starts.Add((request.RequestUri!.AbsolutePath, Host!.Time.FrameCount));
            return base.SendAsync(request, cancellationToken);
        }
    }
}
