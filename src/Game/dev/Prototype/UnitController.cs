namespace Hatchery.Dev.Prototype;

/// <summary>A unit of the combat prototype: hit points that report their value before each change.</summary>
public class UnitController : BaseController
{
    protected float _speed = 1;
    private int _hp = 100;

    /// <summary>Raised on a write of <see cref="Hp"/> with the value it had until then, while that was not negative.</summary>
    public event Action<int>? OnHPChanged;

    public int Hp
    {
        get => _hp;
        set
        {
            if (_hp >= 0) OnHPChanged?.Invoke(_hp);
            _hp = value;
        }
    }

    public int MaxHP { get; set; } = 100;
    /// <summary>Percent by which the cool-downs of this unit's skills are shortened.</summary>
    public float CoolTimeReduceRate { get; set; }

    public virtual void OnDamaged(BaseController attacker, int damage)
    {
        Hp -= damage;
        if (Hp > 0) return;
        Hp = 0;
        OnDead();
    }

    protected virtual void OnDead() { }
}
