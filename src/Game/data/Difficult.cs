namespace StyleDuel.Game.Data;

/// <summary>The opponent's difficulty step; saved as its integer value, and there is no 0.</summary>
public enum Difficult
{
    VeryEasy = 1,
    Easy = 2,
    Normal = 3,
    Hard = 4,
    VeryHard = 5,
    Impossible = 6,
}
