using System.Globalization;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>
/// One catalogue row: an item's id, type, rarity, set tags, the style it suits, its value per theme style
/// and per time of day, and its gold price. The derived columns are filled at import by <see cref="Refactor"/>.
/// </summary>
public class DataItem
{
    public static readonly DataItem Empty = new();

    public string name = "";
    public string type = "";
    public string rarity = "";
    public string setTag = "";
    public string setTag2 = "";
    public string bonusSet = "";
    public string? category;
    public int glam;
    public int casual;
    public int beach;
    public int party;
    public int day;
    public int mid;
    public int night;
    public int price;
    [DerivedColumn]
    public List<ItemScore> listScore = new();
    [DerivedColumn]
    public float bonusSetValue;

    public bool IsHaveSetTag() => !string.IsNullOrEmpty(setTag) || !string.IsNullOrEmpty(setTag2);

    public bool IsHaveSetTag(string? tag) =>
        !string.IsNullOrEmpty(tag) && (tag == setTag || tag == setTag2);

    /// <summary>An item without a category suits every style.</summary>
    public bool IsFitCategory(string? category) => string.IsNullOrEmpty(this.category) || this.category == category;

    /// <summary>
    /// The item's value for a style and a time of day. Reads only the columns derived at import, so the
    /// bot's worker thread can call it while the main thread does the same.
    /// </summary>
    public int GetScore(string stat, string time)
    {
        int sum = 0;
        foreach (var entry in listScore)
        {
            if (entry.type == stat || entry.type == time) sum += entry.score;
        }
        return sum;
    }

    /// <summary>Fills the derived columns from the sheet's cells; the import tool runs it, never the game.</summary>
    public void Refactor()
    {
        listScore =
        [
            new ItemScore("glam", glam),
            new ItemScore("casual", casual),
            new ItemScore("beach", beach),
            new ItemScore("party", party),
            new ItemScore("day", day),
            new ItemScore("mid", mid),
            new ItemScore("night", night),
        ];
        if (!string.IsNullOrWhiteSpace(bonusSet)) bonusSetValue = ParseBonusPercent(bonusSet);
        category = string.IsNullOrWhiteSpace(category) ? null : category.Trim().ToLowerInvariant();
        name = name.ToUpperInvariant();
        // Lower-casing first lets "EPIC" become "Epic" too; title-casing alone leaves upper-case words as they are.
        rarity = CultureInfo.GetCultureInfo("en-US").TextInfo.ToTitleCase(rarity.ToLowerInvariant());
    }

    /// <summary>The number before the first "%" of a bonus cell such as "15%".</summary>
    private float ParseBonusPercent(string cell)
    {
        int percent = cell.IndexOf('%');
        string number = (percent < 0 ? cell : cell[..percent]).Trim();
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            throw new FormatException($"item {name}: bonusSet \"{cell}\" is not a percent such as 10%");
        return value;
    }
}
