/*
 * Runs a real server against a temporary JSON settings file, or against none, and checks over HTTP
 * what the version check and the remote configuration answer. Each test starts its own server, and
 * those that need settings create the file first and pass its path to the fixture. The file is
 * declared before the server, so it is disposed after it and outlives it.
 */
using Hatchery.Server.Tests.Support;

namespace Hatchery.Server.Tests;

public sealed class ConfigurationTests
{
    /// <summary>
    /// The gaps matter as much as the values: there is no ios minimum and no reviewVersionIos, and
    /// tests below rely on both being absent.
    /// </summary>
    private const string Settings = """
        {
          "remoteConfig": { "reviewVersion": "9.9.9", "isMaintenance": true, "maintenanceString": "오전 점검" },
          "minimumVersions": { "android": "1.2.0" }
        }
        """;

    /// <summary>
    /// Versions compare number by number: 1.10.0 passes a minimum of 1.2.0, though as text it would
    /// sort below it. An unreadable version is refused like one that is too old, while a system
    /// without a minimum gets a code of its own.
    /// </summary>
    [Theory]
    [InlineData("android", "1.2.0", null)]
    [InlineData("android", "1.10.0", null)]
    [InlineData("android", "1.1.9", "E020110301")]
    [InlineData("android", "garbage", "E020110301")]
    [InlineData("ios", "1.2.0", "E020110300")]
    public async Task The_version_check_follows_the_configured_minimum(string os, string version, string? code)
    {
        await using var config = new TempConfig(Settings);
        await using var server = await ServerFixture.Start(configPath: config.Path);
        var client = await server.Guest();

        var reply = await client.Get($"/v1/management/version/?os={os}&version={version}");

        if (code == null)
            reply.Ok();
        else
            reply.Refused(code);
    }

    [Fact]
    public async Task Without_a_configuration_every_version_is_accepted_and_the_defaults_are_served()
    {
        await using var server = await ServerFixture.Start();
        var client = await server.Guest();
        (await client.Get("/v1/management/version/?os=linux&version=0.0.1")).Ok();

        var remote = (await client.Get("/config/")).Root;
        Assert.Equal("", remote.GetProperty("reviewVersion").GetString());
        Assert.False(remote.GetProperty("isMaintenance").GetBoolean());
    }

    [Fact]
    public async Task Remote_configuration_comes_from_the_file_and_follows_its_changes()
    {
        await using var config = new TempConfig(Settings);
        await using var server = await ServerFixture.Start(configPath: config.Path);
        var client = server.Client();

        var remote = (await client.Get("/config/")).Root;
        Assert.Equal("9.9.9", remote.GetProperty("reviewVersion").GetString());
        // The file has no such key, yet the reply carries it as an empty text, so clients can read
        // it without checking that it exists.
        Assert.Equal("", remote.GetProperty("reviewVersionIos").GetString());
        Assert.True(remote.GetProperty("isMaintenance").GetBoolean());
        Assert.Equal("오전 점검", remote.GetProperty("maintenanceString").GetString());
        Assert.False(remote.GetProperty("isMaintenanceDev").GetBoolean());

        // The same server answers the next request from the rewritten file, without a restart.
        config.Write("""{ "remoteConfig": { "isMaintenance": false } }""");
        Assert.False((await client.Get("/config/")).Root.GetProperty("isMaintenance").GetBoolean());
    }
}
