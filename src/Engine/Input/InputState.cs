using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace StyleDuel.Engine;

/// <summary>
/// What the player did this frame: the primary pointer (screen pixels, y counted from the bottom of the
/// window), keys pressed, held and released, and text typed. Hosts and tests feed it through the
/// inject methods; the events take effect at the start of the next frame, where the pointer's are
/// also kept in the order they came (<see cref="PointerInputs"/>).
/// </summary>
public sealed class InputState
{
    private readonly List<PointerInput> _pendingPointer = [];
    private readonly List<PointerInput> _pointerInputs = [];
    private readonly List<Key> _pendingKeysDown = [];
    private readonly List<Key> _pendingKeysUp = [];
    private readonly StringBuilder _pendingText = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private string _text = "";
    private bool _queuedHeld;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is held down (including the frame it went down).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer came up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Where the pointer is, in screen pixels with y counted from the bottom of the window.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the pointer went down last.</summary>
    public Vector2 PointerDownPosition { get; private set; }

    /// <summary>
    /// This frame's moves, presses and releases of the pointer, in the order they happened: a tap shorter than a
    /// frame is a press and a release, a quick double tap two of each. Moves that change nothing are left out, and
    /// a run of moves is one move to where it ended; a press while held or a release while up only moves it.
    /// </summary>
    public ReadOnlySpan<PointerInput> PointerInputs => CollectionsMarshal.AsSpan(_pointerInputs);

    /// <summary>Text typed this frame.</summary>
    public string TextTyped => _text;

    /// <summary>When false, the UI ignores pointer and key input (screens turn it off during transitions).</summary>
    public bool UiInputEnabled { get; set; } = true;

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Any key pressed this frame.</summary>
    public bool AnyKeyPressed => _pressed.Count > 0;

    // ---- injection (hosts and tests) ----

    public void InjectPointerMove(Vector2 position) => QueuePointer(PointerInputKind.Move, position);

    public void InjectPointerDown(Vector2 position) => QueuePointer(PointerInputKind.Down, position);

    public void InjectPointerUp(Vector2 position) => QueuePointer(PointerInputKind.Up, position);

    /// <summary>
    /// For a host that polls the pointer once a frame (the window): where it is and whether its button is down.
    /// The change since the last poll is recorded as a move, then the press or release, as a host with events
    /// would have sent them.
    /// </summary>
    public void InjectPointerState(Vector2 position, bool down)
    {
        InjectPointerMove(position);
        if (down != _queuedHeld) QueuePointer(down ? PointerInputKind.Down : PointerInputKind.Up, position);
    }

    /// <summary>A full tap: down and up at one place within one frame.</summary>
    public void InjectTap(Vector2 position)
    {
        InjectPointerDown(position);
        InjectPointerUp(position);
    }

    public void InjectKeyDown(Key key) => _pendingKeysDown.Add(key);

    public void InjectKeyUp(Key key) => _pendingKeysUp.Add(key);

    /// <summary>A key pressed and released within one frame.</summary>
    public void InjectKeyPress(Key key)
    {
        InjectKeyDown(key);
        InjectKeyUp(key);
    }

    public void InjectText(string text) => _pendingText.Append(text);

    private void QueuePointer(PointerInputKind kind, Vector2 position)
    {
        // Whether the pointer is held is settled at the start of the frame; here it only steers polled presses.
        if (kind != PointerInputKind.Move) _queuedHeld = kind == PointerInputKind.Down;
        _pendingPointer.Add(new PointerInput(kind, position, IsHeld: false));
    }

    /// <summary>Turns the events injected since the last frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        _pointerInputs.Clear();
        foreach (var e in _pendingPointer)
        {
            if (e.Kind == PointerInputKind.Down && !PointerHeld)
            {
                PointerDown = true;
                PointerHeld = true;
                PointerPosition = e.Position;
                PointerDownPosition = e.Position;
                _pointerInputs.Add(new PointerInput(PointerInputKind.Down, e.Position, IsHeld: true));
            }
            else if (e.Kind == PointerInputKind.Up && PointerHeld)
            {
                PointerUp = true;
                PointerHeld = false;
                PointerPosition = e.Position;
                _pointerInputs.Add(new PointerInput(PointerInputKind.Up, e.Position, IsHeld: false));
            }
            else if (e.Position != PointerPosition)
            {
                PointerPosition = e.Position;
                var move = new PointerInput(PointerInputKind.Move, e.Position, PointerHeld);
                if (_pointerInputs.Count > 0 && _pointerInputs[^1].Kind == PointerInputKind.Move) _pointerInputs[^1] = move;
                else _pointerInputs.Add(move);
            }
        }
        _pendingPointer.Clear();
        _queuedHeld = PointerHeld;

        _pressed.Clear();
        _released.Clear();
        foreach (var key in _pendingKeysDown)
        {
            _pressed.Add(key);
            _held.Add(key);
        }
        foreach (var key in _pendingKeysUp)
        {
            if (_held.Remove(key) || _pressed.Contains(key)) _released.Add(key);
        }
        _pendingKeysDown.Clear();
        _pendingKeysUp.Clear();

        _text = _pendingText.Length == 0 ? "" : _pendingText.ToString();
        _pendingText.Clear();
    }
}
