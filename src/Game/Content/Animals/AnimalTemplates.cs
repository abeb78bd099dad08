using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// The species as templates, ready to place anywhere: <c>AnimalTemplates.Get("deer").Spawn(position, rotation)</c>.
/// An animal is its model (tag "Enemy"), a character controller round its legs, hit colliders with their
/// handlers (body part 1, head part 2, legs part 3 on the controller), its clips, <see cref="Enemy"/> and
/// <see cref="DamageManager"/> with the designer values of <c>Data/animals.json</c>, its senses and reactions
/// (<see cref="AnimalSenses"/>, <c>Data/senses.json</c>), its call, a blob shadow and its map icons (its species'
/// disc, or the quarry's wedge while the level hunts it). Its dead-body model (<see cref="DeadBody(string)"/>)
/// replaces it for the hit parts the data names.
/// </summary>
public static class AnimalTemplates
{
    public const string EnemyTag = "Enemy";
    public const int BodyPart = 1;
    public const int LegsPart = 3;

    /// <summary>The layer the animals' models are drawn on: the mini-map leaves it out of its picture and shows their icons instead.</summary>
    public const int ModelLayer = 9;

    static readonly Dictionary<string, Template> live = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, Template> dead = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, AnimationClip[]> clips = new(StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyList<string> Names => AnimalShapes.Names;

    /// <summary>The living animal of <paramref name="species"/>; an unknown species is logged and gives null.</summary>
    public static Template? Get(string species) => Cached(live, species, BuildLive);

    /// <summary>The dead-body model of <paramref name="species"/>, posed by the animal it replaces.</summary>
    public static Template? DeadBody(string species) => Cached(dead, species, BuildDead);

    static Template? Cached(Dictionary<string, Template> cache, string species, Func<string, Node> build)
    {
        if (cache.TryGetValue(species, out var t)) return t;
        if (AnimalShapes.Find(species) is null)
        {
            Log.Error($"AnimalTemplates: no species named \"{species}\"");
            return null;
        }
        var name = species.ToLowerInvariant();
        return cache[species] = new Template(name, () => build(name));
    }

    static AnimalsFile.SpeciesEntry Entry(string species) =>
        AnimalsFile.Current.Find(species) ?? AnimalsFile.Defaults.Find(species)!;

    static Node BuildLive(string species)
    {
        var shape = AnimalShapes.Find(species)!;
        var rig = shape.Rig;
        var entry = Entry(species);
        var root = new Node(species) { Tag = EnemyTag };
        shape.Build(root);
        OnModelLayer(root);
        root.LocalScale = new Vector3(entry.Size);

        root.AddComponent(new CharacterController
        {
            Radius = rig.ControllerRadius, Height = rig.ControllerHeight, Center = new Vector3(0, rig.ControllerHeight / 2, 0),
            StepOffset = MathF.Min(0.3f, rig.ControllerHeight * 0.45f), SolidToBodies = false,
        });
        var carcass = AddCarcass(root, rig);
        carcass.Enabled = false;
        root.AddComponent(new BodyPartHitHandler { Part = LegsPart });
        var player = AddClips(root, rig, entry, everything: true);
        var enemy = root.AddComponent(new Enemy
        {
            animations = player, canMove = entry.CanMove, canDive = entry.CanDive, canIdle = entry.CanIdle, allowMove = entry.AllowMove,
            Speed = entry.Speed, Slip = entry.Slip, GravityMult = entry.GravityMult,
            maxMove = new Vector3(entry.WanderInner, entry.WanderOuter, 0), carcass = carcass, bodyMass = entry.BodyMass,
        });
        enemy.colds = AddHitColliders(root, rig);
        root.AddComponent(new DamageManager { hp = entry.Hp, Score = entry.Score, deadbody = DeadBodies(species, entry.DeadBodyParts) });
        root.AddComponent(new AnimalKind
        {
            Kind = species, SeenDistance = entry.SeenDistance,
            MiddleHeight = root.Find(AnimalRig.Body)!.Position.Y - root.Position.Y,
            TopHeight = root.Find(rig.HeadPath)!.TransformPoint(rig.HeadCenter).Y + rig.HeadRadius * entry.Size - root.Position.Y,
        });
        AddSenses(root, rig, species);
        root.AddComponent<AudioSource>();
        root.AddComponent(new AnimalVoice
        {
            call = AnimalCalls.For(species), alarm = AnimalCalls.Alarm(species), charge = AnimalCalls.Charge(species),
            hurt = AnimalCalls.Hurt(species), death = AnimalCalls.Death(species), everyMin = entry.CallEveryMin, everyMax = entry.CallEveryMax,
        });
        root.AddComponent(new BlobShadow { Radius = rig.ShadowRadius, Opacity = 0.4f });
        float iconSize = 1.2f + rig.Torso.Z * 0.6f;
        var disc = AnimalModel.MapIcon(root, shape.Icon, iconSize);
        var quarry = MapIcons.QuarryIcon(iconSize * 1.25f);
        quarry.SetParent(root, false);
        quarry.LocalPosition = disc.LocalPosition + new System.Numerics.Vector3(0, 0.1f, 0);
        quarry.Active = false;
        root.AddComponent(new MapMark { asOther = disc, asQuarry = quarry });
        return root;
    }

    /// <summary>Its senses and reactions from <c>Data/senses.json</c>, its eyes where its head is, and the sea it keeps out of.</summary>
    static void AddSenses(Node root, AnimalRig rig, string species)
    {
        var file = AnimalSensesFile.Current;
        var head = root.Find(rig.HeadPath)!;
        root.AddComponent(new AnimalSenses
        {
            species = file.For(species), settings = file.Shared, water = Seascape.Water,
            eyeHeight = head.Position.Y - root.Position.Y + rig.HeadCenter.Y * root.LocalScale.Y, ThreatPose = AnimalThreatClip.Name,
        });
    }

    static Node BuildDead(string species)
    {
        var shape = AnimalShapes.Find(species)!;
        var entry = Entry(species);
        var root = new Node(species + " body");
        shape.Build(root);
        OnModelLayer(root);
        root.LocalScale = new Vector3(entry.Size);
        AddCarcass(root, shape.Rig);
        root.AddComponent(new RigidBody { Mass = entry.BodyMass });
        var player = AddClips(root, shape.Rig, entry, everything: false);
        root.AddComponent(new DeadBody { animations = player });
        root.AddComponent(new BlobShadow { Radius = shape.Rig.ShadowRadius, Opacity = 0.4f });
        return root;
    }

    static void OnModelLayer(Node root)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var part = root.GetChild(i);
            part.Layer = ModelLayer;
            OnModelLayer(part);
        }
    }

    /// <summary>What the body lies on once dead: the torso on its side.</summary>
    static BoxCollider AddCarcass(Node root, AnimalRig rig)
    {
        var t = rig.Torso;
        return root.AddComponent(new BoxCollider { Size = new Vector3(t.Y, t.X, t.Z), Center = new Vector3(0, t.X / 2, 0), Friction = 0.9f });
    }

    static Collider[] AddHitColliders(Node root, AnimalRig rig)
    {
        var body = root.Find(AnimalRig.Body)!;
        // The parts' nodes are on the model layer for drawing; their colliders stay on the default layer.
        var torso = body.AddComponent(new BoxCollider { Size = rig.Torso, QueryOnly = true, Layer = 0 });
        body.AddComponent(new BodyPartHitHandler { Part = BodyPart });
        var head = root.Find(rig.HeadPath)!;
        var skull = head.AddComponent(new SphereCollider { Center = rig.HeadCenter, Radius = rig.HeadRadius, QueryOnly = true, Layer = 0 });
        head.AddComponent(new HeadHitHandler());
        return new Collider[] { torso, skull };
    }

    static ClipPlayer AddClips(Node root, AnimalRig rig, AnimalsFile.SpeciesEntry entry, bool everything)
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var clip in Clips(root, rig, entry))
            if (everything || clip.Name == AnimalClips.Death) player.AddClip(clip);
        player.AddHook(AnimalClips.Death, new RootMotionOff());
        return player;
    }

    /// <summary>One set of clips per species, made from the first model built (every model has the same rest pose).</summary>
    static AnimationClip[] Clips(Node model, AnimalRig rig, AnimalsFile.SpeciesEntry entry)
    {
        if (!clips.TryGetValue(rig.Species, out var set))
            clips[rig.Species] = set = [.. AnimalClips.Build(rig, model, entry.WalkCycle, entry.RunCycle), AnimalThreatClip.Build(rig, model)];
        return set;
    }

    static Template?[] DeadBodies(string species, int parts)
    {
        var list = new Template?[Math.Max(0, parts)];
        for (int i = 0; i < list.Length; i++) list[i] = DeadBody(species);
        return list;
    }
}
