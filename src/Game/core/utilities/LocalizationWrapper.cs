/*
 * Builds a label's text from pieces and registers the label with the pieces last used. The short
 * Translation overload wraps its strings as pieces for the list overload, which updates the
 * register and then writes the text. ChangeLanguage and LocalizeAll have empty bodies, so neither
 * rewrites a registered label.
 */
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// The localisation facade. The game ships in one language, so terms pass through unchanged; labels
/// registered here keep their pieces so a later translation can redo them.
/// </summary>
public static class LocalizationWrapper
{
    public sealed class TextTransInfo
    {
        public TextLabel textTrans;
        public List<LocalizeContent> listContent;

        public TextTransInfo(TextLabel textTrans, List<LocalizeContent> listContent)
        {
            this.textTrans = textTrans;
            this.listContent = listContent;
        }
    }

    public static readonly List<TextTransInfo> listTextTransInfo = new();

    public static string CurrentLanguage => AppServices.SystemLanguage;

    public static string GetTranslation(string term) => term;

    public static void ChangeLanguage(string language)
    {
    }

    public static void LocalizeAll(bool isForce)
    {
    }

    /// <summary>
    /// Suffix precedes prefix in the parameters but follows the term in the text: term "Gold",
    /// suffix "!", prefix "+" gives "+Gold!".
    /// </summary>
    public static void Translation(TextLabel textTrans, string term, string suffix = "", string prefix = "") =>
        Translation(textTrans, [new LocalizeContent(prefix, false), new LocalizeContent(term, true), new LocalizeContent(suffix, false)]);

    public static void Translation(TextLabel textTrans, List<LocalizeContent> contents)
    {
        var info = listTextTransInfo.Find(i => i.textTrans == textTrans);
        // A repeat call for a label replaces its pieces instead of adding an entry. The caller's
        // list is stored uncopied, so later edits to it reach the entry.
        if (info is null) listTextTransInfo.Add(new TextTransInfo(textTrans, contents));
        else info.listContent = contents;
        textTrans.Text = string.Concat(contents.Select(c => c.isLocalize ? GetTranslation(c.content) : c.content));
    }
}
