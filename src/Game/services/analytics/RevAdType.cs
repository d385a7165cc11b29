using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>Advert formats as the revenue milestones count them (their own numbering, not the advert module's).</summary>
public enum RevAdType
{
    BANNER = 0,
    INTER = 1,
    REWARD = 2,
    INTER_N_REWARD = 3,
}
