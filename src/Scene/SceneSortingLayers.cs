using StyleDuel.Game.Play.Model;

namespace StyleDuel.Scene;

/// <summary>
/// The project's sorting layers, back to front: the theme background, the models, and the two layers the score
/// reveal lifts the models into.
/// </summary>
public static class SceneSortingLayers
{
    public const string BACKGROUND = "Background";
    public const string HUMAN = "Human";

    public static readonly IReadOnlyList<string> Names = [SortingLayers.Default, BACKGROUND, HUMAN, "score-show", Human.SCORE_WIN_LAYER];

    public static void Define() => SortingLayers.Define(Names);
}
