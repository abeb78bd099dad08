using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Weapons;

/// <summary>
/// Builds the mission's player: the node tagged "Player" at the feet with its character controller, the kit's
/// input holder, first-person player, sniper motor and gun handler with the four guns of <c>guns.json</c>, a
/// "Head" with the main camera ("Eye") and the view-model camera, the guns' view models under "Hands", its
/// own body for the shoulder view, and the shots' effects beside it.
/// </summary>
public static class PlayerBuilder
{
    public const string PlayerTag = "Player";
    public const float FieldOfView = 65f;

    static readonly Color Jacket = Color.FromHex("#5B6B3A"), Trousers = Color.FromHex("#6B5A3E"), Hat = Color.FromHex("#8A6A3A"), Face = Color.FromHex("#D9A27A");

    /// <summary>The player at <paramref name="feet"/> facing <paramref name="yaw"/> degrees, carrying the guns whose numbers <paramref name="carried"/> names (all four when null).</summary>
    public static Node Build(Vector3 feet, float yaw = 0, GunsFile? guns = null, int[]? carried = null)
    {
        NameLayers();
        guns ??= GunsFile.Load();
        var node = new Node("Player") { Tag = PlayerTag, Layer = ShooterLayers.Player, LocalPosition = feet };
        node.LocalEulerAngles = new Vector3(0, yaw, 0);
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0), StepOffset = 0.35f });
        var input = node.AddComponent<ShooterInput>();
        var audio = node.AddComponent<AudioSource>();

        var head = Child(node, "Head", new Vector3(0, 1.62f, 0));
        var eye = Child(head, "Eye", Vector3.Zero);
        eye.Tag = "MainCamera";
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = FieldOfView, NearClipPlane = 0.1f, FarClipPlane = 600f,
            CullingMask = RenderLayers.DefaultMask & ~(ShooterLayers.ViewModelMask | ShooterLayers.PlayerMask),
        });
        var viewCamera = Child(eye, "ViewCamera", Vector3.Zero).AddComponent(new Camera
        {
            FieldOfView = 54f, NearClipPlane = 0.01f, FarClipPlane = 4f, Depth = 1,
            ClearFlags = CameraClearFlags.Depth, CullingMask = ShooterLayers.ViewModelMask,
        });
        var hands = Child(eye, "Hands", Vector3.Zero);
        hands.Layer = ShooterLayers.ViewModel;

        var motor = node.AddComponent<SniperMotor>();
        var handler = new GunHandler { Input = input, Camera = camera, Audio = audio, Hands = hands };
        foreach (var stats in guns.Guns)
        {
            var gun = MakeGun(stats, handler, hands);
            gun.Carried = carried is null || Array.IndexOf(carried, stats.Number) >= 0;
            handler.Guns.Add(gun);
        }
        var player = new FirstPersonPlayer
        {
            Input = input, Head = head, Eye = eye, Camera = camera, ViewModelCamera = viewCamera, Motor = motor, Audio = audio,
            Body = BuildBody(node, guns), BaseFieldOfView = FieldOfView,
            FootstepSound = GunSounds.Step, JumpSound = GunSounds.Jump, LandSound = GunSounds.Land, HurtSound = GunSounds.Hurt,
        };
        node.AddComponent(player);
        handler.Player = player;
        var shoulderView = player.Body.GetComponent<ShoulderViewBody>()!;
        shoulderView.Player = player;
        shoulderView.Guns = handler;
        handler.Effects = new Node("Shot Effects").AddComponent<ShotEffects>();
        node.AddComponent(handler);
        motor.Input = input;
        motor.Guns = handler;
        node.AddComponent(new BlobShadow { Radius = 0.5f, Opacity = 0.35f });
        return node;
    }

    /// <summary>The kit's two layers get names in the physics world, for anyone reading its layers.</summary>
    static void NameLayers()
    {
        var layers = Physics.Layers;
        if (layers.NameOf(ShooterLayers.Player) is null) layers.Name(ShooterLayers.Player, "Player");
        if (layers.NameOf(ShooterLayers.ViewModel) is null) layers.Name(ShooterLayers.ViewModel, "View model");
    }

    static Gun MakeGun(GunStats stats, GunHandler handler, Node hands)
    {
        var gun = new Gun(stats)
        {
            ShotSound = GunSounds.Shot(stats.Number), ReloadSound = GunSounds.Reload(stats.Number),
            EmptySound = GunSounds.Empty, RaiseSound = GunSounds.Raise,
        };
        var vm = GunModels.Build(stats.Number, gun);
        vm.SetParent(hands, false);
        vm.LocalPosition = gun.HipPosition;
        gun.ViewModel = vm;
        if (!gun.AlignSights()) Log.Error($"the view model of gun {stats.Number} has no \"{Gun.RearSightName}\" and \"{Gun.FrontSightName}\" to aim along");
        var clips = vm.AddComponent<ClipPlayer>();
        GunClips.Add(clips, vm, stats.Number, stats, handler.LowerTime, handler.RaiseTime);
        gun.Clips = clips;
        vm.Active = false;
        return gun;
    }

    /// <summary>
    /// A plain hunter seen in the shoulder view: legs, a jacket, head and a brimmed hat on the hips, and arms that
    /// hold the gun in hand (<see cref="ShoulderViewBody"/> poses them, crouched or standing).
    /// </summary>
    static Node BuildBody(Node player, GunsFile guns)
    {
        var body = Child(player, "Body", Vector3.Zero);
        body.Layer = ShooterLayers.Player;
        var legs = Part(body, "Legs", Shared("hunter legs", m =>
        {
            Primitives.AddBox(m, new Vector3(-0.1f, -0.42f, 0), new Vector3(0.16f, 0.84f, 0.2f), Trousers);
            Primitives.AddBox(m, new Vector3(0.1f, -0.42f, 0), new Vector3(0.16f, 0.84f, 0.2f), Trousers);
        }));
        var torso = Part(body, "Torso", Shared("hunter torso", m =>
        {
            Primitives.AddRoundedBox(m, new Vector3(0, 0.31f, 0), new Vector3(0.46f, 0.62f, 0.28f), 0.08f, Jacket, segments: 1);
            Primitives.AddSphere(m, new Vector3(0, 0.76f, 0.02f), 0.13f, 5, Face);
            Primitives.AddCylinder(m, new Vector3(0, 0.86f, 0.02f), 0.24f, 0.02f, 10, Hat);
            Primitives.AddCylinder(m, new Vector3(0, 0.92f, 0.02f), 0.13f, 0.12f, 10, Hat);
        }));
        // The arms turn at the shoulders: the right hand on the grip at the chest, the left reaching for the fore-end.
        var arms = Part(torso, "Arms", Shared("hunter arms", m =>
        {
            Primitives.AddBox(m, new Vector3(0.2f, -0.12f, 0.12f), new Vector3(0.11f, 0.11f, 0.34f), Jacket, Rotations.Euler(30, -10, 0));
            Primitives.AddBox(m, new Vector3(-0.12f, -0.1f, 0.22f), new Vector3(0.11f, 0.11f, 0.46f), Jacket, Rotations.Euler(18, 28, 0));
            Primitives.AddSphere(m, new Vector3(0.16f, -0.2f, 0.3f), 0.055f, 4, Face);
            Primitives.AddSphere(m, new Vector3(0.0f, -0.17f, 0.48f), 0.055f, 4, Face);
        }));
        arms.LocalPosition = new Vector3(0, 0.52f, 0);
        var view = body.AddComponent(new ShoulderViewBody { Legs = legs, Torso = torso, Arms = arms });
        foreach (var stats in guns.Guns)
        {
            var held = GunModels.Held(stats.Number);
            held.SetParent(arms, false);
            // Butt to the right shoulder, so that from behind it shows past the jacket.
            held.LocalPosition = new Vector3(0.27f, -0.12f, 0.3f);
            held.Active = false;
            view.HeldGuns.Add((stats.Number, held));
        }
        return body;
    }

    static readonly Dictionary<string, Mesh> bodyMeshes = new();

    static Mesh Shared(string name, Action<Mesh> build)
    {
        if (bodyMeshes.TryGetValue(name, out var mesh)) return mesh;
        mesh = new Mesh(name);
        build(mesh);
        return bodyMeshes[name] = mesh;
    }

    static Node Part(Node parent, string name, Mesh mesh)
    {
        var node = Child(parent, name, Vector3.Zero);
        node.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { Palette.VertexLit } });
        return node;
    }

    static Node Child(Node parent, string name, Vector3 at)
    {
        var node = new Node(name) { Layer = parent.Layer };
        node.SetParent(parent, false);
        node.LocalPosition = at;
        return node;
    }
}
