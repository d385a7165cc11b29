/// <summary>The shared-object look-ups of <see cref="_BaseBehaviour"/> for plain records.</summary>
public static class IDataExt
{
    public static ServicesController? Services(this IData data) => Controllers.Get<ServicesController>();

    public static Game Game(this IData data) => Pool.Get<Game>()!;

    public static PlayerSecret PlayerData(this IData data) => Pool.Get<PlayerSecret>()!;

    public static GameConfig Config(this IData data) => Pool.Get<GameConfig>()!;
}
