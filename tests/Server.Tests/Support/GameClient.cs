using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Hatchery.Server.Tests.Support;

/// <summary>Talks to the server the way the game client does: flat string bodies, bearer token, device headers.</summary>
public sealed class GameClient(HttpClient http)
{
    public string? AccessToken { get; set; }
    public string? RefreshToken { get; set; }
    public string? UserId { get; private set; }
    public string? Uuid { get; private set; }

    public HttpClient Http => http;
    /// <summary>What the requests ask for in Accept-Language; none leaves the header out.</summary>
    public string? Language { get; set; } = "ko";

    public Task<Reply> Get(string path) => Send(HttpMethod.Get, path, null);

    public Task<Reply> Delete(string path) => Send(HttpMethod.Delete, path, null);

    public Task<Reply> Post(string path, params (string Name, string Value)[] fields) =>
        PostRaw(path, JsonSerializer.Serialize(fields.ToDictionary(f => f.Name, f => f.Value)));

    public Task<Reply> PostRaw(string path, string body) => Send(HttpMethod.Post, path, Encoding.UTF8.GetBytes(body));

    /// <summary>Posts bytes as they are, for bodies that are not valid UTF-8.</summary>
    public Task<Reply> PostBytes(string path, byte[] body) => Send(HttpMethod.Post, path, body);

    /// <summary>Signs up a new guest and keeps its tokens.</summary>
    public async Task<Reply> RegisterGuest()
    {
        var reply = (await Post("/v1/auth/guest/register/")).Ok();
        Keep(reply);
        return reply;
    }

    /// <summary>Keeps the tokens and user of a sign-in reply.</summary>
    public void Keep(Reply signIn)
    {
        var data = signIn.Data;
        AccessToken = data.GetProperty("token").GetProperty("access_token").GetString();
        RefreshToken = data.GetProperty("token").GetProperty("refresh_token").GetString();
        UserId = data.GetProperty("user").GetProperty("id").GetString();
        Uuid = data.GetProperty("user").GetProperty("uuid").GetString();
    }

    private async Task<Reply> Send(HttpMethod method, string path, byte[]? body)
    {
        using var request = new HttpRequestMessage(method, path.TrimStart('/'));
        request.Headers.Add("X-Device-ID", "test-device");
        request.Headers.Add("X-Client-time", DateTime.UtcNow.ToString("O"));
        if (Language != null) request.Headers.Add("Accept-Language", Language);
        if (AccessToken != null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", AccessToken);
        if (body != null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        var root = text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone();
        return new Reply(response.StatusCode, text, root);
    }
}
