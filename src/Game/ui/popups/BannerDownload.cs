using System.Net.Http.Headers;

namespace Hatchery.UI.Popups;

/// <summary>
/// Plain GETs of event pictures by their address, outside the game's request queue (no game headers, no token):
/// http and https only, a short time-out and a size limit, so a slow or huge picture cannot hold the popup.
/// </summary>
public static class BannerDownload
{
    public const int MaxBytes = 8 * 1024 * 1024;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Http = new() { Timeout = Timeout };

    /// <summary>The picture's bytes, or the reason it could not be had.</summary>
    public static async Task<(byte[]? Bytes, string Error)> Fetch(string url)
    {
        if (!Utils.IsValidUrl(url)) return (null, "not an http or https address");
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("image/png"));
            using var reply = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) return (null, "HTTP " + (int)reply.StatusCode);
            if (reply.Content.Headers.ContentLength > MaxBytes) return (null, "too large");
            await using var stream = await reply.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > MaxBytes) return (null, "too large");
                bytes.Write(buffer, 0, read);
            }
            return (bytes.ToArray(), "");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return (null, e.Message);
        }
    }
}
