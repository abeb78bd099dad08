using System.Numerics;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// The animals' senses in one engine: the switch that turns them on or off for the whole world (off, every
/// animal wanders as if it sensed nothing), the hunter they watch (the node tagged "Player" unless one is
/// named; nothing once the shooter kit's player has fallen), what that hunter gives off this frame, the layers that hide it from sight, and the shots heard,
/// handed to every animal as they are fired. Nothing here draws a random number: under one seed a world plays
/// the same every time.
/// </summary>
public sealed class SensesWorld
{
    public const string HunterTag = "Player";

    /// <summary>The scenery layer: terrain, trunks, rocks and buildings hide the hunter from an animal's eyes.</summary>
    public const int SceneryLayer = 8;

    /// <summary>A hunter that moves farther than this in one frame was put there (a script's teleport), not walking.</summary>
    public const float JumpDistance = 8f;

    /// <summary>Eye height of a hunter that is not the shooter kit's player, in metres above the feet.</summary>
    const float StandingEyes = 1.6f;

    /// <summary>Frames between two searches for the hunter while there is none.</summary>
    const int LookupFrames = 30;

    public static SensesWorld Of(Engine engine)
    {
        var world = engine.Services.Get<SensesWorld>();
        world.Listen(engine);
        return world;
    }

    /// <summary>The animals sense and react; off, each wanders as if it sensed nothing (a reaction under way ends).</summary>
    public bool On = true;

    /// <summary>The hunter to watch; when empty, the active node tagged "Player".</summary>
    public Node? Hunter;

    /// <summary>The layers whose colliders block an animal's line of sight.</summary>
    public int SightMask = 1 << SceneryLayer;

    Engine? engine;
    AnimalRoster? roster;
    HunterSignals signals;
    int signalsFrame = -1;
    Node? found, cached;
    FirstPersonPlayer? kit;
    PlayerDriver? driver;
    CharacterController? body;
    int nextLookup, sightPhases;
    Vector3 lastFeet;
    float lastTime, speed;
    bool tracked;

    void Listen(Engine e)
    {
        if (engine is not null) return;
        engine = e;
        roster = AnimalRoster.Of(e);
        Gunfire.Of(e).Heard += OnShot;
    }

    /// <summary>The signals as the animals last read them (reading them here changes nothing).</summary>
    public HunterSignals LastSignals => signals;

    /// <summary>The hunter's signals this frame (read once a frame; the speed is measured between the frames it is read in).</summary>
    public HunterSignals Signals()
    {
        int frame = engine!.Clock.FrameCount;
        if (frame == signalsFrame) return signals;
        signalsFrame = frame;
        var node = HunterNode(frame);
        if (node is null)
        {
            tracked = false;
            return signals = HunterSignals.None;
        }
        if (node != cached) Cache(node);
        // A fallen hunter is no longer anything to fear.
        if (kit is { IsDead: true })
        {
            tracked = false;
            return signals = HunterSignals.None;
        }
        var feet = node.Position;
        float now = engine.Clock.Time;
        if (!tracked) speed = 0;
        else if (now > lastTime)
        {
            float moved = Flat(feet - lastFeet).Length();
            float raw = moved > JumpDistance ? 0 : moved / (now - lastTime);
            // Steps and frames are uneven; a tenth of a second of smoothing steadies it.
            float k = 1f - MathF.Exp(-(now - lastTime) * 10f);
            speed += (raw - speed) * k;
            if (moved > JumpDistance) speed = 0;
        }
        lastFeet = feet;
        lastTime = now;
        tracked = true;
        bool onFoot = driver is not { Aboard: true };
        bool crouching = onFoot && kit is { IsCrouching: true };
        float eye = kit is null ? StandingEyes : crouching ? kit.CrouchEyeHeight : kit.EyeHeight;
        return signals = new HunterSignals(true, node, feet, feet + new Vector3(0, eye, 0), onFoot, crouching, speed, body?.Radius ?? 0.4f);
    }

    Node? HunterNode(int frame)
    {
        if (Hunter is not null) return Hunter is { IsAlive: true, ActiveInTree: true } ? Hunter : null;
        if (found is { IsAlive: true, ActiveInTree: true }) return found;
        if (frame < nextLookup) return null;
        nextLookup = frame + LookupFrames;
        found = Node.FindByTag(HunterTag);
        return found is { ActiveInTree: true } ? found : null;
    }

    void Cache(Node node)
    {
        cached = node;
        kit = node.GetComponent<FirstPersonPlayer>();
        driver = node.GetComponent<PlayerDriver>();
        body = node.GetComponent<CharacterController>();
        tracked = false;
    }

    /// <summary>A number for each animal in turn, which spreads their looks along the line of sight over the frames.</summary>
    internal int NextSightPhase() => sightPhases++;

    void OnShot(ShotHeard shot)
    {
        if (!On) return;
        var animals = roster!.Animals;
        for (int i = 0; i < animals.Count; i++) animals[i].Senses?.HearShot(shot.Position, shot.Loudness);
    }

    /// <summary>Sends every calm or watching animal of <paramref name="leader"/>'s species within its herd distance off with it.</summary>
    internal void Rally(AnimalSenses leader, Vector3 heading, Vector3 threat)
    {
        float reach = leader.species.Herd;
        if (reach <= 0) return;
        var from = leader.Node.Position;
        var animals = roster!.Animals;
        for (int i = 0; i < animals.Count; i++)
        {
            var other = animals[i].Senses;
            if (other is null || other == leader || animals[i].IsDead || !other.Node.ActiveInTree) continue;
            if (!string.Equals(other.species.Name, leader.species.Name, StringComparison.Ordinal)) continue;
            if (Vector3.DistanceSquared(other.Node.Position, from) > reach * reach) continue;
            other.Follow(heading, threat, leader.Alertness);
        }
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
