using System.Numerics;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// A species' procedural clips, made from its rig and the rest pose of a built model: "Idle" (breathing, looking
/// about, grazing for grazers, ears and tail flicking), "Walk" (a four-beat walk, the body bobbing, the head
/// nodding with the stride, the knees bending as each foot swings forward), "Run" (a gallop rocking the body, or a
/// rabbit's hop) and "Death" (played once: the legs buckle at the knees and the body sinks, then it rolls onto
/// its side with its legs folded and its head dropped, and it stays so).
/// </summary>
public static class AnimalClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Death = "Death";
    public const float IdleLength = 6f;
    public const float DeathLength = 1.1f;

    public static AnimationClip[] Build(AnimalRig rig, Node model, float walkCycle, float runCycle) =>
        new[] { BuildIdle(rig, model), BuildWalk(rig, model, walkCycle), BuildRun(rig, model, runCycle), BuildDeath(rig, model) };

    static AnimationClip BuildIdle(AnimalRig rig, Node model)
    {
        var clip = new AnimationClip(Idle, IdleLength);
        float T = IdleLength;
        var body = Rest(model, AnimalRig.Body);
        clip.With(ClipTrack.Procedural(AnimalRig.Body, _ => body.Rotation,
            t => body.Position + new Vector3(0, rig.Bob * 0.3f * MathF.Sin(Tau(t, 2.5f)), 0)));
        // Grazers put the head down for the middle of the cycle, the others look left and right.
        float graze = rig.Grazes ? 1f : 0f;
        AddLook(clip, model, rig.NeckPath ?? rig.HeadPath, t => new Vector3(38f * graze * Window(t / T, 0.3f, 0.62f), 20f * (1 - graze) * MathF.Sin(Tau(t, T)), 0));
        if (rig.NeckPath is not null)
            AddLook(clip, model, rig.HeadPath, t => new Vector3(12f * graze * Window(t / T, 0.3f, 0.62f), 15f * MathF.Sin(Tau(t, T) + 1.3f) * (1 - graze * Window(t / T, 0.25f, 0.67f)), 0));
        AddLook(clip, model, AnimalRig.Tail, t => new Vector3(0, 0, 14f * MathF.Sin(Tau(t, 0.45f)) * Window(t / T, 0.75f, 0.85f)));
        AddEars(clip, model, rig, t => 10f * Window(t / T, 0.1f, 0.16f) * MathF.Sin(Tau(t, 0.2f)));
        foreach (var leg in AnimalRig.Legs)
        {
            var rest = Rest(model, leg);
            clip.With(ClipTrack.Procedural(leg, _ => rest.Rotation));
            AddLook(clip, model, leg + Knee, _ => Vector3.Zero);
        }
        return clip;
    }

    /// <summary>The lower part of a leg, below its knee.</summary>
    const string Knee = "/Knee";

    static AnimationClip BuildWalk(AnimalRig rig, Node model, float cycle)
    {
        var clip = new AnimationClip(Walk, cycle);
        var body = Rest(model, AnimalRig.Body);
        clip.With(ClipTrack.Procedural(AnimalRig.Body,
            t => body.Rotation * Euler(0, 0, 2f * MathF.Sin(Tau(t, cycle))),
            t => body.Position + new Vector3(0, rig.Bob * MathF.Sin(Tau(t, cycle * 0.5f)), 0)));
        AddGait(clip, model, Gait.Walk, rig.WalkStride, cycle);
        AddLook(clip, model, rig.NeckPath ?? rig.HeadPath, t => new Vector3(5f * MathF.Sin(Tau(t, cycle * 0.5f) + 0.6f), 0, 0));
        AddLook(clip, model, AnimalRig.Tail, t => new Vector3(0, 0, 10f * MathF.Sin(Tau(t, cycle))));
        AddEars(clip, model, rig, _ => 0);
        return clip;
    }

    static AnimationClip BuildRun(AnimalRig rig, Node model, float cycle)
    {
        var clip = new AnimationClip(Run, cycle);
        var body = Rest(model, AnimalRig.Body);
        // A galloping body rocks nose-down as the forelegs land; a hopping one rises off the ground between hops.
        float lift = rig.RunGait == Gait.Bound ? rig.Torso.Y * 0.6f : rig.Bob * 2.5f;
        clip.With(ClipTrack.Procedural(AnimalRig.Body,
            t => body.Rotation * Euler(rig.RunPitch * MathF.Sin(Tau(t, cycle)), 0, 0),
            t => body.Position + new Vector3(0, lift * MathF.Max(0, MathF.Sin(Tau(t, cycle) - 0.8f)), 0)));
        AddGait(clip, model, rig.RunGait, rig.RunStride, cycle);
        AddLook(clip, model, rig.NeckPath ?? rig.HeadPath, t => new Vector3(-rig.RunPitch * 0.8f * MathF.Sin(Tau(t, cycle)), 0, 0));
        AddLook(clip, model, AnimalRig.Tail, t => new Vector3(-20f, 0, 6f * MathF.Sin(Tau(t, cycle))));
        AddEars(clip, model, rig, _ => -25f);
        return clip;
    }

    static AnimationClip BuildDeath(AnimalRig rig, Node model)
    {
        var clip = new AnimationClip(Death, DeathLength, loop: false);
        float L = DeathLength;
        var body = Rest(model, AnimalRig.Body);
        var lying = new Vector3(body.Position.X, rig.LyingHeight, body.Position.Z);
        // First the legs give way and the body sinks nose first; then it rolls over onto its side.
        var sunk = new Vector3(body.Position.X, MathF.Max(rig.LyingHeight, body.Position.Y * 0.55f), body.Position.Z);
        clip.With(ClipTrack.Procedural(AnimalRig.Body,
            t => body.Rotation * Euler(10f * Bump(t / L), 0, 88f * Roll(t / L)),
            t => Vector3.Lerp(Vector3.Lerp(body.Position, sunk, Buckle(t / L)), lying, Roll(t / L))));
        for (int i = 0; i < AnimalRig.Legs.Length; i++)
        {
            bool fore = i < 2;
            float hip = fore ? 28f : -34f, knee = fore ? 95f : -85f;
            AddLook(clip, model, AnimalRig.Legs[i], t => new Vector3(hip * Buckle(t / L), 0, 0));
            AddLook(clip, model, AnimalRig.Legs[i] + Knee, t => new Vector3(knee * Buckle(t / L), 0, 0));
        }
        AddLook(clip, model, rig.NeckPath ?? rig.HeadPath, t => new Vector3(30f * Settle(t / L), 0, 0));
        if (rig.NeckPath is not null) AddLook(clip, model, rig.HeadPath, t => new Vector3(20f * Settle(t / L), 0, 0));
        AddLook(clip, model, AnimalRig.Tail, t => new Vector3(25f * Settle(t / L), 0, 0));
        AddEars(clip, model, rig, t => -40f * Settle(t / L));
        return clip;
    }

    /// <summary>The four legs swinging fore and aft, each at its share of the cycle for the gait, the knee bending as the foot swings forward.</summary>
    static void AddGait(AnimationClip clip, Node model, Gait gait, float stride, float cycle)
    {
        for (int i = 0; i < AnimalRig.Legs.Length; i++)
        {
            float phase = Phase(gait, i), bend = (i < 2 ? 1f : -1f) * stride * 1.3f;
            AddLook(clip, model, AnimalRig.Legs[i], t => new Vector3(stride * MathF.Sin(Tau(t, cycle) + phase * MathF.Tau), 0, 0));
            AddLook(clip, model, AnimalRig.Legs[i] + Knee, t => new Vector3(bend * MathF.Max(0f, -MathF.Cos(Tau(t, cycle) + phase * MathF.Tau)), 0, 0));
        }
    }

    /// <summary>Fore left, fore right, hind left, hind right.</summary>
    static float Phase(Gait gait, int leg) => gait switch
    {
        Gait.Walk => leg switch { 0 => 0.25f, 1 => 0.75f, 2 => 0f, _ => 0.5f },
        Gait.Gallop => leg switch { 0 => 0f, 1 => 0.12f, 2 => 0.5f, _ => 0.62f },
        _ => leg switch { 0 => 0f, 1 => 0.04f, 2 => 0.5f, _ => 0.5f },
    };

    static void AddEars(AnimationClip clip, Node model, AnimalRig rig, Func<float, float> back)
    {
        foreach (var side in new[] { "EarL", "EarR" })
            AddLook(clip, model, rig.HeadPath + "/" + side, t => new Vector3(back(t), 0, 0));
    }

    /// <summary>A track turning the part by Euler degrees from its rest pose; a part the model lacks is left out.</summary>
    static void AddLook(AnimationClip clip, Node model, string path, Func<float, Vector3> degrees)
    {
        if (model.Find(path) is null) return;
        var rest = Rest(model, path);
        clip.With(ClipTrack.Procedural(path, t => rest.Rotation * Rotations.Euler(degrees(t))));
    }

    static (Vector3 Position, Quaternion Rotation) Rest(Node model, string path)
    {
        var node = model.Find(path) ?? throw new ArgumentException($"the model of {model.Name} has no part {path}");
        return (node.LocalPosition, node.LocalRotation);
    }

    static Quaternion Euler(float x, float y, float z) => Rotations.Euler(x, y, z);

    static float Tau(float t, float period) => MathF.Tau * t / period;

    /// <summary>1 inside [a, b] of the cycle share, easing in and out over a tenth of the cycle.</summary>
    static float Window(float u, float a, float b)
    {
        float up = Math.Clamp((u - a) / 0.1f, 0, 1), down = Math.Clamp((b - u) / 0.1f, 0, 1);
        return Smooth(MathF.Min(up, down));
    }

    static float Smooth(float x) => x * x * (3 - 2 * x);

    /// <summary>The legs giving way, over the first half of the death.</summary>
    static float Buckle(float u) => Smooth(Math.Clamp(u / 0.45f, 0, 1));

    /// <summary>The roll onto the side once the body is down: slow, then falling faster, with a small bounce as it lands.</summary>
    static float Roll(float u)
    {
        float k = Math.Clamp((u - 0.3f) / 0.5f, 0, 1);
        float f = k * k;
        float bounce = u > 0.8f ? 0.05f * MathF.Sin(Math.Clamp((u - 0.8f) / 0.2f, 0, 1) * MathF.PI) : 0;
        return f - bounce;
    }

    static float Settle(float u) => Smooth(Math.Clamp(u / 0.8f, 0, 1));

    static float Bump(float u) => MathF.Sin(Math.Clamp(u / 0.5f, 0, 1) * MathF.PI);
}
