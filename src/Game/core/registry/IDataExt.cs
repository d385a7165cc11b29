/*
 * Lets any plain record reach the shared objects through Controllers and Pool, looked up afresh on
 * each call; the record itself is never read.
 */
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Core.Registry;

/// <summary>The shared-object look-ups of <see cref="_BaseBehaviour"/> for plain records.</summary>
public static class IDataExt
{
    /// <summary>
    /// Null until a hub is added, since Controllers creates nothing on a miss.
    /// </summary>
    public static ServicesController? Services(this IData data) => Controllers.Get<ServicesController>();

    /// <summary>
    /// A miss makes Pool create and store a default, so later calls share it.
    /// </summary>
    public static Data.Game Game(this IData data) => Pool.Get<Data.Game>()!;

    public static PlayerSecret PlayerData(this IData data) => Pool.Get<PlayerSecret>()!;

    public static GamePlayGroup GamePlay(this IData data) => Pool.Get<GamePlayGroup>()!;

    public static UIGroup UI(this IData data) => Pool.Get<UIGroup>()!;

    public static GameConfig Config(this IData data) => Pool.Get<GameConfig>()!;
}
