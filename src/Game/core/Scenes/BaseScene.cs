using Hatchery.Core.Particles;

namespace Hatchery.Core.Scenes;

/// <summary>
/// The base of every scene controller after the start-up scenes: fits the camera to a 9:16
/// reference, registers its <see cref="Init"/> with the hub and asks the hub for the shared assets,
/// so that <see cref="Init"/> runs once they are loaded. Refreshes the session after a long stay
/// in the background.
/// </summary>
public class BaseScene : Behaviour
{
    private const string LogTag = "BaseScene";
    /// <summary>Longest stay in the background after which the session is refreshed.</summary>
    public const double RefreshAfterMinutes = 30.0;

    protected float _originOrthoSize = 5f;
    protected float _originRatio = 0.5625f;
    protected float _currentRatio;
    /// <summary>When the app last went to the background, on the host's real-time clock; none until then.</summary>
    private double? _lastBackTime;

    /// <summary>The scene start; subclasses fetch their own references first, then run this.</summary>
    protected override void Start()
    {
        _currentRatio = (float)Host.Screen.Width / Host.Screen.Height;
        var camera = Camera.Main(Host);
        if (camera != null)
        {
            camera.OrthographicSize = OrthographicSizeFor(_currentRatio, _originRatio, _originOrthoSize);
            // Particles are filmed by their own cameras into textures.
            camera.CullingMask = ~(1 << ParticleManager.ParticleLayer);
        }
        var hub = Managers.Instance;
        hub.OnInit = Init;
        hub.LoadAssets();
    }

    /// <summary>Keeps the visible world width of the reference screen on every screen.</summary>
    public static float OrthographicSizeFor(float screenRatio, float originRatio = 0.5625f, float originOrthoSize = 5f) =>
        originRatio * originOrthoSize / screenRatio;

    /// <summary>The scene's initialisation, run by the hub once the shared assets are loaded.</summary>
    public virtual void Init()
    {
        if (Managers.Ads.BannerShow) Managers.Ads.ShowBanner();
        else Managers.Ads.CloseBanner();
        Managers.UI.CloseLoadingUI(true);
    }

    protected override void OnDestroy()
    {
        Managers.Resource.ReleaseStage();
        var hub = Managers.Instance;
        if (hub.OnInit == Init) hub.OnInit = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        var now = Host.Time.RealtimeSinceStartup;
        if (paused)
        {
            _lastBackTime = now;
            Log.Info(LogTag, "앱이 백그라운드로 전환됨");
            return;
        }
        Log.Info(LogTag, "앱이 다시 활성화됨");
        // A return without a recorded move to the background counts as a long stay.
        if (_lastBackTime is { } back && TimeSpan.FromSeconds(now - back).TotalMinutes <= RefreshAfterMinutes) return;
        Managers.Auth.PostRefreshToken(true, null);
    }
}
