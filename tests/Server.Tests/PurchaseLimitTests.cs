/*
 * Buys packages through the shop and store routes and moves a test clock to see when purchase
 * limits close and reopen, and when daily mails arrive. Buy runs a whole purchase, Packages reads
 * what is on offer, and SignInAgain renews the session after each clock jump. One test calls the
 * store and the report separately, to look at the state between payment and report. Each test has
 * its own clock and server, so purchases never carry over between them.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

/// <summary>Package limits counted by their periods, and the monthly fee's daily mails. The clock starts on Monday 2 March 09:00.</summary>
public sealed class PurchaseLimitTests
{
    /// <summary>
    /// Logs the same guest in by its uuid and keeps the new session on the same client, so requests
    /// after a clock jump do not depend on a session from before it.
    /// </summary>
    private static async Task SignInAgain(GameClient client) =>
        client.Keep((await client.Post("/v1/auth/guest/login/", ("uuid", client.Uuid!))).Ok());

    /// <summary>The whole road of a store purchase: the check, the stand-in store, the report.</summary>
    private static async Task<Reply> Buy(GameClient client, int id, string storeId)
    {
        // A refused check is returned as it stands, before any payment is made. When a caller
        // expects Buy to be refused at a limit, it is normally this reply that carries the error
        // code.
        var check = await client.Post($"/v1/shop/package/{id}/validation/");
        if (!check.IsSuccess)
            return check;
        var tx = (await client.Post("/store/purchase/", ("product_id", storeId))).Root.GetProperty("transaction_id").GetString()!;
        // The transaction date is the same for every purchase however far the clock has moved.
        // Weekend purchases still count towards the weekend they are made in, so the limits cannot
        // be following this field.
        return await client.Post($"/v1/shop/package/{id}/", ("transaction_id", tx), ("transaction_date", "2026-03-02T18:00:00"), ("platform_type", "0"));
    }

    /// <summary>
    /// Keys the offered packages by id. A package that is not on sale has no entry at all, so tests
    /// look for a missing key rather than a false flag; a duplicate id would make ToDictionary
    /// throw.
    /// </summary>
    private static async Task<Dictionary<int, System.Text.Json.JsonElement>> Packages(GameClient client) =>
        (await client.Get("/v1/shop/package/")).Ok().Data.EnumerateArray().ToDictionary(p => p.GetProperty("id").GetInt32());

    /// <summary>
    /// Hours count from the first moment of the clock, Monday 09:00. For the daily row, 14 hours
    /// gives 23:00 on the same day and 15 gives midnight, where the limit reopens. The weekly row
    /// goes from Sunday 09:00 to the next Monday, and the monthly row from 22 March to 1 April. A
    /// last value of 0 means no reopening is expected, so the test stops after 400 days with the
    /// limit still closed.
    /// </summary>
    [Theory]
    [InlineData(4, "package_daily", "daily", 1, 14.0, 15.0)]
    [InlineData(2, "package_weekly", "weekly", 1, 24 * 6.0, 24 * 7.0)]
    [InlineData(6, "package_growth", "monthly", 2, 24 * 20.0, 24 * 30.0)]
    [InlineData(3, "package_monthly", "monthlyfee", 1, 24 * 29.0, 24 * 30.0 + 1)]
    [InlineData(7, "package_ruby", "basic", 10, 24 * 400.0, 0)]
    [InlineData(1, "package_starter", "limit", 1, 24 * 400.0, 0)]
    public async Task Each_limit_counts_purchases_within_its_period(int id, string storeId, string limitType, int max, double stillLimitedHours, double reopensHours)
    {
        var clock = new TestClock();
        await using var server = await ServerFixture.Start(clock: clock);
        var client = await server.Guest();

        for (var bought = 0; bought < max; bought++)
        {
            // Checked before each purchase, so a limit that closed one purchase too early would
            // fail here, not only at the end.
            Assert.True((await Packages(client))[id].GetProperty("can_purchase").GetBoolean());
            (await Buy(client, id, storeId)).Ok();
        }
        var package = (await Packages(client))[id];
        Assert.Equal(limitType, package.GetProperty("purchase_limit_type").GetString());
        Assert.Equal(max, package.GetProperty("current_purchase_count").GetInt32());
        Assert.Equal(max, package.GetProperty("maximum_purchase_count").GetInt32());
        Assert.False(package.GetProperty("can_purchase").GetBoolean());
        (await Buy(client, id, storeId)).Refused("E900000409");

        clock.Advance(TimeSpan.FromHours(stillLimitedHours));
        await SignInAgain(client);
        Assert.False((await Packages(client))[id].GetProperty("can_purchase").GetBoolean());
        if (reopensHours == 0)
            return;
        // Both hour values are measured from the start, so only the difference is added: for the
        // daily row, 15 - 14 = 1 hour.
        clock.Advance(TimeSpan.FromHours(reopensHours - stillLimitedHours));
        await SignInAgain(client);
        package = (await Packages(client))[id];
        Assert.True(package.GetProperty("can_purchase").GetBoolean());
        Assert.Equal(0, package.GetProperty("current_purchase_count").GetInt32());
        (await Buy(client, id, storeId)).Ok();
    }

    [Fact]
    public async Task The_weekend_package_is_sold_on_saturdays_and_sundays_and_counted_per_weekend()
    {
        var clock = new TestClock();
        await using var server = await ServerFixture.Start(clock: clock);
        var client = await server.Guest();
        Assert.DoesNotContain(5, (await Packages(client)).Keys);
        (await Buy(client, 5, "package_weekend")).Refused("E900000409");

        // Five days less nine hours from Monday 09:00 is Saturday 7 March 00:00, the very instant
        // the sale opens.
        clock.Advance(TimeSpan.FromDays(5) - TimeSpan.FromHours(9));
        await SignInAgain(client);
        var package = (await Packages(client))[5];
        Assert.Equal("2026-03-07T00:00:00.000Z", package.GetProperty("start_at").GetString());
        Assert.Equal("2026-03-09T00:00:00.000Z", package.GetProperty("end_at").GetString());
        (await Buy(client, 5, "package_weekend")).Ok();
        // Sunday's purchase succeeds and the next is refused, so Saturday and Sunday share one
        // limit of two.
        clock.Advance(TimeSpan.FromDays(1));
        await SignInAgain(client);
        (await Buy(client, 5, "package_weekend")).Ok();
        (await Buy(client, 5, "package_weekend")).Refused("E900000409");

        // Now Monday 00:00, equal to end_at, and the package is already gone: the end of the sale
        // is exclusive.
        clock.Advance(TimeSpan.FromDays(1));
        await SignInAgain(client);
        Assert.DoesNotContain(5, (await Packages(client)).Keys);
        clock.Advance(TimeSpan.FromDays(5));
        await SignInAgain(client);
        Assert.Equal(0, (await Packages(client))[5].GetProperty("current_purchase_count").GetInt32());
        (await Buy(client, 5, "package_weekend")).Ok();
    }

    [Fact]
    public async Task A_payment_counts_towards_its_limit_until_reported_and_is_credited_after_its_sale_has_ended()
    {
        var clock = new TestClock();
        await using var server = await ServerFixture.Start(clock: clock);
        var client = await server.Guest();
        (await client.Post("/v1/shop/package/4/validation/")).Ok();
        var tx = (await client.Post("/store/purchase/", ("product_id", "package_daily"))).Root.GetProperty("transaction_id").GetString()!;
        // The first payment has not been reported yet, but it already fills the daily limit. Both
        // the store and the validation refuse a second one, so a player cannot pay twice for one
        // allowed purchase.
        Assert.Equal("E900000409", (await client.Post("/store/purchase/", ("product_id", "package_daily"))).Code);
        (await client.Post("/v1/shop/package/4/validation/")).Refused("E900000409");
        Assert.False((await Packages(client))[4].GetProperty("can_purchase").GetBoolean());
        (await client.Post("/v1/shop/package/4/", ("transaction_id", tx), ("platform_type", "0"))).Ok();
        // The report turns the pending payment into a counted purchase; the count is 1, so the
        // payment is not counted twice.
        Assert.Equal(1, (await Packages(client))[4].GetProperty("current_purchase_count").GetInt32());

        // Sunday 23:30: a weekend package paid for, reported after midnight when it is no longer sold.
        clock.Advance(TimeSpan.FromDays(6) + TimeSpan.FromHours(14.5));
        await SignInAgain(client);
        // Payment goes straight to the store without the validation call, while the package is
        // still on sale.
        var weekend = (await client.Post("/store/purchase/", ("product_id", "package_weekend"))).Root.GetProperty("transaction_id").GetString()!;
        clock.Advance(TimeSpan.FromHours(1));
        await SignInAgain(client);
        Assert.DoesNotContain(5, (await Packages(client)).Keys);
        (await client.Post("/v1/shop/package/5/", ("transaction_id", weekend), ("platform_type", "0"))).Ok();
        Assert.Contains((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray(), m => m.GetProperty("title").GetString() == "주말 패키지");
        (await client.Post("/v1/shop/package/5/", ("transaction_id", weekend), ("platform_type", "0"))).Ok();
        // Reporting the same transaction again succeeds but adds no second mail, so a client may
        // safely repeat a report whose reply it lost.
        Assert.Single((await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray(), m => m.GetProperty("title").GetString() == "주말 패키지");
    }

    [Fact]
    public async Task The_monthly_fee_mails_its_daily_rewards_once_for_each_of_thirty_days()
    {
        var clock = new TestClock();
        await using var server = await ServerFixture.Start(clock: clock);
        var client = await server.Guest();
        (await Buy(client, 3, "package_monthly")).Ok();

        // Lists the type 700 mails still waiting. Received mails drop out, so later counts are
        // those mailed so far less those already taken.
        async Task<List<System.Text.Json.JsonElement>> MonthlyMails() =>
            (await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray().Where(m => m.GetProperty("reward_mail_type").GetInt32() == 700).ToList();

        var mails = (await client.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray().ToList();
        // The purchase leaves two mails, one of type 500 and the first daily one of type 700.
        // Sorting makes the check independent of list order.
        Assert.Equal([500, 700], mails.Select(m => m.GetProperty("reward_mail_type").GetInt32()).Order());
        Assert.Single(await MonthlyMails());
        // A second read on the same day must not add another mail.
        Assert.Single(await MonthlyMails());

        clock.Advance(TimeSpan.FromDays(1));
        await SignInAgain(client);
        Assert.Equal(2, (await MonthlyMails()).Count);
        clock.Advance(TimeSpan.FromDays(5));
        await SignInAgain(client);
        var caughtUp = await MonthlyMails();
        // Six days after the purchase, the missed days are made up at once: the day of purchase
        // plus six gives 7 mails.
        Assert.Equal(7, caughtUp.Count);
        Assert.Contains(caughtUp, m => m.GetProperty("title").GetString() == "월정액 보상 7/30");

        var wallet = (await client.Post("/v1/postbox/reward-mail/")).Ok().Wallet;
        // 100 rubies to start with, 300 from the purchase and 50 from each of 7 daily mails make
        // 750.
        Assert.Equal(100 + 300 + 7 * 50, wallet.GetProperty("ruby").GetInt32());
        Assert.Equal(7, wallet.GetProperty("ad_block_ticket").GetInt32());

        clock.Advance(TimeSpan.FromDays(20));
        await SignInAgain(client);
        // Day 27 of the fee: 27 mails so far, less the 7 received, leaves 20.
        Assert.Equal(20, (await MonthlyMails()).Count);
        clock.Advance(TimeSpan.FromDays(10));
        await SignInAgain(client);
        // Day 37 is past the end, so the total stops at 30, and 30 - 7 = 23 remain. Three more
        // days add nothing.
        Assert.Equal(23, (await MonthlyMails()).Count);
        clock.Advance(TimeSpan.FromDays(3));
        await SignInAgain(client);
        Assert.Equal(23, (await MonthlyMails()).Count);
    }
}
