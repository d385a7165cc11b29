namespace StyleDuel.Game.Services.Purchases;

/// <summary>A receipt check's answer: valid, definitely not valid, or not known because the check could not be made.</summary>
public enum ReceiptStatus
{
    Valid = 0,
    Invalid = 1,
    Error = 2,
}
