using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>Ray casts and settings of the current world's physics.</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but "Ignore Raycast", which only an explicit mask reaches.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    private static PhysicsWorld Current => World.Current.Physics;

    /// <summary>Whether ray casts hit trigger colliders (true by default).</summary>
    public static bool queriesHitTriggers
    {
        get => Current.QueriesHitTriggers;
        set => Current.QueriesHitTriggers = value;
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public static Vector3 gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>
    /// The nearest collider on a layer in <paramref name="layerMask"/> that the ray enters within
    /// <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit that collider.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Current.Raycast(origin, direction, out hitInfo, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Current.Raycast(origin, direction, out _, maxDistance, layerMask);
}
