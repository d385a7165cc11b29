using System.Globalization;
using System.Reflection;

namespace StyleDuel.Game.Debug;

/// <summary>
/// The debug console's command registry: features add buttons, inputs and dropdowns here, one entry per
/// label, listed in the order they were added. The console draws them while it is open. It is built only
/// for development runs, so features reach it as an optional module of the shared-modules root.
/// </summary>
public sealed partial class CheatCode : Behaviour
{
    private readonly List<CheatCodeParam> m_CheatCodeParamList = new();

    /// <summary>The field editor's entries that are hidden at the moment, by class name.</summary>
    public readonly Dictionary<string, List<CheatCodeParam>> dictionaryCheatCodeFromObject = new(StringComparer.Ordinal);

    /// <summary>Every entry, in console order.</summary>
    public IReadOnlyList<CheatCodeParam> CheatCodeParams => m_CheatCodeParamList;

    public CheatCodeParam AddCheatCodeButton(string buttonText, Action<CheatCodeParam>? onClick) =>
        Add(new CheatCodeParam { type = CheatCodeType.Button, buttonText = buttonText, action = onClick });

    public CheatCodeParam AddCheatCodeButtonWithInput(string buttonText, Action<CheatCodeParam>? onClick, params InputParam[] inputParams) =>
        Add(new CheatCodeParam
        {
            type = CheatCodeType.ButtonWithInputText,
            buttonText = buttonText,
            action = onClick,
            inputParams = inputParams.ToList(),
        });

    public CheatCodeParam AddCheatCodeButtonWithDropdown(string buttonText, Action<CheatCodeParam>? onClick, List<string> options, int defaultValue) =>
        Add(new CheatCodeParam
        {
            type = CheatCodeType.ButtonWithDropdown,
            buttonText = buttonText,
            action = onClick,
            dropdownParam = new DropdownParam(options, defaultValue),
        });

    /// <summary>The first entry labelled exactly <paramref name="buttonText"/>, for changing it in place.</summary>
    public CheatCodeParam? GetCheatCodeParam(string buttonText) => m_CheatCodeParamList.Find(entry => entry.buttonText == buttonText);

    public void RemoveCheatCodeButtonByName(string buttonText) => m_CheatCodeParamList.RemoveAll(entry => entry.buttonText == buttonText);

    /// <summary>
    /// The field editor: a toggle entry that hides and shows the class's fields, then one entry per public
    /// bool, int, long, float, double and string field of <paramref name="classObj"/>, each acting on that object
    /// and calling <paramref name="onChange"/> after an edit. Registering a class again replaces all of its
    /// entries, hidden ones included, since those act on the object given before.
    /// </summary>
    public void AddCheatCodeFromObject(string className, object classObj, Action? onChange)
    {
        dictionaryCheatCodeFromObject.Remove(className);
        string toggle = ToggleText(className);
        m_CheatCodeParamList.RemoveAll(entry => IsFieldEntry(className, entry) || entry.buttonText.StartsWith(toggle, StringComparison.Ordinal));

        AddCheatCodeButton(toggle, entry =>
        {
            bool shown = ToggleClassParam(className);
            entry.buttonText = string.Format(CultureInfo.InvariantCulture, "Toggle {0} Params: {1}", className, shown ? "True" : "False");
        });

        foreach (var field in classObj.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            string label = className + "/" + field.Name;
            if (type == typeof(bool))
            {
                AddCheatCodeButton(BoolText(label, (bool)field.GetValue(classObj)!), entry =>
                {
                    bool value = !(bool)field.GetValue(classObj)!;
                    field.SetValue(classObj, value);
                    entry.buttonText = BoolText(label, value);
                    onChange?.Invoke();
                });
            }
            else if (type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(string))
            {
                AddCheatCodeButtonWithInput(label, entry =>
                {
                    if (!TryParse(type, entry.FirstInput, out var value))
                    {
                        Log.Warning($"CheatCode: \"{entry.FirstInput}\" is not a {type.Name} for {label}; nothing changed");
                        return;
                    }
                    field.SetValue(classObj, value);
                    onChange?.Invoke();
                }, new InputParam("", field.GetValue(classObj)));
            }
        }
    }

    /// <summary>
    /// Hides the field editor's entries of the class, or shows them again at the end of the list; true when
    /// it has shown them.
    /// </summary>
    public bool ToggleClassParam(string className)
    {
        if (dictionaryCheatCodeFromObject.TryGetValue(className, out var hidden) && hidden.Count > 0)
        {
            m_CheatCodeParamList.AddRange(hidden);
            hidden.Clear();
            return true;
        }
        var moved = m_CheatCodeParamList.Where(entry => IsFieldEntry(className, entry)).ToList();
        m_CheatCodeParamList.RemoveAll(entry => IsFieldEntry(className, entry));
        dictionaryCheatCodeFromObject[className] = moved;
        return false;
    }

    /// <summary>Parses typed text as a number of the command's type, in the invariant culture; text stays text.</summary>
    public static bool TryParse(Type type, string text, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = text;
            return true;
        }
        text = text.Trim();
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, culture, out int i)) value = i;
        else if (type == typeof(long) && long.TryParse(text, NumberStyles.Integer, culture, out long l)) value = l;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, culture, out float f) && float.IsFinite(f)) value = f;
        else if (type == typeof(double) && double.TryParse(text, NumberStyles.Float, culture, out double d) && double.IsFinite(d)) value = d;
        return value is not null;
    }

    private CheatCodeParam Add(CheatCodeParam entry)
    {
        RemoveCheatCodeButtonByName(entry.buttonText);
        m_CheatCodeParamList.Add(entry);
        return entry;
    }

    private static string ToggleText(string className) => "Toggle " + className + " Params";

    private static string BoolText(string label, bool value) => label + ": " + (value ? "True" : "False");

    private static bool IsFieldEntry(string className, CheatCodeParam entry) =>
        entry.buttonText.StartsWith(className + "/", StringComparison.Ordinal);
}
