using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.Hunt;

/// <summary>
/// What the player has found of the hunt. An animal counts as seen once it has been in the view, within its
/// species' <see cref="AnimalKind.SeenDistance"/> (times <see cref="BinocularReach"/> through the binoculars) and
/// with nothing solid between the eye and it; seen, it stays known (the HUD keeps a marker over it whenever it is in
/// view) until it dies. The level's targets are its animals on a KILL level (any animal anywhere, without a mission),
/// else its finish; <see cref="NearestTarget"/> is what the compass points to. A few animals are looked at each
/// frame, in turn, so the cost stays small however many there are.
/// </summary>
public sealed class Sightings : Component
{
    public const float BinocularReach = 2.5f;

    /// <summary>Animals tested for being seen in one frame.</summary>
    public int ChecksPerFrame = 4;

    /// <summary>Frames between two searches for the level's finish.</summary>
    const int FinishSearchFrames = 30;

    readonly HashSet<Enemy> seen = new();
    readonly List<Node> finishes = new(2);
    KitLookup kit;
    int next, nextFinishSearch;
    Node? finish;

    /// <summary>True once <paramref name="animal"/> has been seen (and while it lives).</summary>
    public bool HasSeen(Enemy animal) => seen.Contains(animal);

    /// <summary>The level asks for its animals (a KILL level, or no mission at all, as on the range).</summary>
    public static bool AnimalsAreTargets =>
        !GameManager.HasInstance || GameManager.Instance.currentLevel is not { } level || level.Type == Enums.LevelType.KILL;

    /// <summary>Whether <paramref name="animal"/> is one the level asks for.</summary>
    public static bool IsTarget(Enemy animal) => !animal.IsDead && AnimalsAreTargets;

    /// <summary>The level's finish while it is there to reach, when the level is not a hunt.</summary>
    public Node? Finish => AnimalsAreTargets ? null : finish is { IsAlive: true, ActiveInTree: true } ? finish : null;

    protected override void Tick()
    {
        var roster = AnimalRoster.Of(Engine).Animals;
        var camera = kit.Player?.Camera;
        if (camera is not null && roster.Count > 0)
        {
            float reach = kit.Guns is { InBinoculars: true } ? BinocularReach : 1f;
            for (int i = 0; i < Math.Min(ChecksPerFrame, roster.Count); i++)
            {
                var animal = roster[next++ % roster.Count];
                if (!animal.IsDead && !seen.Contains(animal) && CanSee(camera, animal, reach)) seen.Add(animal);
            }
        }
        if (Time.FrameCount >= nextFinishSearch) FindFinish();
        if (Time.FrameCount % 120 == 0) seen.RemoveWhere(static e => !e.IsAlive || e.IsDead);
    }

    void FindFinish()
    {
        nextFinishSearch = Time.FrameCount + FinishSearchFrames;
        finish = Node.FindAllByTag("Finish", finishes) > 0 ? finishes[0] : null;
    }

    /// <summary>
    /// The seen rule: the animal is alive and switched on, within its seen distance times <paramref name="reach"/>,
    /// its middle in the camera's view, and nothing solid but the animal itself on the line from the eye to it.
    /// </summary>
    public static bool CanSee(Camera camera, Enemy animal, float reach = 1f)
    {
        if (animal.IsDead || !animal.Node.ActiveInTree) return false;
        var eye = camera.Node.Position;
        var middle = Middle(animal);
        var to = middle - eye;
        float distance = to.Length();
        float seenDistance = (animal.GetComponent<AnimalKind>()?.SeenDistance ?? AnimalKind.DefaultSeenDistance) * reach;
        if (distance > seenDistance || distance < 1e-3f) return false;
        var v = camera.WorldToViewportPoint(middle);
        if (v.Z <= 0 || v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) return false;
        if (!Platform.Physics.Physics.RayCast(eye, to / distance, out var hit, distance, ShooterLayers.ShotMask)) return true;
        return hit.Node == animal.Node || hit.Node.IsDescendantOf(animal.Node);
    }

    /// <summary>The middle of the animal's body.</summary>
    public static Vector3 Middle(Enemy animal) => animal.Node.Position + new Vector3(0, animal.GetComponent<AnimalKind>()?.MiddleHeight ?? 0.5f, 0);

    /// <summary>The top of the animal's head: where its marker hangs.</summary>
    public static Vector3 Top(Enemy animal) => animal.Node.Position + new Vector3(0, animal.GetComponent<AnimalKind>()?.TopHeight ?? 1f, 0);

    /// <summary>The nearest target still to get: the nearest live animal on a hunt, else the level's finish. False when there is none.</summary>
    public bool NearestTarget(Vector3 from, out Vector3 at, out Enemy? animal)
    {
        at = default;
        animal = null;
        if (!AnimalsAreTargets)
        {
            if (Finish is not { } f) return false;
            at = f.Position;
            return true;
        }
        float best = float.PositiveInfinity;
        var roster = AnimalRoster.Of(Engine).Animals;
        for (int i = 0; i < roster.Count; i++)
        {
            var a = roster[i];
            if (a.IsDead || !a.Node.ActiveInTree) continue;
            float d = Vector3.DistanceSquared(a.Node.Position, from);
            if (d < best) { best = d; animal = a; }
        }
        if (animal is null) return false;
        at = animal.Node.Position;
        return true;
    }
}
