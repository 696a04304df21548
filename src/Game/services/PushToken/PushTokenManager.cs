using Hatchery.Platform.Push;
using Hatchery.Services.Network;

namespace Hatchery.Services.PushToken;

/// <summary>
/// Gets this device's push token from the platform's push service and registers it with the signed-in user's id at the
/// registration service, so the server side can send the player push notifications; withdraws it when the signed-in
/// state is reset. The push service answers on any thread: everything it says is brought onto the main loop first.
/// </summary>
public sealed class PushTokenManager
{
    private const string Tag = "PushTokenManager";
    public const string RegisterPath = "/register";
    public const string RemovePath = "/remove";

    private readonly IPushTokenContext _context;
    private readonly IPushService _service;
    private IPushService? _instance;

    public PushTokenManager(IPushTokenContext context, IPushService service)
    {
        _context = context;
        _service = service;
    }

    /// <summary>The device's token; empty until the push service has delivered one.</summary>
    public string PushToken { get; private set; } = "";

    /// <summary>The push service passed its start-up check.</summary>
    public bool CanUsePushService => _instance != null;

    public void Init(Action? callback = null) => CheckCanUsePushService(callback);

    /// <summary>Asks the push service to check the device; <paramref name="callback"/> runs on the main loop with the answer.</summary>
    public void CheckCanUsePushService(Action? callback)
    {
        _service.CheckAvailability(status => _context.Post(() =>
        {
            if (status != PushAvailability.Available)
            {
                Log.Error(Tag, "The push service cannot be used: " + status);
                _instance = null;
                callback?.Invoke();
                return;
            }
            _instance = _service;
            GenPushToken(null);
            callback?.Invoke();
        }));
    }

    /// <summary>Hands the token to <paramref name="callback"/>, asking the service for one first when none is held.</summary>
    public void GetPushToken(Action<string> callback)
    {
        if (_instance == null) return;
        if (string.IsNullOrEmpty(PushToken))
        {
            GenPushToken(callback);
            return;
        }
        callback(PushToken);
    }

    /// <summary>
    /// Listens for the service's tokens: each one (the first and every renewal) is kept and handed to
    /// <paramref name="callback"/>. Listeners stay for the run, so a renewed token is registered again.
    /// </summary>
    public void GenPushToken(Action<string>? callback)
    {
        if (_instance == null) return;
        _instance.TokenReceived += token => _context.Post(() =>
        {
            Log.Info(Tag, "Received Registration Token");
            PushToken = token;
            callback?.Invoke(token);
        });
    }

    /// <summary>Registers the token for the signed-in user once there is one.</summary>
    public void SetPushTokenToServer() => GetPushToken(token =>
    {
        // A listener of an earlier sign-in hears a renewal after the player was signed out: nobody to register for.
        var userId = _context.UserId;
        if (string.IsNullOrEmpty(userId))
        {
            Log.Info(Tag, "No one is signed in; the token is not registered.");
            return;
        }
        var packet = new Packet(Define.HTTP_TYPE.Post, _context.ServiceUrl + RegisterPath);
        packet.AddFormField("user_id", userId);
        packet.AddFormField("token", token);
        packet.SetCallback(_ => Log.Info(Tag, "SetPushTokenToServer Succeed"), _ => Log.Warning(Tag, "SetPushTokenToServer Fail"));
        _context.AddPacket(packet);
    });

    /// <summary>Withdraws the registration of the signed-in user.</summary>
    public void RemovePushTokenToServer()
    {
        var userId = _context.UserId;
        if (string.IsNullOrEmpty(userId)) return;
        var packet = new Packet(Define.HTTP_TYPE.Post, _context.ServiceUrl + RemovePath);
        packet.AddFormField("user_id", userId);
        packet.SetCallback(_ => Log.Info(Tag, "RemovePushTokenToServer Succeed"), _ => Log.Warning(Tag, "RemovePushTokenToServer Fail"));
        _context.AddPacket(packet);
    }
}
