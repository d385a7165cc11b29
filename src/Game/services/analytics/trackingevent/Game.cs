using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>Base of the game's tracking events: the shared records they describe, read from the registry when asked.</summary>
public abstract class Game : AnalyticEvent
{
    public override string Name => "GAME";

    protected static Data.Game DataGame => Pool.Get<Data.Game>()!;

    protected static PlayerSecret DataPlayer => Pool.Get<PlayerSecret>()!;

    protected static GamePlayGroup DataGamePlay => Pool.Get<GamePlayGroup>()!;

    protected static GameConfig DataConfig => Pool.Get<GameConfig>()!;

    /// <summary>The level hub's theme requirement keys joined by ".".</summary>
    protected static string Requirements => string.Join(".", DataGamePlay.listThemeRequirement);
}
