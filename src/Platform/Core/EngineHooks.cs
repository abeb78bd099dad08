/*
 * Reflects once per component type to find which frame steps it overrides; Component.Attach stores
 * the resulting mask, and Engine.Register reads it to choose the step lists the component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace IslandHunter.Platform.Core;

/// <summary>Which per-frame steps a component type overrides, so the frame loop only calls the ones that do something.</summary>
[Flags]
internal enum EngineHooks
{
    None = 0,
    PhysicsTick = 1,
    Tick = 2,
    AfterTick = 4,
    DrawGui = 8,
}

internal static class EngineHooksExtensions
{
    static readonly ConcurrentDictionary<Type, EngineHooks> Cache = new();

    public static EngineHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    static EngineHooks Compute(Type type)
    {
        // Overriding Tick and DrawGui, for example, gives 2 | 8 = 10. The strings must match
        // Component's method names: a mismatch finds no method, and that step is silently never
        // called.
        var hooks = EngineHooks.None;
        if (Overrides(type, "PhysicsTick")) hooks |= EngineHooks.PhysicsTick;
        if (Overrides(type, "Tick")) hooks |= EngineHooks.Tick;
        if (Overrides(type, "AfterTick")) hooks |= EngineHooks.AfterTick;
        if (Overrides(type, "DrawGui")) hooks |= EngineHooks.DrawGui;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since its declaring
        // type is not Component.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
