using StyleDuel.Game.Data;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Core.Registry;

/// <summary>The shared-object look-ups of <see cref="_BaseBehaviour"/> for plain records.</summary>
public static class IDataExt
{
    public static ServicesController? Services(this IData data) => Controllers.Get<ServicesController>();

    public static Data.Game Game(this IData data) => Pool.Get<Data.Game>()!;

    public static PlayerSecret PlayerData(this IData data) => Pool.Get<PlayerSecret>()!;

    public static GameConfig Config(this IData data) => Pool.Get<GameConfig>()!;
}
