using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// What a dressed model needs from the level hub that owns it: the look score for the current theme, the set
/// bonus, the tutorial state, the model's x position for poses, the wear sparkle and the dress-up screen's
/// pen. The level hub implements it and hands itself to each model it builds (<see cref="Human.SetHost"/>);
/// a model without a host uses <see cref="CatalogueHumanHost"/>.
/// </summary>
public interface IHumanHost
{
    /// <summary>The look score of catalogue ids for the current theme, set bonus included.</summary>
    int GetScore(List<string> listItemScoring);

    /// <summary>The set-bonus percent of a look given as catalogue rows.</summary>
    float GetSetBonus(List<DataItem> rows);

    /// <summary>The first-match tutorial is running (makeup then completes at 85% instead of 95%).</summary>
    bool IsPlayTutorial { get; }

    /// <summary>The model's x position under the layout in force, used by the leg poses.</summary>
    float GetHumanPosX();

    /// <summary>Plays the sparkle over a newly worn item.</summary>
    void ShowWearItemFx(Item item);

    /// <summary>The dress-up screen's pen, or none while no dress-up screen exists.</summary>
    DrawMakeUp? DrawMakeUp { get; }

    /// <summary>Shows or hides the dress-up screen's drawing panel.</summary>
    void ShowDrawMakeUp(bool isShow);

    /// <summary>The camera the models are seen through; the pen's tip is turned into world space with it.</summary>
    Camera? MainCamera { get; }
}
