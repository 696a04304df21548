using Hatchery.Engine.Physics;

namespace Hatchery.Game.World;

/// <summary>
/// A world slime's wandering: it rests or moves by fair draws, for random times at a random speed in a random
/// direction, faces the way it last moved, and turns away from the walls and drop areas it runs into. The position
/// it reaches is kept in its record, so the slime comes back there.
/// </summary>
public sealed class SlimeMoving : Behaviour, ITriggerHandler2D
{
    public enum SlimeState { Idle = 0, Moving = 1, Waiting = 2 }

    private const float Epsilon = 0.00001f;

    private Vector3 _movingDirection;
    private float _speed = 0.8f;
    private float _movingTime;
    private float _idleTime;
    private SlimeState _slimeState = SlimeState.Waiting;
    private Slime? _slime;

    public float SpeedMin { get; set; } = 0.6f;
    public float SpeedMax { get; set; } = 1f;
    public float MovingTimeMin { get; set; } = 0.5f;
    public float MovingTimeMax { get; set; } = 2f;
    public float IdleTimeMin { get; set; } = 0.2f;
    public float IdleTimeMax { get; set; } = 1f;
    /// <summary>Set while the slime is hidden or being offered: the wandering stands still.</summary>
    public bool DontMove { get; set; }

    public SlimeState State => _slimeState;
    public Vector3 MovingDirection => _movingDirection;
    public float Speed => _speed;
    public float MovingTime => _movingTime;
    public float IdleTime => _idleTime;

    protected override void Awake() => _slime = GetComponent<Slime>();

    protected override void Update()
    {
        if (DontMove) return;
        var dt = Time.DeltaTime;
        if (_slimeState == SlimeState.Waiting)
        {
            if (Host.Random.Next(2) == 0)
            {
                _slimeState = SlimeState.Moving;
                _movingDirection = Direction(Draw(-1, 1), Draw(-1, 1));
                _speed = Draw(SpeedMin, SpeedMax);
                _movingTime = Draw(MovingTimeMin, MovingTimeMax);
            }
            else
            {
                _slimeState = SlimeState.Idle;
                _idleTime = Draw(IdleTimeMin, IdleTimeMax);
            }
        }
        if (_slimeState == SlimeState.Moving) Move(dt);
        if (_slimeState == SlimeState.Idle)
        {
            if (_idleTime <= 0)
            {
                _slimeState = SlimeState.Waiting;
                _idleTime = Draw(IdleTimeMin, IdleTimeMax);
            }
            else _idleTime -= dt;
        }
        // The art faces left at a positive x scale.
        var scale = Transform.LocalScale;
        if (_movingDirection.X * scale.X > 0) Transform.LocalScale = scale with { X = -scale.X };
    }

    private void Move(float dt)
    {
        if (_movingTime <= 0)
        {
            _slimeState = SlimeState.Waiting;
            _movingTime = Draw(MovingTimeMin, MovingTimeMax);
            return;
        }
        _movingTime -= dt;
        Transform.Position += _movingDirection * _speed * dt;
        if (_slime?.SlimeData is { } record) record.Position = Transform.Position;
    }

    public void OnTriggerEnter2D(Collider2D other) => TurnAway(other, always: true);

    // The walls are solid: a slime that is still pressing into one (it was resting there, or put there) turns away too.
    public void OnTriggerStay2D(Collider2D other) => TurnAway(other, always: false);

    private void TurnAway(Collider2D other, bool always)
    {
        if (_slimeState != SlimeState.Moving) return;
        var d = _movingDirection;
        (float XMin, float XMax, float YMin, float YMax, bool Into)? turn = other.Tag switch
        {
            WorldTags.LeftWall => (0.1f, 1f, -1f, 1f, d.X <= 0),
            WorldTags.RightWall => (-1f, 0.1f, -1f, 1f, d.X >= 0),
            WorldTags.TopWall or WorldTags.DropArea => (-1f, 1f, -1f, 0.1f, d.Y >= 0),
            WorldTags.BottomWall => (-1f, 1f, 0.1f, 1f, d.Y <= 0),
            _ => null,
        };
        if (turn is not { } t || (!always && !t.Into)) return;
        _movingDirection = Direction(Draw(t.XMin, t.XMax), Draw(t.YMin, t.YMax));
        _movingTime = Draw(MovingTimeMin, MovingTimeMax);
    }

    private float Draw(float min, float max) => min + (float)Host.Random.NextDouble() * (max - min);

    private static Vector3 Direction(float x, float y)
    {
        var v = new Vector3(x, y, 0);
        var length = v.Length();
        return length <= Epsilon ? Vector3.Zero : v / length;
    }
}
