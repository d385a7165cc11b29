using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Themes;

/// <summary>The theme-requirement table: per style, weighted rows of requirement keys the player's items are scored against.</summary>
public class ThemeRequirementConfig : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<ThemeRequirement> listData = new();

    /// <summary>The keys of one row of the style, drawn by the rows' weights; empty for a style without rows.</summary>
    public List<string> GetRandomThemeRequirement(string theme)
    {
        string style = theme.ToLowerInvariant();
        var rows = listData.Where(row => row.theme == style).ToList();
        if (rows.Count == 0) return new List<string>();
        return rows[RandomUtils.WeightRandom(rows.Select(row => row.randomRatio).ToList())].listRequirement;
    }

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);

    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        for (int i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            row.Refactor();
            if (!MatchingSubject.IsThemeStat(row.theme)) throw TableCheck.Cell(nameof(ThemeRequirementConfig), i, "theme", $"\"{row.theme}\" is not a theme style");
            if (row.randomRatio < 0) throw TableCheck.Cell(nameof(ThemeRequirementConfig), i, "randomRatio", "a weight cannot be below 0");
        }
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }
}
