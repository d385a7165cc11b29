namespace StyleDuel.Game.Services.Purchases;

/// <summary>One purchase the store has taken payment for: its product, its transaction and the receipt the store signed.</summary>
public sealed record StorePurchase(string productID, string transactionID, string receipt);
