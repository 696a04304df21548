using System.Net;
using System.Text.Json;

namespace Hatchery.Server.Tests.Support;

/// <summary>One reply of the server: its status and its parsed envelope.</summary>
public sealed record Reply(HttpStatusCode Status, string Text, JsonElement Root)
{
    public string Code => Root.GetProperty("message_code").GetString()!;

    public JsonElement Data => Root.GetProperty("data");

    public JsonElement User => Root.GetProperty("user");

    public JsonElement Wallet => User.GetProperty("userwallet");

    public bool IsSuccess => (int)Status < 400;

    /// <summary>Asserts success and returns the reply for chaining.</summary>
    public Reply Ok()
    {
        Assert.True(IsSuccess, $"expected success, got {(int)Status}: {Text}");
        Assert.Equal("S000000000", Code);
        return this;
    }

    /// <summary>Asserts a refusal with the code and a status of 400 or more.</summary>
    public Reply Refused(string code)
    {
        Assert.True((int)Status >= 400, $"expected a refusal, got {(int)Status}: {Text}");
        Assert.Equal(code, Code);
        return this;
    }
}
