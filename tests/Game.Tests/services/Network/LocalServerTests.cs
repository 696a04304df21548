/*
 * Plays sign-up, profile and nickname requests against a server started for each test with a
 * database in memory. Request sends one packet, runs frames until its ok or fail event comes and
 * returns that event, from which the tests cut the prefix to parse the reply. User, clock, toast
 * and outcome all go into one Events list, so its order is the order of effects. A test that needs
 * a session calls SignUpGuest first, because that puts the token into the context.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Server.Hosting;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Services.Network;

/// <summary>The packet manager against the real local game server on loopback.</summary>
public sealed class LocalServerTests : IAsyncLifetime
{
    private GameServerHost _server = null!;
    private PacketRig _rig = null!;

    public async Task InitializeAsync()
    {
        _server = await GameServerHost.StartAsync(new ServerOptions { DbPath = ":memory:", PasswordIterations = 1_000 });
        // The paths begin with a slash, so the one at the end of the address is taken off to avoid
        // a double one.
        _rig = new PacketRig(_server.BaseAddress.ToString().TrimEnd('/'));
    }

    public async Task DisposeAsync()
    {
        _rig.Dispose();
        await _server.DisposeAsync();
    }

    private string Request(Define.HTTP_TYPE method, string path, Action<Packet>? fill = null)
    {
        // Marks where this request's events begin; without it, the ok of an earlier request would
        // end the wait at once.
        var before = _rig.Context.Events.Count;
        _rig.Send(method, path, fill);
        _rig.RunUntil(() => _rig.Context.Events.Skip(before).Any(e => e.StartsWith("ok:") || e.StartsWith("fail:")));
        // The outcome is the last event because the callback runs after the user and the clock are
        // set.
        return _rig.Context.Events.Last();
    }

    private UserInfoDataPacket SignUpGuest()
    {
        var reply = Request(Define.HTTP_TYPE.Post, "/v1/auth/guest/register/");
        Assert.StartsWith("ok:", reply);
        // Cuts the three characters of "ok:"; a failure needs five for "fail:".
        var info = DataJson.Parse<UserInfoPacket>(reply[3..]).data!;
        // The token is copied by hand here, and later requests in the test are signed with it.
        _rig.Context.AccessToken = info.token!.access_token;
        return info;
    }

    [Fact]
    public void A_sign_up_sets_the_user_and_the_server_clock_before_its_callback()
    {
        var info = SignUpGuest();
        Assert.True(info.is_register);
        var events = _rig.Context.Events;
        Assert.Equal(["user:" + info.user!.nickname, "server_time"], events.Take(2));
        Assert.Equal(info.user.id, _rig.Context.User!.id);
        // The clock is held as local time, and a minute each way leaves room for a slow run.
        Assert.InRange(_rig.Context.ServerTime!.Value, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }

    [Fact]
    public void A_typed_nickname_reaches_the_server_unchanged()
    {
        SignUpGuest();
        // The name a"b\c holds the two characters that JSON must escape, so a missing or doubled
        // escape would change it on the way.
        var reply = Request(Define.HTTP_TYPE.Post, "/v1/user/nickname/", p => p.AddFormField("nickname", "a\"b\\c"));
        Assert.StartsWith("ok:", reply);
        Assert.Equal("a\"b\\c", DataJson.Parse<UserPacket>(reply[3..]).data!.nickname);
    }

    [Fact]
    public void An_unknown_token_expires_the_session_and_the_failure_still_sets_the_clock()
    {
        _rig.Context.AccessToken = "not-a-token";
        var reply = Request(Define.HTTP_TYPE.Get, "/v1/user/profile/");
        Assert.StartsWith("fail:", reply);
        Assert.Equal(PacketManager.CodeSessionExpired, DataJson.Parse<BasePacket>(reply[5..]).message_code);
        // The last event, left out here, is the failure itself. The toast and the scene change
        // come before the clock.
        Assert.Equal(["toast:세션이 만료되었습니다. 다시 로그인 해 주세요.", "scene:GameInitializer", "server_time"], _rig.Context.Events.SkipLast(1));
    }

    [Fact]
    public void A_packet_sends_itself_through_the_hubs_packet_manager()
    {
        // A packet finds its manager through the hub, so the current host and the server's address
        // are set before it is made.
        _rig.Host.MakeCurrent();
        _rig.Host.Services.Register(PacketManagerSettings.ForServer(_server.BaseAddress));
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/auth/guest/register/");
        string? reply = null;
        packet.SetCallback(text => reply = text);
        Assert.Equal(_server.BaseAddress.ToString().TrimEnd('/') + "/v1/auth/guest/register/", packet.GetServerURI());
        packet.SendPacket();
        _rig.RunUntil(() => reply != null);
        Assert.True(DataJson.Parse<UserInfoPacket>(reply!).data!.is_register);
    }

    [Fact]
    public void A_signed_in_request_carries_the_bearer_token()
    {
        SignUpGuest();
        var reply = Request(Define.HTTP_TYPE.Get, "/v1/user/profile/");
        Assert.StartsWith("ok:", reply);
        Assert.NotNull(DataJson.Parse<IntListPacket>(reply[3..]).data);
    }

    [Fact]
    public void The_same_request_twice_in_one_frame_is_sent_once()
    {
        SignUpGuest();
        var before = _rig.Context.Events.Count;
        _rig.Send(Define.HTTP_TYPE.Post, "/v1/user/nickname/", p => p.AddFormField("nickname", "하나"));
        // Only the nickname differs. Method and path are the same, so this counts as a duplicate
        // and the first name wins.
        _rig.Send(Define.HTTP_TYPE.Post, "/v1/user/nickname/", p => p.AddFormField("nickname", "둘둘"));
        _rig.RunUntilIdle();
        var replies = _rig.Context.Events.Skip(before).Where(e => e.StartsWith("ok:") || e.StartsWith("fail:")).ToArray();
        // Exactly one outcome also means that the refused request reported no failure.
        Assert.Equal("하나", DataJson.Parse<UserPacket>(Assert.Single(replies)[3..]).data!.nickname);
        Assert.Equal(0, _rig.Manager.InFlightCount);
    }
}
