namespace Hatchery.Core;

/// <summary>A component that initialises once, when its object wakes.</summary>
public class BaseController : Behaviour
{
    public Define.ObjectType ObjType;
    protected bool _isInit;

    protected override void Awake() => Init();

    /// <summary>True the first time, false afterwards.</summary>
    public virtual bool Init()
    {
        if (_isInit) return false;
        _isInit = true;
        return true;
    }
}
