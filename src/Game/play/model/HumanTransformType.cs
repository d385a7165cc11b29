namespace StyleDuel.Game.Play.Model;

/// <summary>Which anchor of a <see cref="HumanTransform"/> a model moves to.</summary>
public enum HumanTransformType
{
    MainUI,
    InGame,
    Preview,
    ShowScore,
    Win,
    Lose,
    ChangeSkin,
}
