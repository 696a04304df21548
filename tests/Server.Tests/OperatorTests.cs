/*
 * Covers the operator's mail and notice orders from the command line to the player's postbox.
 * OperatorCommand.Parse turns arguments into an order or gives a reason, and OperatorDesk.Run
 * carries the order out on the database file, returning an exit code and a line of text. The tests
 * start a server on the same file and read the result through its API, so an order must reach
 * players without a restart.
 */
using Hatchery.Server.Operator;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class OperatorTests : IDisposable
{
    /// <summary>
    /// A folder for each test case, since xUnit creates the class anew for every one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hatchery-operator-").FullName;

    private string DbPath => Path.Combine(_folder, "server.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// For orders that are meant to parse: a refused one throws with the parser's reason, so a
    /// mistyped test does not pass for a failed order.
    /// </summary>
    private static OperatorOrder Order(params string[] args) =>
        OperatorCommand.Parse(args, out var error) ?? throw new InvalidOperationException(error);

    /// <summary>
    /// Adds the database and the repository's content to the order. Each run gets a new TestClock,
    /// so advancing a server's clock does not affect the time an order is carried out at.
    /// </summary>
    private (int, string) Run(params string[] args) =>
        OperatorDesk.Run(Order([.. args, "--db", DbPath, "--content", RepoContent.Root]), new TestClock());

    [Fact]
    public async Task A_mail_reaches_the_named_player_of_a_running_server_and_pays_its_rewards_once()
    {
        await using var server = await ServerFixture.Start(DbPath);
        var named = await server.Guest();
        (await named.Post("/v1/user/nickname/", ("nickname", "말랑이"))).Ok();
        var other = await server.Guest();

        // The player is found by nickname, which is why one is set first. The repeated --reward
        // options add up to one mail with two rewards.
        var (code, line) = Run("mail", "--to", "말랑이", "--title", "점검 보상", "--type", "200", "--reward", "ruby:50", "--reward", "shilling:700");

        Assert.Equal(0, code);
        Assert.Contains("1 player", line);
        var mail = Assert.Single((await named.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
        Assert.Equal(200, mail.GetProperty("reward_mail_type").GetInt32());
        Assert.Equal("점검 보상", mail.GetProperty("title").GetString());
        // The mail is addressed to one player, so the second guest's postbox stays empty.
        Assert.Empty((await other.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
        var wallet = (await named.Post("/v1/postbox/reward-mail/")).Ok().Wallet;
        // A guest starts with 100 rubies and 1000 shillings, so the mail adds 50 and 700. Claiming
        // again is refused, as nothing is left to collect.
        Assert.Equal(150, wallet.GetProperty("ruby").GetInt32());
        Assert.Equal(1700, wallet.GetProperty("shilling").GetInt32());
        (await named.Post("/v1/postbox/reward-mail/")).Refused("E900000409");
    }

    [Fact]
    public async Task A_mail_to_all_reaches_every_live_player_and_a_notice_reaches_everyone_newest_first()
    {
        await using var server = await ServerFixture.Start(DbPath);
        var first = await server.Guest();
        var second = await server.Guest();

        Assert.Equal(0, Run("mail", "--all", "--title", "이벤트 보상", "--reward", "ruby:5").Item1);
        Assert.Equal(0, Run("notice", "--title", "점검 안내", "--caption", "오늘 밤 점검이 있어요.", "--url", "https://example.org/notice").Item1);
        Assert.Equal(0, Run("notice", "--title", "새 소식").Item1);

        foreach (var player in new[] { first, second })
        {
            Assert.Single((await player.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
            var notices = (await player.Get("/v1/postbox/notice/")).Ok().Data.EnumerateArray().ToList();
            // The notice posted last comes first.
            Assert.Equal(["새 소식", "점검 안내"], notices.Select(n => n.GetProperty("title").GetString()));
            Assert.Equal("https://example.org/notice", notices[1].GetProperty("url").GetString());
            // A notice without --url has an empty string there, not null.
            Assert.Equal("", notices[0].GetProperty("url").GetString());
            Assert.NotEqual("", notices[0].GetProperty("created_at").GetString());
        }
    }

    [Fact]
    public async Task A_notice_is_listed_for_as_long_as_mails_are_kept()
    {
        var clock = new TestClock();
        await using var server = await ServerFixture.Start(DbPath, clock: clock);
        Assert.Equal(0, Run("notice", "--title", "점검 안내").Item1);
        clock.Advance(TimeSpan.FromDays(29));
        // The guest registers long after the notice was posted and still sees it, so notices are
        // not tied to the players of that day.
        Assert.Single((await (await server.Guest()).Get("/v1/postbox/notice/")).Ok().Data.EnumerateArray());
        // That makes 31 days in all: the notice is listed on day 29 and gone by day 31.
        clock.Advance(TimeSpan.FromDays(2));
        Assert.Empty((await (await server.Guest()).Get("/v1/postbox/notice/")).Ok().Data.EnumerateArray());
    }

    [Fact]
    public async Task Orders_that_cannot_be_done_change_nothing_and_say_why()
    {
        await using var server = await ServerFixture.Start(DbPath);
        var player = await server.Guest();

        // This order parses but names nobody, so it ends with code 1 and a line that repeats the
        // name.
        var (unknownPlayer, line) = Run("mail", "--to", "아무도", "--title", "보상");
        Assert.Equal(1, unknownPlayer);
        Assert.Contains("아무도", line);
        // The form gold:5 is valid, so the parser lets it through; the desk refuses the unknown
        // goods and its line mentions ruby as one that exists.
        var (unknownGoods, goodsLine) = Run("mail", "--all", "--title", "보상", "--reward", "gold:5");
        Assert.Equal(1, unknownGoods);
        Assert.Contains("ruby", goodsLine);
        // The order to all was refused as a whole: no mail without its reward was left behind.
        Assert.Empty((await player.Get("/v1/postbox/reward-mail/")).Ok().Data.EnumerateArray());
    }

    /// <summary>
    /// Each case breaks one rule: a database, a title and exactly one of --to and --all are needed
    /// for a mail; titles must not be blank or hold control characters; a reward needs a positive
    /// amount; --url belongs to notices and --to to mails; the file and javascript schemes are
    /// refused; and an option may not be repeated, unknown or without a value.
    /// </summary>
    [Theory]
    [InlineData("mail", "--title", "t")]
    [InlineData("mail", "--db", "x.db", "--title", "t")]
    [InlineData("mail", "--db", "x.db", "--title", "t", "--to", "a", "--all")]
    [InlineData("mail", "--db", "x.db", "--all")]
    [InlineData("mail", "--db", "x.db", "--all", "--title", " ")]
    [InlineData("mail", "--db", "x.db", "--all", "--title", "t", "--type", "650")]
    [InlineData("mail", "--db", "x.db", "--all", "--title", "t", "--reward", "ruby")]
    [InlineData("mail", "--db", "x.db", "--all", "--title", "t", "--reward", "ruby:0")]
    [InlineData("mail", "--db", "x.db", "--all", "--title", "t", "--reward", "ruby:-5")]
    [InlineData("mail", "--db", "x.db", "--all", "--title", "t", "--url", "https://example.org")]
    [InlineData("notice", "--db", "x.db", "--title", "t", "--url", "file:///etc/passwd")]
    [InlineData("notice", "--db", "x.db", "--title", "t", "--url", "javascript:alert(1)")]
    [InlineData("notice", "--db", "x.db", "--title", "t", "--to", "a")]
    [InlineData("notice", "--db", "x.db", "--title", "t\u0007")]
    [InlineData("notice", "--db", "x.db", "--title", "t", "--title", "u")]
    [InlineData("notice", "--db", "x.db", "--title", "t", "--caption")]
    [InlineData("notice", "--db", "x.db", "--title", "t", "--port", "1")]
    public void Orders_that_do_not_read_are_refused_with_a_reason(params string[] args)
    {
        // Only the parser runs here, so x.db is never opened.
        Assert.Null(OperatorCommand.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
