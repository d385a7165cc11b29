namespace StyleDuel.Engine.UI;

/// <summary>
/// A one-line text box the player types into once it has keyboard focus (a tap on it gives focus, a tap elsewhere
/// or Enter takes it away). Typed text is shown as typed, never read as rich-text tags.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private int _caret;
    private TextLabel? _textComponent;
    private TextLabel? _placeholder;

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null) value.RichText = false;
            Show();
        }
    }

    /// <summary>The label shown while the text is empty.</summary>
    public TextLabel? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit. Longer text is cut to the limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The text can be selected and shown but not changed by typing.</summary>
    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>The caret's place: the number of characters before it.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            Show();
        }
    }

    /// <summary>Told the new text after every change, typed or set.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Told the text when editing ends (Enter, or focus lost).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Sets the text without telling the listeners, as when a screen shows a stored value.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        UISystem.Of(World).Focus(this);
        if (_textComponent?.Transform is RectTransform rect && rect.ScreenToLocal(pointer.Position, out var local))
            CaretPosition = Math.Min(_textComponent.Layout.GetCaretIndex(local), _text.Length);
    }

    internal void GainFocus()
    {
        IsFocused = true;
        _caret = _text.Length;
        Show();
    }

    internal void LoseFocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Show();
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Applies one frame of typing.</summary>
    internal void Type(ReadOnlySpan<char> typed, EditKeys keys)
    {
        if (!IsFocused) return;
        Edit(typed, keys);
        // Enter ends editing after the frame's typing, so text typed in the same frame is kept.
        if ((keys & (EditKeys.Enter | EditKeys.Escape)) != 0) UISystem.Of(World).Focus(null);
    }

    private void Edit(ReadOnlySpan<char> typed, EditKeys keys)
    {
        // A character outside the basic plane is two chars; the caret steps over both, so typing never splits it.
        if ((keys & EditKeys.Left) != 0 && _caret > 0)
            _caret -= _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
        if ((keys & EditKeys.Right) != 0 && _caret < _text.Length)
            _caret += _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
        if ((keys & EditKeys.Home) != 0) _caret = 0;
        if ((keys & EditKeys.End) != 0) _caret = _text.Length;
        if (ReadOnly || !IsInteractable)
        {
            Show();
            return;
        }
        var text = _text;
        int caret = _caret;
        if ((keys & EditKeys.Backspace) != 0 && caret > 0)
        {
            int remove = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
            text = text.Remove(caret - remove, remove);
            caret -= remove;
        }
        if ((keys & EditKeys.Delete) != 0 && caret < text.Length)
        {
            int remove = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
            text = text.Remove(caret, remove);
        }
        if (!typed.IsEmpty)
        {
            // Control characters (a pasted line break, a tab) have no place in a one-line field.
            Span<char> clean = stackalloc char[Math.Min(typed.Length, 256)];
            int n = 0;
            foreach (char c in typed)
                if (!char.IsControl(c) && n < clean.Length) clean[n++] = c;
            int room = _characterLimit > 0 ? Math.Max(0, _characterLimit - text.Length) : n;
            n = Math.Min(n, room);
            if (n > 0 && char.IsHighSurrogate(clean[n - 1])) n--;
            if (n > 0)
            {
                text = text.Insert(caret, new string(clean[..n]));
                caret += n;
            }
        }
        _caret = caret;
        SetText(text, notify: true);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            int cut = _characterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        bool changed = value != _text;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Show();
        if (changed && notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (_textComponent is not null)
        {
            _textComponent.Text = _text;
            _textComponent.CaretIndex = IsFocused ? _caret : -1;
        }
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused && !IsDestroyed) UISystem.Of(World).Focus(null);
    }
}
