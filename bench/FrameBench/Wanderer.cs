using Hatchery.Engine.Objects;
using System.Numerics;
using Hatchery.Engine.Routines;

namespace Hatchery.Bench;

/// <summary>Moves about like a slime in the yard: a little each frame, with a routine that changes heading now and then.</summary>
internal sealed class Wanderer : Behaviour
{
    private Vector3 _heading;
    private WaitSeconds? _turnEvery;

    public int Seed { get; set; }

    protected override void Start()
    {
        _heading = new Vector3(MathF.Cos(Seed), MathF.Sin(Seed), 0);
        // One wait for the routine's life: a wait is read when it is yielded, so it can be yielded again.
        _turnEvery = new WaitSeconds(0.5f + Seed % 7 * 0.1f);
        if (Seed % 2 == 0) StartRoutine(Turn());
    }

    protected override void Update() => Transform.LocalPosition += _heading * Time.DeltaTime;

    private System.Collections.IEnumerator Turn()
    {
        while (true)
        {
            yield return _turnEvery;
            _heading = new Vector3(-_heading.Y, _heading.X, 0);
        }
    }
}
