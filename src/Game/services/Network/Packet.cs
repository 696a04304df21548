using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hatchery.Services.Network;

/// <summary>
/// One HTTP request of the game: method, path (or an absolute URL of another service), headers,
/// query parameters, the fields of its flat JSON body and the two reply callbacks. A packet serves one request.
/// </summary>
public sealed class Packet
{
    // The wire's credential fields. Replies and bodies are logged whole in places; these values never are,
    // and no reply exists before its packet was made.
    private static readonly string[] SecretFields = ["uuid", "access_token", "refresh_token", "password", "token", "receipt"];

    static Packet() => RegisterSecretFields();

    /// <summary>Names the secret fields to the log's masking, whose pattern takes a while to build; the start-up does it first, off the main loop.</summary>
    public static void RegisterSecretFields() => Log.Redaction.AddFields(SecretFields);

    private readonly List<KeyValuePair<string, string>> _headerParams = new();
    private readonly List<KeyValuePair<string, string>> _urlParams = new();
    private readonly List<KeyValuePair<string, string>> _formParams = new();
    private readonly string url;

    public Packet(Define.HTTP_TYPE httpType, string url, bool isPreventRetry = true)
    {
        ArgumentNullException.ThrowIfNull(url);
        HttpType = httpType;
        this.url = url;
        IsPreventRetry = isPreventRetry;
        IsCustomDomain = Utils.IsValidUrl(url);
    }

    public Define.HTTP_TYPE HttpType { get; }
    /// <summary>The url is an absolute http or https address, used without the API root.</summary>
    public bool IsCustomDomain { get; }
    /// <summary>Refused while a request of the same method and URI is still in flight.</summary>
    public bool IsPreventRetry { get; set; }
    public Action<string>? CallbackSucceed { get; set; }
    public Action<string>? CallbackFail { get; set; }
    /// <summary>No toast for the not-enough-rubies code; the caller shows its own notice.</summary>
    public bool NoRubyToast { get; set; }
    public string Endpoint => url;
    /// <summary>The duplicate-guard entry the packet manager holds for this packet while it is in flight.</summary>
    internal string? GuardKey { get; set; }
    /// <summary>The work the packet was sent for, taken when it was accepted.</summary>
    internal RequestScope? Scope { get; set; }

    public void SetCallback(Action<string>? callbackSucceed = null, Action<string>? callbackFail = null)
    {
        CallbackSucceed = callbackSucceed;
        CallbackFail = callbackFail;
    }

    public void AddHeaderParam(string tag, string param) => Put(_headerParams, tag, param);
    public void AddURLParams(string tag, string param) => Put(_urlParams, tag, param);
    public void AddFormField(string tag, string param) => Put(_formParams, tag, param);

    /// <summary>Hands the packet to the game's packet manager.</summary>
    public void SendPacket() => Managers.PacketManager.AddPacket(this);

    public string GetServerURI() => GetServerURI(Managers.PacketManager.DomainURL);

    /// <summary>The full request URI: the API root (unless the url is absolute), the path and the query string.</summary>
    public string GetServerURI(string domainUrl) => GetUrlParam(IsCustomDomain ? url : domainUrl + url);

    public string GetUrlParam(string tmpURL)
    {
        if (_urlParams.Count == 0) return tmpURL;
        var builder = new StringBuilder(tmpURL).Append('?');
        for (var i = 0; i < _urlParams.Count; i++)
        {
            if (i > 0) builder.Append('&');
            builder.Append(EscapeQuery(_urlParams[i].Key)).Append('=').Append(EscapeQuery(_urlParams[i].Value));
        }
        return builder.ToString();
    }

    /// <summary>The body: every value a JSON string, in the server's own layout {"a": "1","b": "x"}.</summary>
    public string GetFormParamsJson()
    {
        var builder = new StringBuilder("{");
        for (var i = 0; i < _formParams.Count; i++)
        {
            if (i > 0) builder.Append(',');
            builder.Append('"').Append(EscapeJson(_formParams[i].Key)).Append("\": \"").Append(EscapeJson(_formParams[i].Value)).Append('"');
        }
        return builder.Append('}').ToString();
    }

    public void ApplyHeaderParams(HttpRequestMessage request)
    {
        foreach (var (name, value) in _headerParams)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                if (request.Content != null) request.Content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(value);
                continue;
            }
            request.Headers.Remove(name);
            request.Headers.TryAddWithoutValidation(name, value);
        }
    }

    private static void Put(List<KeyValuePair<string, string>> list, string tag, string param)
    {
        ArgumentNullException.ThrowIfNull(tag);
        var index = list.FindIndex(p => p.Key == tag);
        if (index >= 0) list.RemoveAt(index);
        list.Add(new KeyValuePair<string, string>(tag, param ?? ""));
    }

    // Relaxed escaping keeps Hangul as UTF-8; only what JSON requires is escaped.
    private static string EscapeJson(string text) => JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString();

    // ':' stays as it is: a query may carry it, and the server's date parameter uses it.
    private static string EscapeQuery(string text) => Uri.EscapeDataString(text).Replace("%3A", ":", StringComparison.Ordinal);
}
