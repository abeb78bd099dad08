using System.Numerics;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>How far each of the hunter's signs carries, and whether a point is inside an animal's cone of sight.</summary>
public static class SenseRanges
{
    /// <summary>
    /// How far the hunter's steps are heard: nothing at the wheel or standing still, then by gait (crouched,
    /// walking, sprinting when faster than the settings' sprint speed).
    /// </summary>
    public static float Steps(in HunterSignals h, SenseSettings s)
    {
        if (!h.Present || !h.OnFoot || h.Speed < s.StillSpeed) return 0;
        if (h.Crouching) return s.CrouchSteps;
        return h.Speed > s.SprintSpeed ? s.SprintSteps : s.WalkSteps;
    }

    /// <summary>How far a driven vehicle's engine is heard at its speed; nothing on foot.</summary>
    public static float Engine(in HunterSignals h, SenseSettings s) =>
        h.Present && !h.OnFoot ? s.EngineIdle + s.EnginePerSpeed * MathF.Max(0, h.Speed) : 0;

    /// <summary>How far the species sees this hunter: its sight distance, shortened by crouching.</summary>
    public static float Sight(in HunterSignals h, SenseProfile species, SenseSettings s) =>
        h.Present ? species.SightDistance * (h.OnFoot && h.Crouching ? s.CrouchSight : 1f) : 0;

    /// <summary>True when <paramref name="target"/> lies within the cone of <paramref name="angle"/> degrees (its whole width) about <paramref name="forward"/>, seen from above.</summary>
    public static bool InCone(Vector3 eye, Vector3 forward, float angle, Vector3 target) => WithinHalfCos(eye, forward, HalfAngleCos(angle), target);

    /// <summary>The cosine of half of a cone's width; a cone of 360° or more takes in everything.</summary>
    public static float HalfAngleCos(float angle) => angle >= 360f ? -2f : MathF.Cos(angle * 0.5f * MathF.PI / 180f);

    /// <summary>The cone test with the cosine of its half-width already taken (<see cref="HalfAngleCos"/>).</summary>
    public static bool WithinHalfCos(Vector3 eye, Vector3 forward, float halfCos, Vector3 target)
    {
        if (halfCos < -1f) return true;
        float tx = target.X - eye.X, tz = target.Z - eye.Z;
        float len = MathF.Sqrt(tx * tx + tz * tz);
        if (len < 1e-4f) return true;
        float flen = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        if (flen < 1e-6f) return false;
        float cos = (tx * forward.X + tz * forward.Z) / (len * flen);
        return cos >= halfCos;
    }
}
