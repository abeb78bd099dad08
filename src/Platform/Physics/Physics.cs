using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The current engine's physics world, for scripts: ray, sphere and overlap queries, layers and gravity. See
/// <see cref="PhysicsWorld"/> for what each query counts as a hit. Queries allocate nothing.
/// </summary>
public static class Physics
{
    public static PhysicsWorld World => PhysicsWorld.For(Engine.Current);

    public static PhysicsLayers Layers => World.Layers;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.RayCast"/>
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = PhysicsWorld.MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false) =>
        World.RayCast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>True when the ray hits anything (see <see cref="PhysicsWorld.RayCast"/>).</summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, float maxDistance = PhysicsWorld.MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false) =>
        World.RayCast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.RayCastAll"/>
    public static int RayCastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = PhysicsWorld.MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false) =>
        World.RayCastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = PhysicsWorld.MaxQueryDistance, int layerMask = PhysicsLayers.All, bool hitTriggers = false) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = PhysicsLayers.All, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.GroundHeight"/>
    public static bool GroundHeight(float x, float z, out float height, out Vector3 normal) => World.GroundHeight(x, z, out height, out normal);

    /// <inheritdoc cref="PhysicsWorld.SyncTransforms"/>
    public static void SyncTransforms() => World.SyncTransforms();
}
