/*
 * Checks when PushTokenManager sends a register or remove packet, given the signed-in user and the
 * token it holds. ScriptedPush raises its answers inside Task.Run, and Context keeps the actions
 * that the manager posts in a queue until RunPosted is called. That gap lets a test look at the
 * moment after a token has arrived but before the main loop has handled it. Each test starts with
 * Check, since Init has to hand over its callback before availability can be answered.
 */
using Hatchery.Platform.Push;
using Hatchery.Services.Network;
using Hatchery.Services.PushToken;

namespace Hatchery.Game.Tests.Services.PushToken;

/// <summary>Push-token registration with a scripted push service that answers off the main loop, and a recording queue.</summary>
public sealed class PushTokenManagerTests
{
    private const string Service = "https://push.example";
    private readonly ScriptedPush _push = new();
    private readonly Context _context = new();
    private readonly PushTokenManager _manager;

    public PushTokenManagerTests() => _manager = new PushTokenManager(_context, _push);

    /// <summary>
    /// Init leaves a callback with the push service, AnswerCheck calls it, and RunPosted runs what
    /// it posted. Answering before Init would fail, as there would be no callback to call.
    /// </summary>
    private void Check(PushAvailability availability)
    {
        _manager.Init();
        _push.AnswerCheck(availability);
        _context.RunPosted();
    }

    private void Deliver(string token)
    {
        _push.Deliver(token);
        _context.RunPosted();
    }

    /// <summary>
    /// Evaluated anew at each use, so it shows the packets queued up to that moment.
    /// </summary>
    private IEnumerable<string> Sent => _context.Packets.Select(p => p.Endpoint + " " + p.GetFormParamsJson());

    [Fact]
    public void Nothing_is_registered_on_a_device_whose_push_service_cannot_be_used()
    {
        Check(PushAvailability.Unavailable);
        _context.UserId = "7";

        // A user is signed in here, so the missing packet can only come from the unavailable
        // service.
        _manager.SetPushTokenToServer();

        Assert.False(_manager.CanUsePushService);
        Assert.Empty(_context.Packets);
    }

    [Fact]
    public void A_sign_in_before_the_token_registers_it_once_it_arrives_and_only_on_the_main_loop()
    {
        Check(PushAvailability.Available);
        _context.UserId = "7";
        _manager.SetPushTokenToServer();
        Assert.Empty(_context.Packets);

        _push.Deliver("token-1");
        // The token has been delivered, but its handling is only posted. A packet at this point
        // would mean the manager acted outside the main loop.
        Assert.Empty(_context.Packets);
        _context.RunPosted();

        Assert.Equal(["https://push.example/register {\"user_id\": \"7\",\"token\": \"token-1\"}"], Sent);
        Assert.Equal("token-1", _manager.PushToken);
        Assert.Equal(Define.HTTP_TYPE.Post, _context.Packets[0].HttpType);
    }

    [Fact]
    public void A_sign_in_once_the_token_is_held_registers_at_once_and_a_renewed_token_goes_through_earlier_sign_ins()
    {
        Check(PushAvailability.Available);
        _context.UserId = "7";
        _manager.SetPushTokenToServer();
        Deliver("token-1");
        _manager.SetPushTokenToServer();
        // The first call waited and was sent with token-1; the second found the token held and was
        // sent at once.
        Assert.Equal(2, _context.Packets.Count);

        Deliver("token-2");

        Assert.Equal("token-2", _manager.PushToken);
        // The renewal adds one packet although two sign-ins were made: 2 + 1 = 3.
        Assert.Equal(3, _context.Packets.Count);
        Assert.Equal("https://push.example/register {\"user_id\": \"7\",\"token\": \"token-2\"}", Sent.Last());
    }

    [Fact]
    public void Two_sign_ins_before_the_token_both_ask_and_a_renewal_after_sign_out_registers_nobody()
    {
        Check(PushAvailability.Available);
        _context.UserId = "7";
        _manager.SetPushTokenToServer();
        _manager.SetPushTokenToServer();
        Deliver("token-1");
        // Waiting requests are not merged, so each of the two calls sends its own packet when the
        // token comes.
        Assert.Equal(2, _context.Packets.Count(p => p.Endpoint.EndsWith(PushTokenManager.RegisterPath, StringComparison.Ordinal)));

        // The user is looked up when a token arrives and not remembered from the sign-in, so the
        // renewal finds nobody to register.
        _context.UserId = null;
        Deliver("token-2");

        Assert.Equal(2, _context.Packets.Count);
    }

    [Fact]
    public void A_reset_withdraws_the_registration_of_the_user_who_was_signed_in()
    {
        Check(PushAvailability.Available);
        _context.UserId = "7";
        // No token was delivered in this test, so a removal needs only a user id. The second call
        // has none and sends nothing.
        _manager.RemovePushTokenToServer();
        _context.UserId = null;
        _manager.RemovePushTokenToServer();

        Assert.Equal(["https://push.example/remove {\"user_id\": \"7\"}"], Sent);
    }

    private sealed class ScriptedPush : IPushService
    {
        private Action<PushAvailability>? _check;

        public event Action<string>? TokenReceived;

        public void CheckAvailability(Action<PushAvailability> onChecked) => _check = onChecked;

        // Answers on another thread, as a platform's service does.
        public void AnswerCheck(PushAvailability availability) => Task.Run(() => _check!(availability)).Wait();

        /// <summary>
        /// Waiting for the task means the handler has returned before the test goes on. With no
        /// subscriber the token is dropped.
        /// </summary>
        public void Deliver(string token) => Task.Run(() => TokenReceived?.Invoke(token)).Wait();
    }

    private sealed class Context : IPushTokenContext
    {
        private readonly Queue<Action> _posted = new();

        public string? UserId { get; set; }
        public string ServiceUrl => Service;
        public List<Packet> Packets { get; } = new();

        /// <summary>
        /// The list has no lock, unlike the queue below, so packets should be added from the main
        /// loop only.
        /// </summary>
        public void AddPacket(Packet packet) => Packets.Add(packet);

        public void Post(Action action)
        {
            lock (_posted) _posted.Enqueue(action);
        }

        /// <summary>
        /// Each action runs after the lock is released, so a thread that wants to post is not held
        /// up by it. The count is read again on every pass, so actions posted by a running action
        /// are run in the same call.
        /// </summary>
        public void RunPosted()
        {
            while (true)
            {
                Action next;
                lock (_posted)
                {
                    if (_posted.Count == 0) return;
                    next = _posted.Dequeue();
                }
                next();
            }
        }
    }
}
