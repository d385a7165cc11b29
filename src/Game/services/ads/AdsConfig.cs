namespace StyleDuel.Game.Services.Ads;

/// <summary>The mediation SDK's SDK key and ad unit ids per platform.</summary>
public sealed class AdsConfig : AdsPlatformsConfig
{
}
