namespace Hatchery.Dev.Prototype;

/// <summary>A skill that fires again every cool-down, the first time one cool-down after it is activated.</summary>
public abstract class RepeatSkill : BaseSkill
{
    private RoutineHandle? _coSkill;
    protected WaitSeconds _wait = new(0);

    public override void Apply()
    {
        base.Apply();
        _wait = new WaitSeconds(coolTime);
    }

    public override void Activate()
    {
        GameObject.SetActive(true);
        if (_coSkill != null) StopRoutine(_coSkill);
        _coSkill = StartRoutine(CoStartSkill());
    }

    // The wait is read every frame: the level-up that activates a skill sets its cool-down just after, and a passive
    // skill may shorten it while a wait runs.
    private IEnumerator CoStartSkill()
    {
        var waited = 0f;
        while (true)
        {
            yield return null;
            waited += Host.Time.DeltaTime;
            if (waited < _wait.Seconds) continue;
            waited = 0;
            Execute();
        }
    }

    protected abstract void Execute();
}
