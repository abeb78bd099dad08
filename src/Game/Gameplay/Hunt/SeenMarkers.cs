using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hunt;

/// <summary>
/// Small markers over the animals the player has seen (<see cref="Sightings"/>), each while its animal is in view,
/// with its distance under it: the level's targets get <see cref="TargetSprite"/> (a gold wedge pointing down at
/// it), other animals the smaller <see cref="OtherSprite"/> (a white ring), so they differ in shape as well as
/// colour. Markers are a fixed set made by the HUD; animals beyond it go unmarked. The first marker is always the
/// nearest target's, the one the compass points to: once seen, its marker keeps to the edge of the view on its
/// side while it is out of view (an edge arrow), so that turning to the marker turns to it.
/// </summary>
public sealed class SeenMarkers : Component
{
    public Sightings? sightings;
    public Sprite[] markers = Array.Empty<Sprite>();
    public Label[] distances = Array.Empty<Label>();
    public string TargetSprite = "", OtherSprite = "";
    public float TargetSize = 24f, OtherSize = 16f;

    /// <summary>Design pixels the marker hangs over the animal's top.</summary>
    public float Lift = 18f;

    KitLookup kit;
    UiRoot? root;

    /// <summary>Markers in use this frame.</summary>
    public int Shown { get; private set; }

    /// <summary>The animal marker <paramref name="i"/> is over this frame (while <paramref name="i"/> &lt; <see cref="Shown"/>).</summary>
    public Enemy? MarkedBy(int i) => i < Shown ? marked[i] : null;

    Enemy?[] marked = Array.Empty<Enemy?>();

    protected override void AfterTick()
    {
        if (marked.Length != markers.Length) marked = new Enemy?[markers.Length];
        int used = 0;
        var camera = kit.Player?.Camera;
        if (root is not { IsAlive: true }) root = Node.GetComponentInParent<UiRoot>();
        bool looking = camera is not null && sightings is not null && root is not null && kit.Guns is not { IsScoped: true };
        if (looking)
        {
            var roster = AnimalRoster.Of(Engine).Animals;
            var size = root!.VirtualSize;
            sightings!.NearestTarget(kit.Player!.Position, out _, out var nearest);
            if (nearest is not null && TryMark(used, nearest, camera!, size, edge: true)) used++;
            for (int i = 0; i < roster.Count && used < markers.Length; i++)
                if (roster[i] != nearest && TryMark(used, roster[i], camera!, size)) used++;
        }
        for (int i = used; i < markers.Length; i++)
        {
            marked[i] = null;
            if (markers[i].Node.Active) markers[i].Node.Active = false;
        }
        Shown = used;
    }

    /// <summary>How far in from the view's edge an out-of-view marker keeps, as a share of the view.</summary>
    public const float EdgeMargin = 0.06f;

    /// <summary>
    /// Puts marker <paramref name="i"/> over <paramref name="animal"/> when it has been seen and is in view; with
    /// <paramref name="edge"/>, one out of view stands at the edge of the view towards it.
    /// </summary>
    bool TryMark(int i, Enemy animal, Platform.Rendering.Camera camera, Vector2 size, bool edge = false)
    {
        if (animal.IsDead || !animal.Node.ActiveInTree || !sightings!.HasSeen(animal)) return false;
        var top = Sightings.Top(animal);
        var v = camera.WorldToViewportPoint(top);
        bool inView = v.Z > 0 && v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1;
        if (!inView && !edge) return false;
        var at = new Vector2(v.X - 0.5f, v.Y - 0.5f);
        if (!inView) at = ToEdge(camera, top);
        Place(i, animal, new Vector2(at.X * size.X, at.Y * size.Y + (inView ? Lift : 0)), Vector3.Distance(camera.Node.Position, top));
        // Over the animal the wedge points down at it; at the edge it points the way to turn.
        float turn = inView ? 0 : MathF.Atan2(at.X, -at.Y) * Rotations.Rad2Deg;
        markers[i].Node.LocalEulerAngles = new Vector3(0, 0, turn);
        if (i < distances.Length) distances[i].Node.LocalEulerAngles = new Vector3(0, 0, -turn);
        return true;
    }

    /// <summary>Where on the edge of the view (-0.5..0.5 each way, y up) the way to <paramref name="point"/> leaves it.</summary>
    static Vector2 ToEdge(Platform.Rendering.Camera camera, Vector3 point)
    {
        var local = camera.Node.InverseTransformPoint(point);
        // The view is wider than it is high: across, a viewport unit spans more of the scene.
        var dir = new Vector2(local.X / camera.Aspect, local.Y);
        // Straight behind: off to the side it is on, level.
        if (local.Z <= 0) dir = new Vector2(local.X >= 0 ? 1 : -1, 0);
        if (dir.LengthSquared() < 1e-8f) dir = Vector2.UnitX;
        float limit = 0.5f - EdgeMargin;
        float scale = limit / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return dir * scale;
    }

    void Place(int i, Enemy animal, Vector2 at, float distance)
    {
        var marker = markers[i];
        marked[i] = animal;
        if (!marker.Node.Active) marker.Node.Active = true;
        marker.Node.LocalPosition = new Vector3(at, 0);
        bool target = Sightings.IsTarget(animal);
        string sprite = target ? TargetSprite : OtherSprite;
        if (marker.SpriteName != sprite) marker.SpriteName = sprite;
        marker.Width = marker.Height = target ? TargetSize : OtherSize;
        if (i < distances.Length) distances[i].Text = NumberText.Metres((int)MathF.Round(distance));
    }
}
