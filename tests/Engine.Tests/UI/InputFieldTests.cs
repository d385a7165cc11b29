/*
 * Tests a text field on a canvas by tapping it, injecting text and keys, and reading back its text
 * and events. The constructor builds the field with an image and a label, and connects _changes
 * and _ended to its events so that tests can check their order and count. Type delivers its input
 * in one frame; since typing needs focus, tests that expect an effect tap the field first.
 */
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class InputFieldTests
{
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly List<string> _changes = [];
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        var rect = UiFixture.Rect("field", _ui.Canvas.Transform, 600, 100);
        rect.SceneObject.AddComponent<Image>();
        _field = rect.SceneObject.AddComponent<InputField>();
        var label = UiFixture.Rect("text", rect, 600, 100).SceneObject.AddComponent<TextLabel>();
        label.Fonts = FontLibrary.Fixed();
        _field.TextComponent = label;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ended.Add);
    }

    private void Type(string text, Key? key = null)
    {
        _ui.World.Input.InjectText(text);
        // The key shares a frame with the text. With Enter, the text is already in the field when
        // editing ends.
        if (key is { } k) _ui.World.Input.InjectKeyPress(k);
        _ui.Frame();
    }

    [Fact]
    public void Typing_needs_focus_and_stops_at_the_character_limit()
    {
        _field.CharacterLimit = 5;
        Type("abc");
        // Text typed without focus is dropped, not saved up: after the tap the field holds only
        // what is typed from then on.
        Assert.Equal("", _field.Text);

        Assert.True(_ui.Ui.Tap("Canvas/field"));
        Type("abc");
        Type("defg");
        Assert.Equal("abcde", _field.Text);
        // The second batch is cut from "defg" to "de", and each batch raises one change event with
        // the resulting text.
        Assert.Equal(["abc", "abcde"], _changes);

        Type("", Key.Backspace);
        // The backspace left room for one character, so only "<" fits. The label must show it as
        // text and not take it for the start of a tag.
        Type("<b>\n");
        Assert.Equal("abcd<", _field.Text);
        Assert.Equal("abcd<", _field.TextComponent!.VisibleText);
    }

    [Fact]
    public void Set_text_is_cut_to_the_limit_and_a_read_only_field_ignores_typing()
    {
        _field.Text = "Player with a long name";
        // Lowering the limit cuts text that is already in the field.
        _field.CharacterLimit = 6;
        Assert.Equal("Player", _field.Text);

        _field.ReadOnly = true;
        _ui.Ui.Tap("Canvas/field");
        Type("x", Key.Backspace);
        Assert.Equal("Player", _field.Text);
    }

    [Fact]
    public void Enter_or_a_tap_elsewhere_ends_editing_once()
    {
        _ui.Ui.Tap("Canvas/field");
        Type("hi", Key.Enter);
        Assert.False(_field.IsFocused);
        Assert.Equal(["hi"], _ended);

        _ui.Ui.Tap("Canvas/field");
        Assert.True(_field.IsFocused);
        // The point is near the corner of the view, far outside the centred field. The text has
        // not changed, but the end event is raised again for this second edit.
        _ui.World.Input.InjectTap(new System.Numerics.Vector2(5, 5));
        _ui.Frame();
        Assert.False(_field.IsFocused);
        Assert.Equal(["hi", "hi"], _ended);
    }

    /// <summary>
    /// The escape is one character stored as two UTF-16 chars. Two steps left from the end pass "b"
    /// and then the whole character, landing after "a"; a caret that moved by single chars would
    /// split the pair.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Left, Key.Left }, "ax\U0001F600b")]
    [InlineData(new[] { Key.Home, Key.Right, Key.Right }, "a\U0001F600xb")]
    public void The_caret_steps_over_a_character_made_of_two_chars(Key[] moves, string expected)
    {
        _ui.Ui.Tap("Canvas/field");
        Type("a\U0001F600b");
        foreach (var move in moves) Type("", move);
        Type("x");
        Assert.Equal(expected, _field.Text);
    }
}
