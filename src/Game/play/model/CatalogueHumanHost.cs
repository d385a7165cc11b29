using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// The host of a model that no level hub owns (the change-model screen's preview, tests, tools): scores with
/// the current catalogue for one fixed theme, never in the tutorial, with no pen and no sparkle.
/// </summary>
public sealed class CatalogueHumanHost : IHumanHost
{
    public static readonly CatalogueHumanHost Default = new();

    public string themeStat { get; init; } = "glam";
    public string themeTime { get; init; } = "night";

    public bool IsPlayTutorial => false;

    public DrawMakeUp? DrawMakeUp => null;

    public Camera? MainCamera => Camera.Main;

    private static ListDataItem? Catalogue => Pool.Get<GameConfig>()?.ListDataItem;

    public int GetScore(List<string> listItemScoring) => Catalogue?.GetScore(listItemScoring, themeStat, themeTime) ?? 0;

    public float GetSetBonus(List<DataItem> rows) => Catalogue?.GetSetBonus(rows) ?? 0f;

    public float GetHumanPosX() => 0f;

    public void ShowWearItemFx(Item item) { }

    public void ShowDrawMakeUp(bool isShow) { }
}
