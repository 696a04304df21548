using System.Net;
using System.Net.Sockets;
using System.Text;
using Hatchery.Engine.Content;

namespace Hatchery.Engine.Tests.Content;

/// <summary>
/// A content host on loopback for tests: serves a folder's catalogue and files the way the
/// game's content host does, and can be told to fail, corrupt or cut off single files.
/// </summary>
internal sealed class LoopbackContentHost : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _root;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackContentHost(string root)
    {
        _root = root;
        var port = FreePort();
        BaseUrl = new Uri($"http://127.0.0.1:{port}/");
        _listener.Prefixes.Add(BaseUrl.ToString());
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public Uri BaseUrl { get; }
    /// <summary>Addresses answered with HTTP 500.</summary>
    public HashSet<string> Failing { get; } = new();
    /// <summary>Addresses answered with other bytes of the same length.</summary>
    public HashSet<string> Corrupt { get; } = new();
    /// <summary>Addresses whose body stops half way and whose connection is dropped.</summary>
    public HashSet<string> CutOff { get; } = new();
    public int FileRequests;

    public ContentCatalogue Catalogue { get; private set; } = ContentCatalogue.Empty;

    /// <summary>
    /// Rebuilds the catalogue from the folder (after a test changed the files). Kinds are served
    /// as file extensions, as the game's own content host names them.
    /// </summary>
    public void Publish()
    {
        var built = ContentCatalogue.BuildFromFolder(_root);
        Catalogue = new ContentCatalogue(built.Version, built.Entries.Select(e => e with { Type = Path.GetExtension(e.Address).TrimStart('.') }));
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath);
            if (path == "/content/catalogue")
            {
                Write(response, Encoding.UTF8.GetBytes(Catalogue.ToJson()));
                return;
            }
            const string prefix = "/content/files/";
            var rest = path.StartsWith(prefix, StringComparison.Ordinal) ? path[prefix.Length..] : "";
            var slash = rest.IndexOf('/');
            var label = slash > 0 ? rest[..slash] : "";
            var address = slash > 0 ? rest[(slash + 1)..] : "";
            var file = Path.Combine(_root, label, address);
            Interlocked.Increment(ref FileRequests);
            if (Failing.Contains(address) || !File.Exists(file))
            {
                response.StatusCode = Failing.Contains(address) ? 500 : 404;
                response.Close();
                return;
            }
            var bytes = File.ReadAllBytes(file);
            if (Corrupt.Contains(address)) bytes = bytes.Select(b => (byte)~b).ToArray();
            if (CutOff.Contains(address))
            {
                response.ContentLength64 = bytes.Length;
                response.OutputStream.Write(bytes, 0, bytes.Length / 2);
                response.OutputStream.Flush();
                response.Abort();
                return;
            }
            Write(response, bytes);
        }
        catch (Exception)
        {
            response.Abort();
        }
    }

    private static void Write(HttpListenerResponse response, byte[] bytes)
    {
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
        response.Close();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
