using Hatchery.Engine.Animation;
using Hatchery.Engine.UI;
namespace Hatchery.Dev.Prototype;

/// <summary>A floating damage number that clears itself after <see cref="Duration"/> seconds.</summary>
public sealed class DamageFontController : BaseController
{
    public Text? _text;
    public Animator? _animator;
    public float Duration = 1f;
    private float _currentDuration;

    public float CurrentDuration => _currentDuration;

    protected override void Awake()
    {
        _text ??= GetComponentInChildren<Text>();
        Init();
        Init();
    }

    /// <summary>Marks the number ready the first time (false); afterwards restarts its time (true).</summary>
    public override bool Init()
    {
        if (base.Init()) return false;
        _currentDuration = 0;
        return true;
    }

    public void SetDamage(int damage)
    {
        _currentDuration = 0;
        if (_text != null) _text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", damage);
        _animator?.SetTrigger("Spawned");
    }

    protected override void Update()
    {
        if (!_isInit) return;
        _currentDuration += Host.Time.DeltaTime;
        if (_currentDuration <= Duration) return;
        if (_text != null) _text.Value = "";
        _currentDuration = 0;
    }
}
