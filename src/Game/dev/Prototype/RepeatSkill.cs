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

    private IEnumerator CoStartSkill()
    {
        while (true)
        {
            // A fresh wait each time, so a cool-down changed by a passive skill counts from the next shot.
            yield return new WaitSeconds(_wait.Seconds);
            Execute();
        }
    }

    protected abstract void Execute();
}
