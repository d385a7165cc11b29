namespace StyleDuel.Game.Services.Ads;

/// <summary>One paid impression as the mediation SDK reports it; revenue in US dollars.</summary>
public sealed record AdInfo(string adUnitIdentifier, string networkName, string placement, string adFormat, double revenue);
