using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// What one camera draws of a render world in a frame, worked out the same way for the screen and for a test:
/// the opaque meshes (each with the mesh it shows at its distance: its own or its stand-in) in the world's
/// order, then the transparent meshes and the sprites from the farthest to the nearest, and the ground shadows
/// after them (they lie on the ground or on the water, under everything else). A renderer is in it when
/// the camera's culling mask names its node's layer, it is not drawn by a batch, it has a mesh and a material,
/// its bounds meet the view within the draw distance, it is nearer than where the fog is whole, and it is not a
/// small prop beyond the detail distance nor a ground shadow at a level without shadows. Far stand-ins (<see cref="MeshRenderer.StandsInAfar"/>) are listed
/// apart, in <see cref="Afar"/>, and only beyond the draw distance. Filling it allocates nothing once its arrays
/// have grown.
/// </summary>
public sealed class DrawList
{
    /// <summary>One thing to draw: a mesh renderer with the mesh it shows, or a sprite.</summary>
    public struct Entry
    {
        public MeshRenderer? Renderer;
        public Mesh? Mesh;
        public SpriteRenderer? Sprite;

        /// <summary>Squared distance from the eye (to the nearest point of the box for opaque meshes).</summary>
        public float DistanceSquared;
    }

    // A cached comparison: sorting with an IComparer makes a new delegate on every call.
    static readonly Comparison<Entry> farFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    Entry[] opaque = new Entry[512];
    Entry[] transparent = new Entry[256];
    Entry[] afar = new Entry[16];
    int opaqueCount, transparentCount, afarCount;

    /// <summary>How much further than the draw distance the view reaches while far stand-ins are drawn.</summary>
    public const float AfarReach = 2.4f;

    /// <summary>
    /// The share of the draw distance by which the fog is whole. Fog is worked out per vertex, and a big cell cut by
    /// the far plane would otherwise show its cut edge (the sea's outline) through fog that is not yet whole there.
    /// </summary>
    public const float FogReach = 0.85f;

    public ReadOnlySpan<Entry> Opaque => opaque.AsSpan(0, opaqueCount);

    /// <summary>Transparent meshes and sprites, the farthest first, then the ground shadows.</summary>
    public ReadOnlySpan<Entry> Transparent => transparent.AsSpan(0, transparentCount);

    /// <summary>
    /// Far stand-ins wholly beyond where the fog is whole and within the camera's far plane, in the world's order (their
    /// distance is to the nearest point of the box). A renderer lays them into the haze between <see cref="Far"/>
    /// and <see cref="ProjectionFar"/>, behind everything nearer.
    /// </summary>
    public ReadOnlySpan<Entry> Afar => afar.AsSpan(0, afarCount);

    /// <summary>The distance the camera sees to: its far plane or the quality level's draw distance, the nearer.</summary>
    public float Far { get; private set; }

    /// <summary>Where the view's depth ends: <see cref="Far"/>, or further (by <see cref="AfarReach"/>) while there are far stand-ins to draw.</summary>
    public float ProjectionFar { get; private set; }

    /// <summary>Where the scene's fog begins, in metres from the eye (far off without fog).</summary>
    public float FogStart { get; private set; }

    /// <summary>
    /// Where the fog is whole: the scene's fog end, or the camera's far plane, or <see cref="FogReach"/> of the draw
    /// distance where that ends the view first; the nearest. Nothing beyond it is listed but the far stand-ins.
    /// </summary>
    public float FogEnd { get; private set; }

    /// <summary>The view's frustum out to <see cref="Far"/>.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>The far distance <paramref name="camera"/> sees to at <paramref name="quality"/>.</summary>
    public static float FarOf(Camera camera, QualityLevel quality) => MathF.Min(camera.FarClipPlane, quality.DrawDistance);

    /// <summary>Whether <paramref name="camera"/> draws <paramref name="r"/> at all at <paramref name="quality"/>, before the view and distances are asked.</summary>
    public static bool Draws(Camera camera, MeshRenderer r, QualityLevel quality) =>
        !r.Batched && r.Mesh is not null && r.SharedMaterial is not null && camera.CanDraw(r.Node.Layer)
        && (!r.GroundShadow || quality.ShadowBlobs);

    /// <summary>The view's field of view that stand-in distances are set for; a narrower one (a scope, binoculars) pushes them out.</summary>
    public const float LodFieldOfView = 60f;

    /// <summary>How much nearer <paramref name="camera"/>'s view brings things than one of <see cref="LodFieldOfView"/> (1 when wider).</summary>
    public static float ZoomOf(Camera camera) =>
        MathF.Max(1f, MathF.Tan(LodFieldOfView * MathF.PI / 360f) / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f));

    /// <summary>Fills the list for <paramref name="camera"/> over <paramref name="world"/> at <paramref name="quality"/>.</summary>
    public void Collect(Camera camera, RenderWorld world, QualityLevel quality)
    {
        Clear();
        Far = FarOf(camera, quality);
        var look = world.Look;
        bool cutByDrawDistance = Far < camera.FarClipPlane;
        FogEnd = look.Fog ? MathF.Min(look.FogEnd, cutByDrawDistance ? Far * FogReach : Far) : 1e9f;
        FogStart = look.Fog ? MathF.Min(look.FogStart, FogEnd * 0.6f) : 1e9f;
        float whole2 = FogEnd * FogEnd;
        var frustum = Frustum = camera.GetFrustum(Far);
        var eye = camera.Node.Position;
        float detail2 = quality.DetailDistance * quality.DetailDistance;
        float lodScale = quality.LodScale * ZoomOf(camera);
        var list = world.MeshRenderers;
        var wide = cutByDrawDistance && quality.FarOutlines ? camera.GetFrustum() : frustum;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!Draws(camera, r, quality)) continue;
            if (r.StandsInAfar)
            {
                if (cutByDrawDistance && quality.FarOutlines) CollectAfar(r, wide, eye, camera.FarClipPlane);
                continue;
            }
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            // Detail and stand-ins go by the nearest part of the box: a batch of a whole ground cell is drawn in
            // full where the eye stands in it, not by how far away its middle is.
            float near2 = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
            if (near2 > whole2 || r.Detail && near2 > detail2) continue;
            var mat = r.SharedMaterial!;
            if (mat.Transparent || mat.Color.A < 0.999f)
            {
                float center2 = Vector3.DistanceSquared(eye, bounds.Center);
                // Ground shadows come last, over the water they may lie on, whatever its middle's distance.
                Add(ref transparent, ref transparentCount, new Entry { Renderer = r, Mesh = r.MeshAt(center2, lodScale), DistanceSquared = r.GroundShadow ? -1f : center2 });
            }
            else Add(ref opaque, ref opaqueCount, new Entry { Renderer = r, Mesh = r.MeshAt(near2, lodScale), DistanceSquared = near2 });
        }
        CollectSprites(camera, world, frustum, eye, whole2);
        transparent.AsSpan(0, transparentCount).Sort(farFirst);
        ProjectionFar = afarCount > 0 ? MathF.Min(camera.FarClipPlane, Far * AfarReach) : Far;
    }

    void CollectAfar(MeshRenderer r, in Frustum wide, Vector3 eye, float farPlane)
    {
        var bounds = r.WorldBounds;
        float near2 = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        if (near2 <= FogEnd * FogEnd || near2 > farPlane * farPlane || !wide.Intersects(bounds)) return;
        Add(ref afar, ref afarCount, new Entry { Renderer = r, Mesh = r.Mesh, DistanceSquared = near2 });
    }

    void CollectSprites(Camera camera, RenderWorld world, in Frustum frustum, Vector3 eye, float whole2)
    {
        var list = world.Sprites;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!camera.CanDraw(s.Node.Layer) || s.Color.A <= 0.001f) continue;
            var p = s.Node.Position;
            var ext = new Vector3(MathF.Max(s.Size.X, s.Size.Y) * 0.5f * MathF.Max(s.Node.LossyScale.X, s.Node.LossyScale.Y));
            float d2 = Vector3.DistanceSquared(eye, p);
            if (d2 > whole2 || !frustum.Intersects(new Aabb(p - ext, p + ext))) continue;
            Add(ref transparent, ref transparentCount, new Entry { Sprite = s, DistanceSquared = d2 });
        }
    }

    /// <summary>Empties the list, letting go of the renderers it named.</summary>
    public void Clear()
    {
        opaque.AsSpan(0, opaqueCount).Clear();
        transparent.AsSpan(0, transparentCount).Clear();
        afar.AsSpan(0, afarCount).Clear();
        opaqueCount = transparentCount = afarCount = 0;
    }

    static void Add(ref Entry[] entries, ref int count, in Entry e)
    {
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[count++] = e;
    }
}
