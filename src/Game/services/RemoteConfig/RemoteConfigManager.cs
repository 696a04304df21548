using Hatchery.Platform.RemoteConfig;

namespace Hatchery.Services.RemoteConfig;

/// <summary>
/// Reads the remote configuration at start-up and every 60 seconds after: whether this version is under store review
/// (it then talks to the development server and is never stopped by maintenance) and whether the game is under
/// maintenance (a notice that only lets the player quit, shown once per process). The start-up goes on once the first
/// fetch has been handled; a first fetch that fails lets it go on with the defaults (no review, no maintenance).
/// </summary>
public sealed class RemoteConfigManager
{
    private const string Tag = "RemoteConfigManager";

    private readonly IRemoteConfigContext _context;
    private readonly IRemoteConfigService _service;
    private RemoteConfigData config = new();
    private readonly float _wait1m = 60f;
    private RoutineHandle? _routine;
    private bool _isInit;
    private bool _isShowMaintenance;
    private Action? _action;

    public RemoteConfigManager(IRemoteConfigContext context, IRemoteConfigService service)
    {
        _context = context;
        _service = service;
    }

    /// <summary>The last record read; the defaults until a fetch brings one.</summary>
    public RemoteConfigData Config => config;

    /// <summary>The version under review is this one.</summary>
    public bool IsReviewing => config.reviewVersion == _context.AppVersion;

    /// <summary>The maintenance notice has been shown in this process.</summary>
    public bool IsShowMaintenance => _isShowMaintenance;

    /// <summary>Lets the first fetch start before <see cref="Init"/>, while the start-up does other work; its answer is handled in Init's turn.</summary>
    public void Prefetch()
    {
        if (_service.HasInternetConnection && !_isInit) _service.Prefetch();
    }

    /// <summary>Prepares the service and starts the fetches; <paramref name="action"/> runs once the first is handled.</summary>
    public void Init(Action? action)
    {
        _action = action;
        if (!_service.HasInternetConnection)
        {
            StartFetching();
            return;
        }
        _service.Initialize(() =>
        {
            if (_service.IsSignedIn) StartFetching();
            else _service.SignInAnonymously(StartFetching);
        });
    }

    /// <summary>Handles one completed fetch: keeps the record, shows the maintenance notice when it is due, continues the start-up.</summary>
    public void ApplyRemoteSettings(string response)
    {
        Log.Info(Tag, "fetched: " + response);
        var read = RemoteConfigData.TryRead(response);
        if (read == null) Log.Warning(Tag, "The configuration does not read; the defaults stay.");
        config = read ?? new RemoteConfigData();
        Log.Info(Tag, "reviewVersion: " + config.reviewVersion);
        Log.Info(Tag, "reviewVersionIos: " + config.reviewVersionIos);
        Log.Info(Tag, "isMaintenance: " + (config.isMaintenance ? "True" : "False"));
        Log.Info(Tag, "maintenanceString: " + config.maintenanceString);
        if (config.reviewVersion != _context.AppVersion && config.isMaintenance && !_isShowMaintenance)
        {
            _isShowMaintenance = true;
            _context.ShowMaintenancePopup(config.maintenanceString);
        }
        if (!_isShowMaintenance) Continue();
        _isInit = true;
    }

    private void StartFetching()
    {
        _context.StopRoutine(_routine);
        _routine = _context.StartRoutine(FetchRoutine());
    }

    private IEnumerator FetchRoutine()
    {
        while (true)
        {
            _service.Fetch(OnFetched);
            yield return new WaitRealSeconds(_wait1m);
        }
    }

    private void OnFetched(string? response)
    {
        if (response != null)
        {
            ApplyRemoteSettings(response);
            return;
        }
        if (_isInit) return;
        // The first fetch failed: the start-up must not wait for ever; later fetches still apply.
        Log.Warning(Tag, "The first configuration fetch failed; the start-up goes on with the defaults.");
        Continue();
        _isInit = true;
    }

    private void Continue()
    {
        if (_isInit) return;
        _action?.Invoke();
    }
}
