/*
 * Places and erases buildings on clicked map tiles and pans the camera with the pointer. Picking a
 * palette entry or the eraser sets the current command, which stays chosen for later clicks. Each
 * frame goes either to the camera, while Space is held, or to a click that finds a tile and
 * invokes the command on it. What the command returns is the recorded edit, and undo and redo move
 * such edits between two stacks.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.UI;
using Hatchery.Engine.Physics;

namespace Hatchery.Dev.MapEditor;

/// <summary>
/// Draws and erases buildings on the tiles clicked, with an undo and redo history; while Space is held the pointer
/// pans the camera instead, which glides on after release.
/// </summary>
public sealed class MapEditorController : Behaviour
{
    public enum Mode { Move = 0, Draw = 1, Erase = 2 }

    public const string TileMapLayerName = "TileMap";
    public const int TileMapLayer = 10;
    public const float DirectionForceReduceRate = 0.935f;
    public const float DirectionForceMin = 0.001f;
    private const string LogTag = "MapEditor";

    public Camera? cam;
    public Transform? listView;
    public List<Architecture> architectures = [];
    /// <summary>Makes the palette's buttons; given by the scene that builds the editor.</summary>
    public Func<Transform, Architecture, Button>? PaletteButton;
    public ArchitecturePlacer? Placer;

    private Mode _mode = Mode.Move;
    private Command? _currentCommand;
    private readonly Stack<Command> _undoStack = new();
    private readonly Stack<Command> _redoStack = new();
    private bool _userMoveInput;
    private Vector3 _startPosition;
    /// <summary>
    /// World-space offset from the pointer back to where the drag began; half of it is added to the
    /// camera position per frame.
    /// </summary>
    private Vector3 _directionForce;
    private bool _paletteMade;
    private readonly List<Collider2D> _hits = [];

    public Mode CurrentMode => _mode;
    public Command? CurrentCommand => _currentCommand;
    public int UndoCount => _undoStack.Count;
    public int RedoCount => _redoStack.Count;
    public Vector3 DirectionForce => _directionForce;
    /// <summary>The tile of the last recorded edit, for the flip control.</summary>
    public Tile? LastTile { get; private set; }

    protected override void OnEnable()
    {
        // Enabling can happen more than once, so the flag keeps the buttons from being made twice.
        // It is set only when both the list and the factory are there, so a later enable can still
        // build them.
        if (_paletteMade || listView == null || PaletteButton == null) return;
        _paletteMade = true;
        foreach (var architecture in architectures)
        {
            var name = architecture.GameObject.Name;
            PaletteButton(listView, architecture).OnClick.AddListener(() => ChooseArchitecture(name));
        }
    }

    private void ChooseArchitecture(string name)
    {
        Log.Info(LogTag, name);
        if (Placer == null) return;
        _mode = Mode.Draw;
        _currentCommand = new Draw(Placer, name);
    }

    public void MoveMode() => _mode = Mode.Move;

    public void EraseMode()
    {
        _mode = Mode.Erase;
        if (Placer != null) _currentCommand = new Erase(Placer);
    }

    public void Undo()
    {
        if (!_undoStack.TryPop(out var command)) return;
        command.Undo();
        // The undone command moves to the redo stack, so Redo can apply the same instance and hand
        // it back.
        _redoStack.Push(command);
    }

    public void Redo()
    {
        if (!_redoStack.TryPop(out var command)) return;
        command.Redo();
        _undoStack.Push(command);
    }

    /// <summary>Turns the building of the last edited tile the other way round.</summary>
    public void FlipLast() => LastTile?.go?.GetComponent<Architecture>()?.Flip();

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKey(Key.Space))
        {
            MoveCamera(input);
            return;
        }
        // A press on the editor's own buttons is not a click on the map behind them.
        if (!input.GetPointerDown() || Host.EventSystem.IsPointerOverUi || cam == null) return;
        if (TileAt(cam.ScreenPointToRay(input.PointerPosition).Origin) is not { } tile || _currentCommand == null) return;
        // A null result means nothing was recorded, so the history and the last tile stay as they
        // were.
        if (_currentCommand.Invoke(tile) is not { } done) return;
        _undoStack.Push(done);
        // A new edit starts a new line of history, so commands undone before it can no longer be
        // redone.
        _redoStack.Clear();
        LastTile = tile;
    }

    /// <summary>The tile under <paramref name="point"/>: of the cells whose bounds hold it, the one whose diamond does.</summary>
    private Tile? TileAt(Vector3 point)
    {
        var at = new Vector2(point.X, point.Y);
        _hits.Clear();
        _hits.AddRange(Host.Physics2D.OverlapPointAll(at, LayerMask.Of(TileMapLayer)));
        Tile? best = null;
        var bestReach = float.MaxValue;
        foreach (var hit in _hits)
        {
            if (hit.GameObject.GetComponent<Tile>() is not { } tile) continue;
            var centre = tile.Transform.Position;
            // Distance in half-widths plus half-heights of a 1 by 0.5 cell, so 1 is the diamond's
            // edge. A point 0.3 right and 0.05 above a centre gives 0.6 + 0.2 = 0.8; for the
            // neighbour centred at (0.5, 0.25) it gives 0.4 + 0.8 = 1.2, so the first tile wins.
            // On a tie the earlier hit stays.
            var reach = MathF.Abs(at.X - centre.X) / 0.5f + MathF.Abs(at.Y - centre.Y) / 0.25f;
            if (reach >= bestReach) continue;
            best = tile;
            bestReach = reach;
        }
        return best;
    }

    private void MoveCamera(Input input)
    {
        if (cam == null) return;
        var point = cam.ScreenToWorldPoint(input.PointerPosition);
        if (input.GetPointerDown()) CameraPositionMoveStart(point);
        else if (input.GetPointer()) CameraPositionMoveProgress(point);
        else CameraPositionMoveEnd();

        // Fades the force only after the pointer is let go, per frame and not per second: 1,
        // 0.935, 0.874 and so on. This runs only in frames with Space held, so the glide pauses
        // without it.
        if (!_userMoveInput)
        {
            _directionForce *= DirectionForceReduceRate;
            if (_directionForce.Length() < DirectionForceMin) _directionForce = Vector3.Zero;
        }
        if (_directionForce.LengthSquared() < 1e-10f) return;
        cam.Transform.Position += _directionForce * 0.5f;
    }

    public void CameraPositionMoveStart(Vector3 point)
    {
        _startPosition = point;
        _userMoveInput = true;
        _directionForce = Vector3.Zero;
    }

    public void CameraPositionMoveProgress(Vector3 point)
    {
        // The pointer may already be down when Space is pressed, so no press was seen; the drag
        // then starts here with zero force.
        if (!_userMoveInput) CameraPositionMoveStart(point);
        _directionForce = _startPosition - point;
    }

    public void CameraPositionMoveEnd() => _userMoveInput = false;
}
