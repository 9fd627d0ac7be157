/*
 * Works out by reflection which of the three per-frame hooks a script type overrides, and keeps
 * the answer per type so the lookup is not repeated for each new script.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Laneweave.Platform;

/// <summary>Which per-frame hooks a script type overrides, so the loop calls only those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "Update"))
        {
            mask |= HookMask.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            mask |= HookMask.LateUpdate;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            mask |= HookMask.FixedUpdate;
        }

        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // GetMethod yields the most derived version, so a hook inherited from an intermediate
        // script class counts too; one still declared on Behaviour itself does not.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
