using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// The debug console's immediate-mode GUI: code calls controls every frame (labels, buttons, text fields, tinted
/// boxes, a scroll view, a short dropdown) and they are drawn above every canvas. Rectangles are in view pixels
/// with x from the left and y from the TOP, as on-screen consoles are usually laid out. Controls are told apart by
/// the order they are called in each frame, so the same code path keeps the same identities.
/// </summary>
public sealed class ImmediateGui : IDrawPass
{
    private const int MaxDropdownRows = 10;

    private readonly World _world;
    private readonly List<GuiCommand> _commands = [];
    private readonly List<(Vector2 Offset, Rect Clip)> _scopes = [];
    private readonly StyledText _styled = new();
    private readonly TextLayoutResult _layout = new();
    private int _recordedFrame = -1;
    private int _nextId;
    private int _activeId;
    private int _focusedId;
    private int _focusedIdFrame = -1;
    private string _typed = "";
    private EditKeys _keys;
    private int _scrollDragId;
    // Where the pointer was last frame and is this frame, for dragging a scroll view.
    private Vector2 _lastPointer;
    private Vector2 _currentPointer;

    internal ImmediateGui(World world) => _world = world;

    public int PassOrder => DrawPassOrder.ImmediateGui;

    /// <summary>The fonts text is measured and drawn with; the default library when not set.</summary>
    public FontLibrary? Fonts { get; set; }

    private FontLibrary FontsOrDefault => Fonts ?? FontLibrary.Default;

    /// <summary>Whether a text field of the GUI has the keyboard (typed text then goes to it).</summary>
    public bool HasKeyboardFocus => _focusedId != 0;

    private Vector2 ViewSize => UISystem.Of(_world).ViewSize;

    private Vector2 Offset => _scopes.Count > 0 ? _scopes[^1].Offset : Vector2.Zero;

    /// <summary>The size a single line of text takes.</summary>
    public Vector2 MeasureText(string text, float fontSize, int fontStyle = FontLibrary.Regular)
    {
        RichTextParser.Parse(text ?? "", new TextStyle(fontStyle, fontSize, Color.White), FontsOrDefault, _styled, richText: false);
        return TextLayout.Measure(_styled, new TextStyle(fontStyle, fontSize, Color.White), FontsOrDefault, float.PositiveInfinity, _layout);
    }

    /// <summary>A box tinted with a colour.</summary>
    public void Box(Rect rect, Color color)
    {
        BeginControl();
        AddBox(rect, color);
    }

    public void Label(Rect rect, string text, GuiStyle style)
    {
        BeginControl();
        AddText(rect, text, style, Color.Clear);
    }

    /// <summary>Text with a dark rim, readable over any background.</summary>
    public void OutlinedLabel(Rect rect, string text, GuiStyle style, Color outline)
    {
        BeginControl();
        AddText(rect, text, style, outline);
    }

    /// <summary>A button; true in the frame it is clicked (pressed and released on it).</summary>
    public bool Button(Rect rect, string text, GuiStyle style)
    {
        int id = BeginControl();
        bool clicked = Press(id, rect);
        AddBox(rect, _activeId == id ? style.PressedBackground : style.Background);
        AddText(Inset(rect, style.FontSize * 0.3f), text, style, Color.Clear);
        return clicked;
    }

    /// <summary>A one-line text field; returns the text as edited this frame. A tap on it takes the keyboard.</summary>
    public string TextField(Rect rect, string text, GuiStyle style)
    {
        int id = BeginControl();
        text ??= "";
        if (Press(id, rect)) Focus(id);
        else if (_focusedId == id && _world.Input.PointerDown) _focusedId = 0;
        if (_focusedId == id && _focusedIdFrame != FrameCount)
        {
            _focusedIdFrame = FrameCount;
            text = Edit(text);
        }
        AddBox(rect, style.Background);
        bool caret = _focusedId == id && _world.Time.RealTimeSinceStart % 1f < 0.5f;
        AddText(Inset(rect, style.FontSize * 0.3f), caret ? text + "|" : text, style, Color.Clear);
        return text;
    }

    /// <summary>
    /// Starts a scroll view: <paramref name="viewport"/> shows the part of a content area of
    /// <paramref name="contentSize"/> that <paramref name="scroll"/> (how far down and right it is moved) selects.
    /// Controls until <see cref="EndScrollView"/> are placed in content coordinates. Dragging inside scrolls.
    /// </summary>
    public Vector2 BeginScrollView(Rect viewport, Vector2 scroll, Vector2 contentSize)
    {
        int id = BeginControl();
        var input = _world.Input;
        var screen = ToScreen(viewport);
        var pointer = input.PointerPosition;
        if (input.PointerDown && Contains(screen, pointer)) _scrollDragId = id;
        if (_scrollDragId == id)
        {
            // Content follows the finger: moving it up brings later content into view.
            if (input.PointerHeld) scroll += new Vector2(0, (pointer - _lastPointer).Y);
            if (!input.PointerHeld) _scrollDragId = 0;
        }
        var max = Vector2.Max(Vector2.Zero, contentSize - viewport.Size);
        scroll = Vector2.Clamp(scroll, Vector2.Zero, max);
        var clip = CurrentClip().Intersect(screen);
        _commands.Add(new GuiCommand { Kind = GuiCommandKind.PushClip, Rect = clip });
        _scopes.Add((Offset + viewport.Min - scroll, clip));
        return scroll;
    }

    public void EndScrollView()
    {
        if (_scopes.Count == 0)
        {
            Log.Warning("ImmediateGui.EndScrollView without a matching BeginScrollView.");
            return;
        }
        _scopes.RemoveAt(_scopes.Count - 1);
        _commands.Add(new GuiCommand { Kind = GuiCommandKind.PopClip });
    }

    /// <summary>
    /// A dropdown: a button showing the selected option (or "Close" while open) that opens a list of at most ten
    /// rows below it. Returns the selected index, changed in the frame an option is tapped.
    /// </summary>
    public int Dropdown(Rect rect, int selected, IReadOnlyList<string> options, GuiStyle style, GuiStyle selectedStyle,
        ref bool isOpen, ref Vector2 listScroll)
    {
        string shown = isOpen ? "Close" : (uint)selected < (uint)options.Count ? options[selected] : "";
        if (Button(rect, shown, style)) isOpen = !isOpen;
        if (!isOpen) return selected;
        float row = rect.Height * 0.9f;
        int visible = Math.Min(options.Count, MaxDropdownRows);
        var window = new Rect(rect.X, rect.Y + rect.Height, rect.Width, row * visible);
        Box(window, new Color(0, 0, 0, 0.85f));
        listScroll = BeginScrollView(window, listScroll, new Vector2(rect.Width, row * options.Count));
        for (int i = 0; i < options.Count; i++)
        {
            if (!Button(new Rect(0, row * i, rect.Width, row), options[i], i == selected ? selectedStyle : style)) continue;
            selected = i;
            isOpen = false;
        }
        EndScrollView();
        return selected;
    }

    internal void Type(ReadOnlySpan<char> typed, EditKeys keys)
    {
        _typed = typed.IsEmpty ? "" : new string(typed);
        _keys = keys;
    }

    public void Append(DrawList list)
    {
        // Only what the latest frame recorded is drawn; a frame that called nothing shows nothing.
        if (_recordedFrame != FrameCount) _commands.Clear();
        var fonts = FontsOrDefault;
        int clips = 0;
        foreach (var c in _commands)
        {
            switch (c.Kind)
            {
                case GuiCommandKind.Box:
                    list.AddRect(c.Rect, c.Color);
                    break;
                case GuiCommandKind.PushClip:
                    list.PushClip(c.Rect);
                    clips++;
                    break;
                case GuiCommandKind.PopClip when clips > 0:
                    list.PopClip();
                    clips--;
                    break;
                case GuiCommandKind.Text:
                    DrawText(list, fonts, c);
                    break;
            }
        }
        for (; clips > 0; clips--) list.PopClip();
    }

    private void DrawText(DrawList list, FontLibrary fonts, in GuiCommand c)
    {
        var options = new TextLayoutOptions(c.Rect, Wrap: false, c.Style.Alignment, TextVerticalAlignment.Middle);
        if (c.Outline.A > 0)
        {
            LayOut(fonts, c, c.Outline, options);
            float d = MathF.Max(1, c.Style.FontSize / 16);
            Span<Vector2> offsets = [new(d, d), new(-d, d), new(d, -d), new(-d, -d)];
            foreach (var o in offsets) _layout.AppendTo(list, Matrix3x2.CreateTranslation(o), 1, Color.White);
        }
        LayOut(fonts, c, c.Style.TextColor, options);
        _layout.AppendTo(list, Matrix3x2.Identity, 1, Color.White);
    }

    private void LayOut(FontLibrary fonts, in GuiCommand c, Color color, in TextLayoutOptions options)
    {
        var style = new TextStyle(c.Style.FontStyle, c.Style.FontSize, color);
        RichTextParser.Parse(c.Text ?? "", style, fonts, _styled, richText: false);
        TextLayout.Layout(_styled, style, fonts, options, _layout);
    }

    private int FrameCount => _world.Time.FrameCount;

    // The first control of a frame starts a new recording.
    private int BeginControl()
    {
        if (_recordedFrame != FrameCount)
        {
            _recordedFrame = FrameCount;
            _commands.Clear();
            _scopes.Clear();
            _nextId = 0;
            _lastPointer = _currentPointer;
            _currentPointer = _world.Input.PointerPosition;
        }
        return ++_nextId;
    }

    // True when the control was pressed and released on its rectangle; tracks which control holds the press.
    private bool Press(int id, Rect rect)
    {
        var input = _world.Input;
        var screen = ToScreen(rect);
        bool inside = Contains(CurrentClip().Intersect(screen), input.PointerPosition);
        if (input.PointerDown && inside) _activeId = id;
        // A press that travelled (a scroll view being dragged) is not a click.
        bool still = Vector2.Distance(input.PointerPosition, input.PointerDownPosition) < PointerRouter.DragThreshold;
        bool clicked = input.PointerUp && _activeId == id && inside && still;
        if (input.PointerUp && _activeId == id) _activeId = 0;
        return clicked;
    }

    private void Focus(int id)
    {
        _focusedId = id;
        _focusedIdFrame = -1;
    }

    private string Edit(string text)
    {
        if ((_keys & (EditKeys.Enter | EditKeys.Escape)) != 0)
        {
            _focusedId = 0;
            return text;
        }
        if ((_keys & EditKeys.Backspace) != 0 && text.Length > 0) text = text[..^1];
        foreach (char ch in _typed)
            if (!char.IsControl(ch)) text += ch;
        _typed = "";
        _keys = EditKeys.None;
        return text;
    }

    private void AddBox(Rect rect, Color color)
    {
        if (color.A <= 0) return;
        _commands.Add(new GuiCommand { Kind = GuiCommandKind.Box, Rect = ToScreen(rect), Color = color });
    }

    private void AddText(Rect rect, string text, GuiStyle style, Color outline)
    {
        if (string.IsNullOrEmpty(text)) return;
        _commands.Add(new GuiCommand { Kind = GuiCommandKind.Text, Rect = ToScreen(rect), Text = text, Style = style, Outline = outline });
    }

    private Rect CurrentClip() => _scopes.Count > 0 ? _scopes[^1].Clip : new Rect(0, 0, ViewSize.X, ViewSize.Y);

    // From top-left GUI coordinates (inside the current scroll view) to y-up view pixels.
    private Rect ToScreen(Rect rect)
    {
        var offset = Offset;
        float top = rect.Y + offset.Y;
        return new Rect(rect.X + offset.X, ViewSize.Y - top - rect.Height, rect.Width, rect.Height);
    }

    private static Rect Inset(Rect rect, float by) => new(rect.X + by, rect.Y, MathF.Max(0, rect.Width - 2 * by), rect.Height);

    private static bool Contains(Rect rect, Vector2 point) => rect.Width > 0 && rect.Height > 0 && rect.Contains(point);
}
