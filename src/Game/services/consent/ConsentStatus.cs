namespace StyleDuel.Game.Services.Consent;

/// <summary>Where the consent platform stands with the player.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
