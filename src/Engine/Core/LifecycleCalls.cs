/*
 * Works out by reflection which optional lifecycle methods a behaviour type overrides, and caches
 * the answer per type as combined bit flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace StyleDuel.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides; looked up once per type.</summary>
[Flags]
internal enum LifecycleCalls
{
    None = 0,
    Frame = 1,
    FixedStep = 2,
    AfterFrame = 4,
    EndOfFrame = 8,
    Pause = 16,
    Quit = 32,
}

internal static class LifecycleCallsOf
{
    private static readonly ConcurrentDictionary<Type, LifecycleCalls> Cache = new();

    public static LifecycleCalls Get(Type type) => Cache.GetOrAdd(type, Find);

    /// <summary>
    /// The strings must match the method names in Behaviour: after a rename there, the lookup gives
    /// null and the flag silently stays unset. A type overriding OnFrame and OnPause gets 1 | 16 =
    /// 17.
    /// </summary>
    private static LifecycleCalls Find(Type type)
    {
        var calls = LifecycleCalls.None;
        if (Overrides(type, "OnFrame")) calls |= LifecycleCalls.Frame;
        if (Overrides(type, "OnFixedStep")) calls |= LifecycleCalls.FixedStep;
        if (Overrides(type, "OnAfterFrame")) calls |= LifecycleCalls.AfterFrame;
        if (Overrides(type, "OnEndOfFrame")) calls |= LifecycleCalls.EndOfFrame;
        if (Overrides(type, "OnPause", typeof(bool))) calls |= LifecycleCalls.Pause;
        if (Overrides(type, "OnQuit")) calls |= LifecycleCalls.Quit;
        return calls;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        // Finds the most derived version, so an override inherited from an intermediate base class
        // counts too; DeclaringType is Behaviour only when nothing below it replaces the method.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, null, parameters, null);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
