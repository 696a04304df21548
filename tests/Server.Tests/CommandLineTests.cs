/*
 * Checks what CommandLine.Parse makes of an argument array: options filled from named arguments,
 * defaults for an empty array, and null when the arguments cannot be read.
 */
using Hatchery.Server.Hosting;

namespace Hatchery.Server.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Options_come_from_the_named_arguments()
    {
        var options = CommandLine.Parse(["--urls", "http://127.0.0.1:5080", "--db", "game.db", "--provider-stand-in", "--content", "content", "--config", "server.json", "--seed-events"])!;

        Assert.Equal("http://127.0.0.1:5080", options.Urls);
        Assert.Equal("game.db", options.DbPath);
        Assert.Equal("content", options.ContentRoot);
        Assert.Equal("server.json", options.ConfigPath);
        Assert.True(options.ProviderStandIn);
        Assert.True(options.SeedEvents);
    }

    [Fact]
    public void Without_arguments_the_server_listens_on_a_free_loopback_port_with_a_memory_database_and_no_stand_in_sign_in()
    {
        var options = CommandLine.Parse([])!;

        // Port 0 lets the system pick a free port, so servers started side by side do not clash.
        Assert.Equal("http://127.0.0.1:0", options.Urls);
        Assert.Equal(":memory:", options.DbPath);
        Assert.Null(options.ContentRoot);
        Assert.False(options.ProviderStandIn);
        Assert.False(options.SeedEvents);
    }

    [Theory]
    [InlineData("--db")]
    [InlineData("--port", "80")]
    [InlineData("game.db")]
    [InlineData("--provider-stand-in", "--db")]
    public void Unknown_or_incomplete_arguments_do_not_read(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args));
    }
}
