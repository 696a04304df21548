using System.Security.Cryptography;

namespace Hatchery.Engine.Content;

/// <summary>
/// Talks to a content host: <c>GET {base}/content/catalogue</c> and
/// <c>GET {base}/content/files/{label}/{address}</c>. A file is written next to its place and
/// moved there only when its size and SHA-256 match the catalogue, so a failed or cut-off
/// download never replaces a good file.
/// </summary>
internal sealed class ContentHostClient(HttpClient http, Uri baseUrl)
{
    private readonly string _base = baseUrl.ToString().TrimEnd('/');

    public async Task<string> GetCatalogueJsonAsync()
    {
        using var response = await http.GetAsync(_base + "/content/catalogue").ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"The catalogue request failed with HTTP {(int)response.StatusCode}.");
        return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }

    /// <summary>Downloads one file to <paramref name="target"/>, reporting bytes as they arrive.</summary>
    public async Task DownloadAsync(ContentEntry entry, string target, Action<long> onBytes)
    {
        var url = _base + "/content/files/" + ContentPath.UrlOf(entry.Label, entry.Address);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + ".part-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false))
            {
                if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)response.StatusCode}");
                await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
                await using var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                var buffer = new byte[81920];
                long total = 0;
                int read;
                while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
                {
                    total += read;
                    if (total > entry.Size) throw new InvalidDataException("the file is larger than the catalogue says");
                    hash.AppendData(buffer, 0, read);
                    await file.WriteAsync(buffer.AsMemory(0, read)).ConfigureAwait(false);
                    onBytes(read);
                }
                if (total != entry.Size) throw new InvalidDataException($"the download ended after {total} of {entry.Size} bytes");
                if (Convert.ToHexStringLower(hash.GetHashAndReset()) != entry.Sha256) throw new InvalidDataException("hash mismatch");
            }
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
