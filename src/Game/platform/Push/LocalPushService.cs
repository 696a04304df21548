using System.Security.Cryptography;

namespace Hatchery.Platform.Push;

/// <summary>
/// The desktop's push service: one device token made once and kept in the save store, handed out on a worker thread
/// as a platform's service would, when the first handler subscribes and again when it is renewed.
/// </summary>
public sealed class LocalPushService(SaveStore prefs) : IPushService
{
    public const string TokenKey = "PushDeviceToken";

    private readonly Lock _gate = new();
    private Action<string>? _handlers;
    private string? _token;
    private bool _issued;

    public event Action<string>? TokenReceived
    {
        add
        {
            bool issue;
            lock (_gate)
            {
                _handlers += value;
                issue = !_issued;
                _issued = true;
            }
            if (issue) Deliver(Token);
        }
        remove
        {
            lock (_gate) _handlers -= value;
        }
    }

    public void CheckAvailability(Action<PushAvailability> onChecked)
    {
        _ = Token;
        Task.Run(() => onChecked(PushAvailability.Available));
    }

    /// <summary>Makes a new token, as a platform does now and then, and hands it to every handler.</summary>
    public void Renew()
    {
        _token = NewToken();
        prefs.SetString(TokenKey, _token);
        Deliver(_token);
    }

    // Made and saved on the main loop, before any worker thread reads it.
    private string Token
    {
        get
        {
            if (_token != null) return _token;
            _token = prefs.HasKey(TokenKey) ? prefs.GetString(TokenKey) : NewToken();
            prefs.SetString(TokenKey, _token);
            return _token;
        }
    }

    private void Deliver(string token)
    {
        Action<string>? handlers;
        lock (_gate) handlers = _handlers;
        Task.Run(() => handlers?.Invoke(token));
    }

    private static string NewToken() => "desktop-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
}
