/*
 * Pins the text that a Packet builds from what is added to it: the request address from root, path
 * and query pairs, and the JSON body from form fields. Most checks compare against an exact
 * string, so the order of fields and the spacing between them are part of what is fixed here. The
 * escaping test parses the body back instead, since there the value has to survive, whatever form
 * its escapes take.
 */
using System.Text.Json;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Services.Network;

public class PacketTests
{
    private const string Root = "https://api.example.test";

    [Fact]
    public void A_repeated_name_replaces_its_value_and_moves_to_the_end()
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/x/");
        packet.AddFormField("a", "1");
        packet.AddFormField("b", "2");
        packet.AddFormField("a", "3");
        Assert.Equal("""{"b": "2","a": "3"}""", packet.GetFormParamsJson());
    }

    /// <summary>
    /// The time value keeps its colons, while a space, &amp; and = become %20, %26 and %3D, so
    /// stricter escaping would break the third row.
    /// </summary>
    [Theory]
    [InlineData("/v1/management/version/", new string[0], Root + "/v1/management/version/")]
    [InlineData("/v1/management/version/", new[] { "os", "android", "version", "1.2.0" }, Root + "/v1/management/version/?os=android&version=1.2.0")]
    [InlineData("/v1/quest/reddot/", new[] { "target_time", "2025-01-31T09:15:00" }, Root + "/v1/quest/reddot/?target_time=2025-01-31T09:15:00")]
    [InlineData("https://push.example.test/register", new[] { "a", "b" }, "https://push.example.test/register?a=b")]
    [InlineData("/v1/x/", new[] { "q", "a b&c=d" }, Root + "/v1/x/?q=a%20b%26c%3Dd")]
    public void The_uri_joins_root_path_and_query(string url, string[] pairs, string expected)
    {
        var packet = new Packet(Define.HTTP_TYPE.Get, url);
        // The array is flat, with a name at each even index and its value right after it, so its
        // length must be even.
        for (var i = 0; i < pairs.Length; i += 2) packet.AddURLParams(pairs[i], pairs[i + 1]);
        Assert.Equal(expected, packet.GetServerURI(Root));
    }

    /// <summary>
    /// The ftp row has a scheme too, so looking for "://" alone would not pass.
    /// </summary>
    [Theory]
    [InlineData("/v1/slime/", false)]
    [InlineData("https://push.example.test/register", true)]
    [InlineData("http://127.0.0.1:5080/x", true)]
    [InlineData("ftp://files.example.test/x", false)]
    public void Only_http_and_https_addresses_are_custom_domains(string url, bool expected) =>
        Assert.Equal(expected, new Packet(Define.HTTP_TYPE.Get, url).IsCustomDomain);

    [Fact]
    public void The_body_keeps_the_server_layout()
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/slime/manage/name/");
        packet.AddFormField("slime_id", "12");
        packet.AddFormField("name", "abc");
        Assert.Equal("""{"slime_id": "12","name": "abc"}""", packet.GetFormParamsJson());
        Assert.Equal("{}", new Packet(Define.HTTP_TYPE.Post, "/v1/x/").GetFormParamsJson());
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("back\\slash")]
    [InlineData("two\nlines\ttab")]
    [InlineData("")]
    [InlineData("슬라임</script>")]
    [InlineData("\u0001control")]
    public void Any_typed_text_survives_the_body_unchanged(string value)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/user/nickname/");
        packet.AddFormField("nickname", value);
        packet.AddFormField("n\"ame", "x");
        // A real JSON reader does the check, and the field name with a quote in it shows that
        // names are escaped as well as values.
        var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(packet.GetFormParamsJson())!;
        Assert.Equal(value, parsed["nickname"]);
        Assert.Equal("x", parsed["n\"ame"]);
    }
}
