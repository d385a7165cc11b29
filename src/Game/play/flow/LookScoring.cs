using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The look score for one theme, as it stood when the scoring was taken: the style, the time of day, the
/// drawn requirement keys and the switches that change the rule. The level hub scores through a fresh one
/// on every call; the bot's search keeps the one of its start, so a later change on the main thread never
/// reaches a search that is still running.
/// </summary>
public sealed class LookScoring
{
    /// <summary>Stands for "no time of day": with theme requirements on, only the style value counts.</summary>
    public const string NO_SCORE_TIME = "no-score-time";

    private readonly ListItemRequirement? m_Requirements;

    public LookScoring(string themeStat, string themeTime, IReadOnlyCollection<string> listThemeRequirement,
        bool isThemeRequirement, bool isScoreBonusSet, ListItemRequirement? requirements)
    {
        ThemeStat = themeStat;
        ThemeTime = themeTime;
        ListThemeRequirement = listThemeRequirement;
        IsThemeRequirement = isThemeRequirement;
        IsScoreBonusSet = isScoreBonusSet;
        m_Requirements = requirements;
    }

    public string ThemeStat { get; }

    public string ThemeTime { get; }

    public IReadOnlyCollection<string> ListThemeRequirement { get; }

    public bool IsThemeRequirement { get; }

    public bool IsScoreBonusSet { get; }

    /// <summary>
    /// One row's value: its style plus its time of day, or, with theme requirements on, its requirement
    /// values for the drawn keys plus its style value alone.
    /// </summary>
    public int GetItemScore(DataItem row)
    {
        if (!IsThemeRequirement) return row.GetScore(ThemeStat, ThemeTime);
        int requirement = m_Requirements?.GetItemRequirement(row.name)?.GetScore(ListThemeRequirement) ?? 0;
        return requirement + row.GetScore(ThemeStat, NO_SCORE_TIME);
    }

    /// <summary>The set-bonus percent of a look; 0 while set bonuses are off.</summary>
    public float GetSetBonus(IReadOnlyList<DataItem> rows) => IsScoreBonusSet ? ListDataItem.SetBonusOf(rows) : 0f;

    /// <summary>The items' sum plus the set-bonus percent of it, the bonus alone rounded half to even.</summary>
    public int GetScore(IReadOnlyList<DataItem> rows)
    {
        int sum = 0;
        foreach (var row in rows) sum += GetItemScore(row);
        return ListDataItem.AddSetBonus(sum, GetSetBonus(rows));
    }
}
