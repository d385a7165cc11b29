using System.Numerics;
using System.Text;

namespace StyleDuel.Engine;

/// <summary>
/// What the player did this frame: the primary pointer (screen pixels, y counted from the bottom of the
/// window), keys pressed, held and released, and text typed. Hosts and tests feed it through the
/// inject methods; the events take effect at the start of the next frame.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _pendingPointer = [];
    private readonly List<Key> _pendingKeysDown = [];
    private readonly List<Key> _pendingKeysUp = [];
    private readonly StringBuilder _pendingText = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private string _text = "";
    private Vector2 _pendingPosition;
    private bool _hasPendingPosition;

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

    public void InjectPointerMove(Vector2 position)
    {
        _pendingPosition = position;
        _hasPendingPosition = true;
    }

    public void InjectPointerDown(Vector2 position) => _pendingPointer.Add(new PointerEvent(true, position));

    public void InjectPointerUp(Vector2 position) => _pendingPointer.Add(new PointerEvent(false, position));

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

    /// <summary>Turns the events injected since the last frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        if (_hasPendingPosition)
        {
            PointerPosition = _pendingPosition;
            _hasPendingPosition = false;
        }
        foreach (var e in _pendingPointer)
        {
            PointerPosition = e.Position;
            if (e.Down)
            {
                PointerDown = true;
                PointerHeld = true;
                PointerDownPosition = e.Position;
            }
            else if (PointerHeld || PointerDown)
            {
                PointerUp = true;
                PointerHeld = false;
            }
        }
        _pendingPointer.Clear();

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

    private readonly record struct PointerEvent(bool Down, Vector2 Position);
}
