using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Services.Notifications;

namespace _OrvModules;

/// <summary>
/// The shared-modules root: one persistent object holding the shared modules, published to static
/// fields. It also sets the frame-rate target and the log filter for the whole run.
/// </summary>
public sealed class ModuleController : Behaviour
{
    public const string LOG_ENABLED_KEY = "kytoLogger.logEnabled";

    public static ModuleController? instance;
    public static GoogleSheetToCSV? googleSheetToCsv;

    /// <summary>The debug console; only a development run has one.</summary>
    public static CheatCode? cheatCode;

    public static NotificationBehaviour? notificationBehaviour;

    protected override void OnWake()
    {
        if (instance is not null && !instance.IsDestroyed && instance.World == World)
        {
            SceneObject.DestroyNow();
            return;
        }
        instance = this;
        World.KeepAcrossLoads(SceneObject.Transform.Root.SceneObject);
        googleSheetToCsv = SceneObject.GetComponentInChildren<GoogleSheetToCSV>(includeInactive: true);
        cheatCode = SceneObject.GetComponentInChildren<CheatCode>(includeInactive: true);
        notificationBehaviour = SceneObject.GetComponentInChildren<NotificationBehaviour>(includeInactive: true);
        InitConstParam();
    }

    /// <summary>
    /// Full logging only in development or when the stored flag holds 1 (the debug console sets it;
    /// it applies from the next start); otherwise warnings and more severe messages only.
    /// </summary>
    public static void InitConstParam() => InitConstParam(KeyValueStore.Shared);

    public static void InitConstParam(KeyValueStore store)
    {
        AppServices.FrameRateTarget = EventController.FRAME_RATE_TARGET;
        bool full = AppServices.IsDevelopment || store.GetInt(LOG_ENABLED_KEY) == 1;
        Log.Filter = full ? LogType.Message : LogType.Warning;
    }
}
