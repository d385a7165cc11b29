namespace StyleDuel.Game.Services.Ads;

/// <summary>Whether consent rules apply to the player, as the mediation SDK reports once it is initialised.</summary>
public enum ConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}
