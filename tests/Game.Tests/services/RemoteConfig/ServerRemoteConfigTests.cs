/*
 * Checks how a configuration prefetch pairs with the fetch after it, against a loopback stub that
 * echoes the requested language. Each test starts a prefetch, then fetches by running the headless
 * host until the callback has answered. The number of requests the stub received tells a reused
 * answer from a new one.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.Platform.RemoteConfig;

namespace Hatchery.Game.Tests.Services.RemoteConfig;

/// <summary>The server's configuration page, fetched ahead of its time while the start-up does other work.</summary>
public sealed class ServerRemoteConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackStub _stub = new();
    private string _language = "ko";
    private readonly ServerRemoteConfig _config;

    public ServerRemoteConfigTests()
    {
        // The page answers with the language it was asked in, to tell the answers apart.
        _stub.Reply(ServerRemoteConfig.Path, request => Task.FromResult(new StubReply(200, request.Headers["Accept-Language"], "text/plain")));
        _config = new ServerRemoteConfig(_host, _stub.BaseAddress, () => _language);
    }

    public void Dispose()
    {
        _stub.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_fetch_after_a_prefetch_takes_its_answer_and_the_one_after_asks_again()
    {
        _config.Prefetch();
        // The request has to arrive before the fetch starts, so that the single request counted
        // afterwards is known to be the prefetch's own.
        WaitUntil(() => _stub.Received.Count == 1);

        Assert.Equal("ko", Fetch());
        Assert.Single(_stub.Received);

        Assert.Equal("ko", Fetch());
        Assert.Equal(2, _stub.Received.Count);
    }

    [Fact]
    public void A_prefetch_in_another_language_than_the_fetch_is_not_taken()
    {
        _config.Prefetch();
        // The configuration reads the language through a delegate, so the fetch now wants en while
        // the prefetch asked for ko; the answers differ and a second request goes out.
        _language = "en";

        Assert.Equal("en", Fetch());
        WaitUntil(() => _stub.Received.Count == 2);
    }

    private string? Fetch()
    {
        var answered = false;
        string? answer = null;
        _config.Fetch(text =>
        {
            answer = text;
            answered = true;
        });
        _host.RunUntilInRealTime(() => answered, 10, describe: () => "The configuration did not come.");
        return answer;
    }

    private void WaitUntil(Func<bool> condition) => _host.RunUntilInRealTime(condition, 10, describe: () => "The server was not asked.");
}
