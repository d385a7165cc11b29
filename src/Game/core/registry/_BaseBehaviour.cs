using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Services;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Core.Registry;

/// <summary>
/// Base of the controllers, groups and screens: static accessors to the shared objects (each one a
/// registry look-up on every call, so a replaced record is seen at once) and overridable activation.
/// </summary>
public abstract class _BaseBehaviour : BaseBehaviour
{
    /// <summary>The service hub; none until it has registered.</summary>
    public static ServicesController? Services => Controllers.Get<ServicesController>();

    public static Data.Game Game => Pool.Get<Data.Game>()!;

    public static PlayerSecret PlayerData => Pool.Get<PlayerSecret>()!;

    public static GameConfig Config => Pool.Get<GameConfig>()!;

    /// <summary>The level hub of the match.</summary>
    public static GamePlayGroup GamePlay => Pool.Get<GamePlayGroup>()!;

    public static BackgroundGroup Background => Pool.Get<BackgroundGroup>()!;

    /// <summary>The live UI layout.</summary>
    public static UIGroup UI => Pool.Get<UIGroup>()!;

    public static EffectCoinGroup EffectCoin => Pool.Get<EffectCoinGroup>()!;

    public virtual void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    public virtual void SetActive(SceneObject? gameObject, bool isActive) => gameObject?.SetActive(isActive);

    public virtual void SetActive(Component? component, bool isActive) => component?.SceneObject.SetActive(isActive);
}
