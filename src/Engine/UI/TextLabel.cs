using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Text in a rectangle: font style, size, colour, alignment, wrapping and overflow, with rich-text tags unless
/// switched off. Text from players or the network goes through <see cref="SetPlainText"/>, which shows tags as
/// typed instead of obeying them. The layout is cached and redone only when the text, its style or the
/// rectangle's size changes.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutSource
{
    private const float CaretWidth = 3;

    private readonly StyledText _styled = new();
    private readonly TextLayoutResult _layout = new();
    private readonly TextLayoutResult _measure = new();
    private readonly Func<InlineSpriteRef, float> _spriteAspect;
    private string _text = "";
    private bool _richText = true;
    private float _fontSize = 36;
    private int _fontStyle = FontLibrary.Regular;
    private FontLibrary? _fonts;
    private TextAlignment _alignment;
    private TextVerticalAlignment _verticalAlignment;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private float _lineSpacing = 1;
    private TextSpriteSheet? _spriteSheet;
    private bool _parseDirty = true;
    private bool _layoutDirty = true;
    private Rect _laidOutBox;
    private Color _parsedColor;
    private float _measuredWidthFor = float.NaN;
    private Vector2 _measuredWrapped;
    private float _measuredUnwrapped = float.NaN;

    public TextLabel()
    {
        _spriteAspect = SpriteAspect;
        RaycastTarget = false;
    }

    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>Shows <paramref name="text"/> exactly as given, even where it looks like tags (player names, typed text).</summary>
    public void SetPlainText(string text) => Text = RichTextParser.Escape(text ?? "");

    public bool RichText { get => _richText; set => Change(ref _richText, value); }

    /// <summary>Font size in canvas units (ascent to descent).</summary>
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, MathF.Max(1, value)); }

    /// <summary>The font style id of <see cref="Fonts"/> (regular, bold, or a named style).</summary>
    public int FontStyle { get => _fontStyle; set => Change(ref _fontStyle, value); }

    /// <summary>The fonts to use; the default library when not set.</summary>
    public FontLibrary Fonts
    {
        get => _fonts ?? FontLibrary.Default;
        set => Change(ref _fonts, value);
    }

    public TextAlignment Alignment { get => _alignment; set => Change(ref _alignment, value); }
    public TextVerticalAlignment VerticalAlignment { get => _verticalAlignment; set => Change(ref _verticalAlignment, value); }
    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }
    public TextOverflow Overflow { get => _overflow; set => Change(ref _overflow, value); }
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    /// <summary>Where &lt;sprite&gt; tags find their pictures.</summary>
    public TextSpriteSheet? SpriteSheet { get => _spriteSheet; set => Change(ref _spriteSheet, value); }

    /// <summary>The layout as last drawn or measured, in the label's local plane.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>Where an input field wants a caret drawn, or -1 for none.</summary>
    internal int CaretIndex { get; set; } = -1;

    /// <summary>The visible characters, without tags.</summary>
    public string VisibleText
    {
        get
        {
            EnsureParsed();
            return _styled.ToString();
        }
    }

    public LayoutSize GetLayoutSize(Axis axis)
    {
        EnsureParsed();
        if (axis == Axis.Horizontal)
        {
            if (float.IsNaN(_measuredUnwrapped))
                _measuredUnwrapped = TextLayout.Measure(_styled, BaseStyle, Fonts, float.PositiveInfinity, _measure).X;
            return new LayoutSize(0, MathF.Ceiling(_measuredUnwrapped), -1);
        }
        float width = _wrap && Transform is RectTransform rect ? rect.Rect.Width : float.PositiveInfinity;
        if (width != _measuredWidthFor)
        {
            _measuredWidthFor = width;
            _measuredWrapped = TextLayout.Measure(_styled, BaseStyle, Fonts, width, _measure);
        }
        return new LayoutSize(0, MathF.Ceiling(_measuredWrapped.Y), -1);
    }

    protected internal override void DrawGeometry(CanvasDrawContext context)
    {
        EnsureLayout();
        var origin = context.ToScreen(Vector2.Zero);
        var ex = context.ToScreen(Vector2.UnitX) - origin;
        var ey = context.ToScreen(Vector2.UnitY) - origin;
        var toView = new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, origin.X, origin.Y);
        // The label's own colour is already in the parsed spans; only the state tint and the groups remain.
        var tint = context.Resolve(StateTint);
        _layout.AppendTo(context.List, toView, ey.Length(), tint);
        DrawInlineSprites(context);
        DrawCaret(context);
    }

    private void DrawInlineSprites(CanvasDrawContext context)
    {
        if (_spriteSheet is null) return;
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Sprite is not { } reference || _spriteSheet.Find(reference) is not { } sprite) continue;
            context.AddRect(_layout.GetSpriteRect(glyph), Color.White with { A = Color.A }, sprite.Texture, sprite.UvRect);
        }
    }

    private void DrawCaret(CanvasDrawContext context)
    {
        if (CaretIndex < 0 || _layout.Lines.Count == 0) return;
        // Blink at one cycle per second of real time, so a paused game still shows where typing goes.
        if (World.Time.RealTimeSinceStart % 1f >= 0.5f) return;
        var at = _layout.GetCaretPosition(Math.Min(CaretIndex, _layout.TextLength), out var line);
        var rect = new Rect(at.X - CaretWidth * 0.5f, line.Baseline + line.Descent, CaretWidth, line.Ascent - line.Descent);
        context.AddRect(rect, Color);
    }

    private TextStyle BaseStyle => new(_fontStyle, _fontSize, Color);

    private void EnsureParsed()
    {
        // The base colour is baked into the spans, so a colour change needs a new parse.
        if (!_parseDirty && _parsedColor == Color) return;
        _parsedColor = Color;
        RichTextParser.Parse(_text, BaseStyle, Fonts, _styled, _richText);
        _parseDirty = false;
        _layoutDirty = true;
        _measuredWidthFor = float.NaN;
        _measuredUnwrapped = float.NaN;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var box = Transform is RectTransform rect ? rect.Rect : default;
        if (!_layoutDirty && box == _laidOutBox) return;
        _laidOutBox = box;
        var options = new TextLayoutOptions(box, _wrap, _alignment, _verticalAlignment, _overflow, _lineSpacing)
        {
            SpriteAspect = _spriteAspect,
        };
        TextLayout.Layout(_styled, BaseStyle, Fonts, options, _layout);
        _layoutDirty = false;
    }

    private float SpriteAspect(InlineSpriteRef reference)
    {
        var sprite = _spriteSheet?.Find(reference);
        return sprite is null || sprite.Rect.Height <= 0 ? 1 : sprite.Rect.Width / sprite.Rect.Height;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _parseDirty = true;
        SetLayoutDirty();
    }
}
