/*
 * Checks the in-memory token cache on its own, with time passed in as plain numbers instead of
 * read from a clock. A caller reads Revocations before looking a token up and hands that value to
 * Remember, which lets the cache turn down an entry that a Forget has overtaken.
 */
using Hatchery.Server.Auth;

namespace Hatchery.Server.Tests;

public sealed class LiveTokensTests
{
    private const long Now = 1_000;

    [Fact]
    public void A_kept_token_answers_until_it_expires_and_is_then_dropped()
    {
        var live = new LiveTokens();
        live.Remember("a", 7, Now + 10, live.Revocations);

        Assert.True(live.TryGet("a", Now + 9, out var user));
        Assert.Equal(7, user);
        // The expiry moment itself is already too late: 1009 answers, 1010 does not.
        Assert.False(live.TryGet("a", Now + 10, out _));
        // Asking again with an earlier time shows that the expired lookup removed the entry.
        Assert.False(live.TryGet("a", Now, out _));
    }

    [Fact]
    public void A_token_read_before_a_revocation_committed_is_not_kept_after_it()
    {
        var live = new LiveTokens();
        var before = live.Revocations;
        // The revocation of another user counts too: a missed entry only costs a database read.
        live.Forget(7);
        live.Remember("read-before", 7, Now + 10, before);
        live.Remember("read-after", 8, Now + 10, live.Revocations);

        Assert.False(live.TryGet("read-before", Now, out _));
        Assert.True(live.TryGet("read-after", Now, out _));
    }

    [Fact]
    public void Forgetting_a_user_drops_only_that_users_tokens()
    {
        var live = new LiveTokens();
        live.Remember("a1", 7, Now + 10, live.Revocations);
        live.Remember("a2", 7, Now + 10, live.Revocations);
        live.Remember("b", 8, Now + 10, live.Revocations);

        live.Forget(7);

        Assert.False(live.TryGet("a1", Now, out _));
        Assert.False(live.TryGet("a2", Now, out _));
        Assert.True(live.TryGet("b", Now, out var user));
        Assert.Equal(8, user);
    }
}
