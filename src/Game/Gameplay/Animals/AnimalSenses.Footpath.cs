using System.Numerics;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Animals;

public partial class AnimalSenses
{
    /// <summary>Turns from its heading that a fleeing animal tries, nearest first, in degrees (each to both sides).</summary>
    static readonly float[] Turns = { 0f, 35f, 70f };

    /// <summary>Water standing this little over the ground still counts as dry sand.</summary>
    const float ShoreMargin = 0.05f;

    /// <summary>The cosine of the widest angle from straight away from the threat that a flight may take (75°).</summary>
    const float WidestFromAway = 0.26f;

    /// <summary>
    /// The way to run: its heading, else the nearest turn from it (to the side more away from the threat first)
    /// whose ground ahead is dry and neither a drop nor a wall, never more than 75° from straight away from the
    /// threat; false when every way is barred (a shore or a cliff edge across its flight: it stops there).
    /// </summary>
    bool FindFootpath(Vector3 here, Vector3 away, float speed, out Vector3 way)
    {
        float probe = MathF.Max(settings.ProbeAhead, speed * 0.5f);
        bool onGround = Physics.GroundHeight(here.X, here.Z, out float ground, out _);
        for (int i = 0; i < Turns.Length; i++)
        {
            var left = Turned(heading, Turns[i]);
            var right = Turned(heading, -Turns[i]);
            if (Vector3.Dot(right, away) > Vector3.Dot(left, away)) (left, right) = (right, left);
            if (Open(here, ground, onGround, left, away, probe)) { way = left; return true; }
            if (i > 0 && Open(here, ground, onGround, right, away, probe)) { way = right; return true; }
        }
        way = Vector3.Zero;
        return false;
    }

    bool Open(Vector3 here, float ground, bool onGround, Vector3 way, Vector3 away, float probe)
    {
        if (away.LengthSquared() > 0 && Vector3.Dot(way, away) < WidestFromAway) return false;
        // Two feels of the ground, half way and at the probe's end, so that a narrow gully is not stepped over.
        for (int k = 1; k <= 2; k++)
        {
            float ahead = probe * k * 0.5f;
            var at = here + way * ahead;
            if (!Physics.GroundHeight(at.X, at.Z, out float h, out _))
            {
                // Off the edge of the ground it stands on; a world with no ground to feel lets it run.
                if (onGround) return false;
                continue;
            }
            if (water is not null && water.SurfaceAt(at.X, at.Z, out float level) && level > h - ShoreMargin) return false;
            float slope = (h - (onGround ? ground : here.Y)) / ahead;
            if (slope < -settings.MaxDrop || slope > settings.MaxClimb) return false;
        }
        return true;
    }

    static Vector3 Turned(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(v.X * c + v.Z * s, 0, -v.X * s + v.Z * c);
    }
}
