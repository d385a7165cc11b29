using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Debug;

// The console's drawing on the engine's immediate-mode GUI: the command list with its search, and the
// access-code prompt. GUI coordinates start at the top left.
public sealed partial class CheatCode
{
    private const int MAX_DROPDOWN_ROWS = 10;

    private Vector2 m_Scroll;

    /// <summary>The text size of every control: a 27th of the screen width, in whole pixels.</summary>
    public int FontSize => (int)ViewSize.X / 27;

    /// <summary>The height of every button and row.</summary>
    public float ButtonHeight => FontSize * 2;

    /// <summary>How many entries the last draw of the command list showed.</summary>
    public int ShownCount { get; private set; }

    /// <summary>The content height of the last draw's scroll view.</summary>
    public float ContentHeight { get; private set; }

    private ImmediateGui Gui => UISystem.Of(World).Gui;

    /// <summary>
    /// A length given in pixels of the 1080-wide reference screen, on this screen; the console's fixed margins
    /// and boxes keep their proportions on a narrower window.
    /// </summary>
    private float Px(float referencePixels) => referencePixels * ViewSize.X / 1080f;

    private Vector2 ViewSize => UISystem.Of(World).ViewSize;

    private GuiStyle ButtonStyle => GuiStyle.Button(FontSize);

    private GuiStyle OptionStyle => ButtonStyle with { Alignment = TextAlignment.Left };

    private GuiStyle SelectedOptionStyle => OptionStyle with { TextColor = new Color(0, 1, 1) };

    private GuiStyle InputStyle => GuiStyle.TextField(FontSize);

    private GuiStyle LabelStyle => GuiStyle.Label(FontSize);

    /// <summary>The entries the search shows: those whose label holds the search text, case ignored, in list order.</summary>
    public List<CheatCodeParam> ShownEntries(string search) =>
        string.IsNullOrEmpty(search)
            ? m_CheatCodeParamList.ToList()
            : m_CheatCodeParamList.Where(entry => entry.buttonText.Contains(search, StringComparison.OrdinalIgnoreCase)).ToList();

    /// <summary>A button; a width of 0 takes the text's width plus 50, and an x of 0 as well centres it.</summary>
    public bool GuiButton(Rect rect, string text, GuiStyle? style = null)
    {
        var used = style ?? ButtonStyle;
        if (rect.Width == 0)
        {
            float width = Gui.MeasureText(text, used.FontSize).X + Px(50);
            float x = rect.X == 0 ? (ViewSize.X - width) / 2 : rect.X;
            rect = rect with { X = x, Width = width };
        }
        return Gui.Button(rect, text, used);
    }

    /// <summary>A box tinted with the colour.</summary>
    public void DrawRect(Rect position, Color color) => Gui.Box(position, color);

    private void DrawCheatCodeList()
    {
        float w = ViewSize.X, h = ViewSize.Y, top = topOffset * h, b = ButtonHeight;
        DrawRect(new Rect(0, 0, w, h), new Color(0, 0, 0, 0.5f));
        if (GuiButton(new Rect(Px(20), top + Px(20), 0, b), "Close"))
        {
            SetCheatCodeState(ShowCheatCodeState.Hide);
            return;
        }
        Gui.Label(new Rect(w - Px(470), top + Px(20), Px(150), b), "Search", LabelStyle);
        m_InputSearchString = Gui.TextField(new Rect(w - Px(320), top + Px(20), Px(300), b), m_InputSearchString, InputStyle);

        // A snapshot: an action that adds or replaces entries changes the list from the next draw on.
        var shown = ShownEntries(m_InputSearchString);
        ShownCount = shown.Count;
        float row = 1.2f * b;
        var viewport = new Rect(0, top + 0.1f * h, w, 0.9f * h);
        ContentHeight = Math.Max(0.9f * h, row * (shown.Count + 7));
        m_Scroll = Gui.BeginScrollView(viewport, m_Scroll, new Vector2(w, ContentHeight));
        CheatCodeParam? open = null;
        for (int i = 0; i < shown.Count; i++)
        {
            var entry = shown[i];
            float y = row * i;
            switch (entry.type)
            {
                case CheatCodeType.Button:
                    if (GuiButton(new Rect(0, y, 0, b), entry.buttonText)) RunAction(entry);
                    break;
                case CheatCodeType.ButtonWithInputText:
                    DrawInputEntry(entry, y, w, b);
                    break;
                case CheatCodeType.ButtonWithDropdown:
                    if (DrawDropdownButton(entry, y, w, b)) open = entry;
                    break;
            }
        }
        // The open option list goes last, so it lies over the rows below it and takes their taps.
        if (open?.dropdownParam is { } dropdown) DrawOptions(open, dropdown, b);
        Gui.EndScrollView();
        DrawScrollBar(viewport, w);
    }

    private void DrawInputEntry(CheatCodeParam entry, float y, float w, float b)
    {
        var inputs = entry.inputParams;
        float end = inputs.Count >= 2 ? w * 2 / 3 : w / 2;
        if (GuiButton(new Rect(end + Px(10), y, 0, b), entry.buttonText)) RunAction(entry);
        if (inputs.Count == 0) return;
        float labels = inputs.Sum(input => LabelWidth(input.label));
        float width = Math.Min(w / 4, (end - labels) / inputs.Count);
        float right = end;
        for (int i = inputs.Count - 1; i >= 0; i--)
        {
            var input = inputs[i];
            float x = right - width;
            input.value = Gui.TextField(new Rect(x, y, width, b), input.value ?? "", InputStyle);
            float label = LabelWidth(input.label);
            if (label > 0) Gui.Label(new Rect(x - label, y, label, b), input.label + ": ", LabelStyle);
            right = x - label;
        }
    }

    private float LabelWidth(string label) => string.IsNullOrEmpty(label) ? 0 : Gui.MeasureText(label + ": ", FontSize).X;

    /// <summary>Draws the dropdown's button and its label; true when its option list is open.</summary>
    private bool DrawDropdownButton(CheatCodeParam entry, float y, float w, float b)
    {
        var dropdown = entry.dropdownParam ??= new DropdownParam();
        float widest = 0;
        foreach (var option in dropdown.options)
        {
            string measured = dropdown.options.Count > 10 ? option + "000" : option;
            widest = Math.Max(widest, Gui.MeasureText(measured, FontSize).X);
        }
        float width = Math.Clamp(widest, 3 * b, Math.Max(3 * b, 0.45f * w));
        dropdown.buttonRect = new Rect(w / 2, y, width, b);
        string label = entry.buttonText + ": ";
        float labelWidth = Gui.MeasureText(label, FontSize).X;
        Gui.Label(new Rect(w / 2 - labelWidth, y, labelWidth, b), label, LabelStyle);
        if (Gui.Button(dropdown.buttonRect, dropdown.isOpen ? "Close" : dropdown.selected, ButtonStyle)) dropdown.isOpen = !dropdown.isOpen;
        return dropdown.isOpen;
    }

    private void DrawOptions(CheatCodeParam entry, DropdownParam dropdown, float b)
    {
        var button = dropdown.buttonRect;
        float row = 0.9f * b;
        var window = new Rect(button.X, button.Y + button.Height, button.Width, row * Math.Min(dropdown.options.Count, MAX_DROPDOWN_ROWS));
        DrawRect(window, new Color(0, 0, 0, 0.85f));
        dropdown.scroll = Gui.BeginScrollView(window, dropdown.scroll, new Vector2(button.Width, row * dropdown.options.Count));
        for (int i = 0; i < dropdown.options.Count; i++)
        {
            var style = i == dropdown.value ? SelectedOptionStyle : OptionStyle;
            if (!Gui.Button(new Rect(0, row * i, button.Width, row), dropdown.options[i], style)) continue;
            dropdown.isOpen = false;
            dropdown.value = i;
            RunAction(entry);
        }
        Gui.EndScrollView();
    }

    private void DrawScrollBar(Rect viewport, float w)
    {
        float barWidth = 0.05f * w;
        float shownPart = Math.Min(1, viewport.Height / ContentHeight);
        float range = ContentHeight - viewport.Height;
        float at = range > 0 ? m_Scroll.Y / range : 0;
        float height = viewport.Height * shownPart;
        DrawRect(new Rect(w - barWidth, viewport.Y + (viewport.Height - height) * at, barWidth, height), new Color(1, 1, 1, 0.35f));
    }

    private void DrawPasswordInput()
    {
        float w = ViewSize.X, h = ViewSize.Y, top = topOffset * h, b = ButtonHeight;
        if (Gui.Button(new Rect(0, top + 0.25f * h, w, 0.75f * h), "", ButtonStyle with { Background = Color.Clear }))
        {
            SetCheatCodeState(ShowCheatCodeState.Hide);
            return;
        }
        var input = new Rect(w / 4, top + Px(50), w / 2, Px(300));
        m_PasswordInputEditString = Gui.TextField(input, m_PasswordInputEditString, InputStyle);
        if (IsCodeLocked) Gui.Label(new Rect(w / 4, input.Y + input.Height, w / 2, b / 2), "Too many wrong codes", LabelStyle);
        if (GuiButton(new Rect(0, input.Y + input.Height + b / 2, 0, b), "Send"))
        {
            SetCheatCodeState(ShowCheatCodeState.Hide);
            return;
        }
        CheckPassword();
    }

    /// <summary>Runs an entry's action; an error it raises is logged and the console goes on.</summary>
    private static void RunAction(CheatCodeParam entry)
    {
        try
        {
            entry.action?.Invoke(entry);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
