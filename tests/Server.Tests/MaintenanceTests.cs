/*
 * Covers the maintenance switch and the language of refusal messages. The switch is thrown through
 * MaintenanceCommand, which writes to a database file, while a server started on the same file
 * picks the change up a little later; the tests therefore poll with Eventually instead of
 * expecting it at once. The remaining tests check the command's argument rules and the choice
 * between Korean and English texts.
 */
using Hatchery.Server.Api;
using Hatchery.Server.Operator;
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class MaintenanceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a
    /// database file.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hatchery-maintenance-").FullName;

    private string DbPath => Path.Combine(_folder, "server.db");

    /// <summary>
    /// Runs after the test method has ended, when its server has been disposed of and the folder
    /// can go.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Runs the command in this process and captures both writers. The --db option is added last,
    /// so a case passes only the arguments it is about.
    /// </summary>
    private (int Code, string Output, string Error) Command(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = MaintenanceCommand.Run([.. args, "--db", DbPath], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public async Task The_operators_switch_refuses_game_requests_in_the_players_language_announces_itself_and_lifts_again()
    {
        await using var server = await ServerFixture.Start(DbPath);
        var player = await server.Guest();

        Assert.Equal(0, Command("on", "--message-ko", "오후 3시까지 점검해요.", "--message-en", "Back at 3 pm.").Code);

        // A request sent right after the switch may still succeed, so it is repeated until one is
        // refused. Later requests need no polling, because the server has seen the switch by then.
        var refused = await Eventually(() => player.Get("/v1/slime/"), r => !r.IsSuccess);
        refused.Refused(MessageCodes.Maintenance);
        Assert.Equal(503, (int)refused.Status);
        Assert.Equal("오후 3시까지 점검해요.", refused.Root.GetProperty("message").GetString());
        // The wording follows the language of each request, so one player can get both texts while
        // the switch stays on.
        player.Language = "en";
        Assert.Equal("Back at 3 pm.", (await player.Get("/v1/slime/")).Refused(MessageCodes.Maintenance).Root.GetProperty("message").GetString());
        (await server.Client().Post("/v1/auth/guest/register/")).Refused(MessageCodes.Maintenance);

        // The configuration, the content and the push service still answer.
        var remote = (await player.Get("/config/")).Root;
        Assert.True(remote.GetProperty("isMaintenance").GetBoolean());
        Assert.Equal("Back at 3 pm.", remote.GetProperty("maintenanceString").GetString());
        player.Language = "ko";
        Assert.Equal("오후 3시까지 점검해요.", (await player.Get("/config/")).Root.GetProperty("maintenanceString").GetString());
        Assert.True((await player.Get("/content/catalogue")).IsSuccess);
        Assert.True((await player.Post("/push/register", ("user_id", player.UserId!), ("token", "device-token"))).IsSuccess);

        // Turning the switch off also reaches the server with a delay, hence the second round of
        // polling.
        Assert.Equal(0, Command("off").Code);
        (await Eventually(() => player.Get("/v1/slime/"), r => r.IsSuccess)).Ok();
        Assert.False((await player.Get("/config/")).Root.GetProperty("isMaintenance").GetBoolean());
    }

    [Fact]
    public void The_switch_keeps_its_texts_across_off_and_on_and_says_its_state()
    {
        Command("on", "--message-ko", "점검 중", "--message-en", "Down for maintenance");
        Command("off");
        // Only the English text is given here; the Korean one must come from the first command,
        // having outlived the off in between.
        var (code, output, _) = Command("on", "--message-en", "Back soon");
        Assert.Equal(0, code);
        Assert.Equal("[Operator] maintenance on; ko: 점검 중; en: Back soon", output.Trim());
        Assert.Equal("[Operator] maintenance on; ko: 점검 중; en: Back soon", Command("status").Output.Trim());
    }

    /// <summary>
    /// The cases are a missing --db, a missing action, a text given with off, a control character
    /// in a text, a stray word and an option without its value.
    /// </summary>
    [Theory]
    [InlineData("on")]
    [InlineData("")]
    [InlineData("off", "--message-ko", "점검")]
    [InlineData("on", "--message-ko", "a\u0007b")]
    [InlineData("on", "now")]
    [InlineData("on", "--message-en")]
    public void A_command_that_does_not_read_changes_nothing(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The first case lacks its --db; the others get one.
        var withDb = args is ["on"] ? args : [.. args.Where(a => a.Length > 0), "--db", DbPath];
        Assert.Equal(2, MaintenanceCommand.Run(withDb, output, error));
        Assert.Contains("usage:", error.ToString());
        // The arguments are judged before the database is opened, so a refused command does not
        // even create the file.
        Assert.False(File.Exists(DbPath));
    }

    [Theory]
    [InlineData("ko", "루비가 부족합니다.")]
    [InlineData("ko-KR,ko;q=0.9,en;q=0.8", "루비가 부족합니다.")]
    [InlineData("en", "not enough rubies")]
    [InlineData("en-US,ko;q=0.5", "not enough rubies")]
    [InlineData(null, "not enough rubies")]
    public async Task Refusals_are_worded_in_the_language_the_request_asks_for(string? language, string message)
    {
        await using var server = await ServerFixture.Start();
        var player = await server.Guest();
        // With no rubies the egg picking must fail, which yields a refusal that has a text in both
        // languages.
        server.SetWallet(player, "ruby", 0);
        player.Language = language;

        var reply = (await player.Post("/v1/shop/eggpicking/", ("picking_type", "200"))).Refused(MessageCodes.NotEnoughRubies);

        Assert.Equal(message, reply.Root.GetProperty("message").GetString());
    }

    [Fact]
    public void Every_Korean_text_is_filled_in_and_a_message_without_one_stays_English()
    {
        Assert.NotEmpty(MessageTexts.KoreanTexts);
        // The key is passed as the failure message, so a blank translation is reported by name.
        Assert.All(MessageTexts.KoreanTexts, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
        Assert.Equal("성공", MessageTexts.In(MessageLanguage.Korean, "success"));
        Assert.Equal("success", MessageTexts.In(MessageLanguage.English, "success"));
        // A message with a number in it has no entry of its own in the table and comes back
        // unchanged.
        Assert.Equal("no slime 7", MessageTexts.In(MessageLanguage.Korean, "no slime 7"));
    }

    /// <summary>
    /// Repeats a request every 50 ms until the condition holds or 20 seconds have passed. On a
    /// timeout it returns the last reply instead of throwing, so the caller's own assertion fails
    /// and shows what the server answered.
    /// </summary>
    private static async Task<Reply> Eventually(Func<Task<Reply>> ask, Func<Reply, bool> until)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            var reply = await ask();
            if (until(reply) || DateTime.UtcNow > deadline) return reply;
            await Task.Delay(50);
        }
    }
}
