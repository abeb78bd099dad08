using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Kits;

/// <summary>
/// A headless shooter on a flat floor: the kit's player with its input holder, head, camera and gun handler,
/// standing at the origin and facing +z, with the guns it is given. No view models: the handler's rules do not need them.
/// </summary>
public sealed class ShooterRig : IDisposable
{
    public readonly TestWorld World = new();
    public readonly ShooterInput Input;
    public readonly FirstPersonPlayer Player;
    public readonly GunHandler Guns;
    public readonly Camera Camera;
    public readonly SniperMotor Motor;

    public ShooterRig(params GunStats[] guns)
    {
        var floor = new Node("Floor") { LocalPosition = new Vector3(0, -0.5f, 0) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        var node = new Node("Player") { Tag = "Player", Layer = ShooterLayers.Player, LocalPosition = new Vector3(0, 0.02f, 0) };
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0) });
        Input = node.AddComponent<ShooterInput>();
        var head = new Node("Head") { LocalPosition = new Vector3(0, 1.62f, 0) };
        head.SetParent(node, false);
        var eye = new Node("Eye");
        eye.SetParent(head, false);
        Camera = eye.AddComponent(new Camera { FieldOfView = 65 });
        Motor = node.AddComponent<SniperMotor>();
        Player = node.AddComponent(new FirstPersonPlayer { Input = Input, Head = head, Eye = eye, Camera = Camera, Motor = Motor });
        var handler = new GunHandler { Input = Input, Camera = Camera, Player = Player, LowerTime = 0.2f, RaiseTime = 0.3f };
        foreach (var g in guns) handler.Guns.Add(new Gun(g));
        Guns = node.AddComponent(handler);
        Motor.Guns = Guns;
        World.Step(2);
    }

    /// <summary>A gun without spread or recoil, so that a shot goes where the view looks.</summary>
    public static GunStats Exact(int number, int magazine = 5, int reserve = 10, float interval = 0.25f, float reload = 1f, int damage = 30, int pellets = 1) => new()
    {
        Number = number, Name = "Gun " + number, Magazine = magazine, Reserve = reserve, MaxReserve = Math.Max(reserve, 40), FireInterval = interval,
        ReloadTime = reload, Damage = damage, Pellets = pellets, HipSpread = 0, ZoomSpread = 0, MoveSpread = 0, Recoil = 0,
        ZoomFieldOfView = new[] { 30f, 12f }, Range = 300,
    };

    /// <summary>Takes gun <paramref name="number"/> in hand and waits until it is ready.</summary>
    public void Ready(int number)
    {
        Input.PressWeapon(number);
        Run(1f);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => World.Run(seconds);

    public void Dispose() => World.Dispose();
}

/// <summary>A thing a shot can hurt, with hit points and a log of the hits it took.</summary>
public sealed class TestQuarry : Component, IShotReceiver, IKillable
{
    public int HitPoints = 100;
    public readonly List<(int Damage, int Part, float Distance)> Hits = new();
    public bool IsDead => HitPoints <= 0;

    public void ApplyDamage(int damage, Vector3 velocity, float distance, int part)
    {
        Hits.Add((damage, part, distance));
        HitPoints -= damage;
    }

    /// <summary>A quarry at <paramref name="at"/>: a body box (body-part handler, part 3) and a head ball above it (head handler).</summary>
    public static TestQuarry Build(Vector3 at, int hitPoints = 100)
    {
        var root = new Node("Quarry") { LocalPosition = at };
        var q = root.AddComponent(new TestQuarry { HitPoints = hitPoints });
        var body = new Node("Body") { LocalPosition = new Vector3(0, 1f, 0) };
        body.SetParent(root, false);
        body.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        body.AddComponent(new BodyPartHitHandler { Part = 3 });
        var head = new Node("Head") { LocalPosition = new Vector3(0, 1.9f, 0) };
        head.SetParent(root, false);
        head.AddComponent(new SphereCollider { Radius = 0.25f });
        head.AddComponent<HeadHitHandler>();
        return q;
    }

    public Vector3 Body => Node.Position + new Vector3(0, 1f, 0);
    public Vector3 Head => Node.Position + new Vector3(0, 1.9f, 0);
}
