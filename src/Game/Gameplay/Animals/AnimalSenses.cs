using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// An animal's hearing, sight and alertness, and its reaction to the hunter. Each frame its <see cref="Enemy"/>
/// asks it first: alertness (0..1) rises with the hunter's steps and engine within earshot and with the hunter in
/// its cone of sight, unhidden by the scenery (one ray every few frames), and falls while it senses nothing; a shot
/// within earshot or a wound alarms it at once. Wary, it stops and turns to look; alarmed, once it has looked,
/// it flees (taking its herd along) or, for a species that charges, threatens for a moment and charges. When it
/// calms down it wanders again, about the place where it ended up. While it reacts, <see cref="Steering"/> says
/// how it moves instead of its wander.
/// </summary>
public partial class AnimalSenses : Component
{
    public SenseProfile species = new();
    public SenseSettings settings = SenseSettings.Default;

    /// <summary>The sea it keeps out of when it flees; none means no water to mind.</summary>
    public IWaterLevel? water;

    /// <summary>Height of its eyes above its feet, in metres.</summary>
    public float eyeHeight = 0.8f;

    /// <summary>The clip of the threat before a charge; the idle clip stands in where the animal has none.</summary>
    public string ThreatPose = "Threat";

    Enemy? enemy;
    DamageManager? damage;
    AnimalVoice? voice;
    SensesWorld? world;
    float alertness;
    Reaction reaction;
    float inState;
    Vector3 threat;
    bool provoked;
    int fullHp = 1;
    float coneCos;
    int sightFrame = int.MinValue / 2, sightPhase;
    bool sightClear;
    float ownRadius = 0.4f;
    AnimalSteering steering;

    public float Alertness => alertness;

    public Reaction Reaction => reaction;

    /// <summary>Where it last sensed the threat (the hunter, a shot, the shooter of a wound).</summary>
    public Vector3 Threat => threat;

    /// <summary>It was hurt and has not calmed down since: a species that charges comes at the hunter from farther.</summary>
    public bool Provoked => provoked;

    /// <summary>Times its charge has reached the hunter.</summary>
    public int Strikes { get; private set; }

    /// <summary>Seconds in its present reaction.</summary>
    public float SecondsInReaction => inState;

    /// <summary>How it moves this frame while it reacts.</summary>
    public ref readonly AnimalSteering Steering => ref steering;

    protected override void OnStart()
    {
        enemy = GetComponent<Enemy>();
        damage = GetComponent<DamageManager>();
        voice = GetComponent<AnimalVoice>();
        world = SensesWorld.Of(Engine);
        fullHp = Math.Max(1, damage?.hp ?? 1);
        coneCos = SenseRanges.HalfAngleCos(species.SightAngle);
        if (GetComponent<CharacterController>() is { } cc) ownRadius = cc.Radius * MathF.Abs(Node.LocalScale.X);
        if (enemy?.animations is { } clips && clips.GetClip(ThreatPose) is null) ThreatPose = enemy.IdlePose;
        sightPhase = world.NextSightPhase();
    }

    /// <summary>
    /// One frame of the senses, asked by the animal before its wander: true while a reaction moves it instead
    /// (see <see cref="Steering"/>).
    /// </summary>
    public bool Think(float dt)
    {
        if (world is null) return false;
        if (!world.On)
        {
            if (reaction != Reaction.Calm) CalmDown();
            alertness = 0;
            return false;
        }
        var h = world.Signals();
        float rise = Sense(h);
        if (rise > 0)
        {
            alertness = MathF.Min(1f, alertness + rise * dt);
            threat = h.Feet;
        }
        else alertness = MathF.Max(0f, alertness - species.CalmRate * dt);
        if (reaction == Reaction.Calm)
        {
            if (alertness < settings.Wary) return false;
            Begin(Reaction.Looking);
        }
        else inState += dt;
        React(h);
        return reaction != Reaction.Calm;
    }

    /// <summary>Alertness a second from what it hears and sees of the hunter now; 0 when nothing.</summary>
    float Sense(in HunterSignals h)
    {
        if (!h.Present) return 0;
        var here = Node.Position;
        float d = Vector3.Distance(here, h.Feet);
        float rise = 0;
        float steps = SenseRanges.Steps(h, settings) * species.Hearing;
        if (d < steps) rise += settings.HearRise * (1f - d / steps);
        float engine = SenseRanges.Engine(h, settings) * species.Hearing;
        if (d < engine) rise += settings.HearRise * (1f - d / engine);
        float sight = SenseRanges.Sight(h, species, settings);
        if (d < sight && Sees(h, here))
        {
            // Near, the hunter is noticed at once; towards the edge of sight, hardly (a tenth at the edge).
            float near = 1f - d / sight;
            rise += settings.SightRise * (0.1f + 0.9f * near * near) * (h.Speed < settings.StillSpeed ? settings.StillSight : 1f);
        }
        return rise;
    }

    /// <summary>The hunter's eyes inside its cone and nothing of the scenery between (the ray looked again every few frames).</summary>
    bool Sees(in HunterSignals h, Vector3 here)
    {
        var eye = here + new Vector3(0, eyeHeight, 0);
        if (!SenseRanges.WithinHalfCos(eye, Node.Forward, coneCos, h.Eye)) return false;
        // Each animal looks along its line in its own frames, so the rays spread evenly over the frames; one that
        // has not looked for a while (the hunter just came into its cone) looks at once.
        int frame = Engine.Clock.FrameCount, every = Math.Max(1, settings.SightEveryFrames);
        if ((frame + sightPhase) % every == 0 || frame - sightFrame > every)
        {
            sightFrame = frame;
            var to = h.Eye - eye;
            float len = to.Length();
            sightClear = len < 0.3f || !Physics.RayCast(eye, to, len - 0.2f, world!.SightMask);
        }
        return sightClear;
    }

    /// <summary>A shot from <paramref name="from"/> that carries <paramref name="loudness"/> metres: heard within its reach, it alarms.</summary>
    public void HearShot(Vector3 from, float loudness)
    {
        if (world is not { On: true } || enemy is not { IsDead: false }) return;
        float reach = loudness * species.Hearing;
        if (Vector3.DistanceSquared(Node.Position, from) > reach * reach) return;
        Alarm(from);
    }

    /// <summary>
    /// A wound from a shot fired at <paramref name="from"/>: it cries out, is alarmed and remembers it (a species that
    /// charges, already fleeing, turns on a hunter within its give-up distance in its next frame).
    /// </summary>
    public void Hurt(Vector3 from)
    {
        if (enemy is { IsDead: true }) return;
        voice?.Hurt();
        if (world is not { On: true }) return;
        provoked = true;
        Alarm(from);
    }

    void Alarm(Vector3 from)
    {
        alertness = 1f;
        threat = from;
        if (reaction == Reaction.Calm) Begin(Reaction.Looking);
    }

    /// <summary>Runs with a herd-mate that took flight: the same way, from the same threat, as alarmed as it, at once.</summary>
    internal void Follow(Vector3 heading, Vector3 from, float alarm)
    {
        if (reaction is not (Reaction.Calm or Reaction.Looking)) return;
        alertness = MathF.Max(alertness, alarm);
        threat = from;
        this.heading = heading;
        Begin(Reaction.Fleeing);
    }

    void Begin(Reaction next)
    {
        reaction = next;
        inState = 0;
    }

    /// <summary>Back to the wander: about the place it ended up after a run, where it was after only a look.</summary>
    void CalmDown()
    {
        bool moved = reaction is not (Reaction.Calm or Reaction.Looking);
        reaction = Reaction.Calm;
        inState = 0;
        provoked = false;
        steering = default;
        if (moved) enemy?.WanderFromHere();
    }

    void Steer(Vector3 heading, float speed, Vector3 face, string clip)
    {
        steering.Heading = heading;
        steering.Speed = speed;
        steering.Face = SensesWorld.Flat(face);
        steering.TurnRate = settings.TurnRate;
        steering.Clip = clip;
    }

    /// <summary>Its running speed share: all of it unhurt, down to the species' floor at its last hit point.</summary>
    float HurtShare
    {
        get
        {
            float left = Math.Clamp((damage?.hp ?? fullHp) / (float)fullHp, 0f, 1f);
            return species.HurtFloor + (1f - species.HurtFloor) * left;
        }
    }

    float WalkSpeed => enemy?.Speed ?? 3f;
}
