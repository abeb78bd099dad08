using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Game.Gameplay.Animals;

/// <summary>
/// Small worlds for the senses: ground on the scenery layer (so it hides what it stands between), a hunter tagged
/// "Player" (the shooter kit's player, so that it crouches as the game's does) pacing to and fro, walls, and the
/// senses put on an animal.
/// </summary>
internal static class SensesFixtures
{
    /// <summary>One-metre cells centred on the origin, on the scenery layer; <paramref name="height"/> gives the ground at (x, z).</summary>
    public static TerrainCollider Ground(Func<float, float, float>? height = null, int cells = 200)
    {
        var field = new HeightField(cells, 1f, new Vector3(-cells / 2f, 0, -cells / 2f));
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                field[x, z] = height?.Invoke(x - cells / 2f, z - cells / 2f) ?? 5f;
        return new Node("Ground").AddComponent(new TerrainCollider { Field = field, Layer = SensesWorld.SceneryLayer });
    }

    /// <summary>A senses species that hears and sees as told and flees (no herd, no charge).</summary>
    public static SenseProfile Species(float hearing = 1f, float sight = 30f, float angle = 180f, float look = 0.5f, float herd = 0f) => new()
    {
        Name = "beast", Hearing = hearing, SightDistance = sight, SightAngle = angle, LookSeconds = look, Herd = herd,
    };

    public static AnimalSenses Senses(Enemy animal, SenseProfile species, SenseSettings? settings = null, IWaterLevel? water = null) =>
        animal.Node.AddComponent(new AnimalSenses { species = species, settings = settings ?? new SenseSettings(), water = water, eyeHeight = 1f });

    /// <summary>The shooter kit's player standing at <paramref name="feet"/>, tagged "Player", with a pacer that walks it to and fro along x.</summary>
    public static Hunter Hunter(Vector3 feet, float speed = 0f, bool crouch = false)
    {
        var node = new Node("Player") { Tag = SensesWorld.HunterTag, Layer = ShooterLayers.Player, LocalPosition = feet };
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0) });
        var input = node.AddComponent<ShooterInput>();
        input.CrouchHeld = crouch;
        node.AddComponent(new FirstPersonPlayer { Input = input });
        return node.AddComponent(new Hunter { Speed = speed });
    }

    /// <summary>A wall standing across the line from the animal to the hunter, at <paramref name="at"/>.</summary>
    public static Node Wall(Vector3 at, int layer)
    {
        var wall = new Node("Wall") { LocalPosition = at + new Vector3(0, 2.5f, 0) };
        wall.AddComponent(new BoxCollider { Size = new Vector3(12f, 5f, 0.5f), Layer = layer });
        return wall;
    }

    /// <summary>Announces a shot as the kit's guns do.</summary>
    public static void Shoot(Engine engine, Vector3 from, float loudness = 110f) => Gunfire.Of(engine).Announce(new ShotHeard(from, loudness, null));
}

/// <summary>Walks its node to and fro along x, a metre either side of where it started, at <see cref="Speed"/> m/s (standing still at 0).</summary>
internal sealed class Hunter : Component
{
    public float Speed;
    Vector3 home;
    float t;

    protected internal override void OnStart() => home = Node.Position;

    protected internal override void Tick()
    {
        if (Speed <= 0) return;
        t += Time.DeltaTime * Speed;
        float x = (t % 4f) < 2f ? (t % 4f) - 1f : 3f - (t % 4f);
        Node.Position = new Vector3(home.X + x, Node.Position.Y, home.Z);
    }
}
