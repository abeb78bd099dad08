using System.Numerics;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Game.Content.Weapons;

/// <summary>
/// The view models' clips, procedural poses of "Pivot" and the moving parts: "Fire" (the kick, then the slide,
/// pump or bolt worked), "Reload" (lasting the gun's reload time: tipped over, the magazine out and in, or shells
/// pushed in one by one and the pump worked), "Lower" and "Raise" (lasting the gun handler's switch times).
/// </summary>
public static class GunClips
{
    public static void Add(ClipPlayer player, Node viewModel, int number, GunStats stats, float lowerTime, float raiseTime)
    {
        player.AddClip(Fire(viewModel, number, stats));
        player.AddClip(Reload(viewModel, number, stats.ReloadTime));
        player.AddClip(new AnimationClip(Gun.LowerClip, lowerTime, loop: false).With(Pivot(t => Lowered(Ease(t / lowerTime)))));
        player.AddClip(new AnimationClip(Gun.RaiseClip, raiseTime, loop: false).With(Pivot(t => Lowered(1 - Ease(t / raiseTime)))));
    }

    /// <summary>The kick: up fast, back down by the clip's end (0 at both ends).</summary>
    static float Kick(float t, float rise, float fall) =>
        t <= 0 ? 0 : t < rise ? t / rise : t >= rise + fall ? 0 : Square(1 - (t - rise) / fall);

    static AnimationClip Fire(Node vm, int number, GunStats stats)
    {
        float kickTime = number == 2 ? 0.16f : 0.3f;
        float strength = number switch { 2 => 0.6f, 5 => 1.4f, 6 => 1.1f, _ => 1f };
        float length = number switch { 2 => 0.2f, 4 => MathF.Min(1.0f, stats.FireInterval * 0.95f), 5 => MathF.Min(0.85f, stats.FireInterval * 0.95f), 6 => MathF.Min(1.25f, stats.FireInterval * 0.95f), _ => 0.3f };
        var clip = new AnimationClip(Gun.FireClip, length, loop: false).With(Pivot(t =>
        {
            float k = Kick(t, 0.025f, kickTime) * strength;
            float work = number is 4 or 6 ? Hump(t, 0.35f, length - 0.05f) : number == 5 ? Hump(t, 0.32f, 0.72f) : 0;
            return (new Vector3(0, 0.012f * k - 0.015f * work, -0.06f * k), new Vector3(-7f * k + 4f * work, 0, 10f * work));
        }));
        switch (number)
        {
            case 2: clip.With(Slide(vm, "Pivot/Slide", t => -0.03f * Kick(t, 0.02f, 0.12f))); break;
            case 5: clip.With(Slide(vm, "Pivot/Pump", t => -0.09f * Hump(t, 0.35f, 0.7f))); break;
            case 4 or 6: clip.With(BoltTrack(vm, 0.35f, length - 0.05f)); break;
        }
        return clip;
    }

    static AnimationClip Reload(Node vm, int number, float length)
    {
        var clip = new AnimationClip(Gun.ReloadClip, MathF.Max(0.2f, length), loop: false);
        float tip = MathF.Min(0.3f, length * 0.2f);
        clip.With(Pivot(t =>
        {
            float s = Hump(t, 0, length, tip);
            float shells = number == 5 ? MathF.Max(0, MathF.Sin((t - tip) / (length - 2 * tip) * MathF.PI * 4)) * s : 0;
            return (new Vector3(-0.03f * s, -0.02f * s + 0.01f * shells, 0.01f * shells), new Vector3(8f * s, -16f * s, 30f * s));
        }));
        if (number == 5) clip.With(Slide(vm, "Pivot/Pump", t => -0.09f * Hump(t, length * 0.78f, length * 0.95f)));
        else
        {
            var mag = vm.Find("Pivot/Magazine");
            var rest = mag?.LocalPosition ?? Vector3.Zero;
            clip.With(ClipTrack.Procedural("Pivot/Magazine", null, t =>
            {
                float a = length * 0.25f, b = length * 0.4f, c = length * 0.55f, d = length * 0.7f;
                float drop = t < a ? 0 : t < b ? (t - a) / (b - a) : t < c ? 1 : t < d ? 1 - (t - c) / (d - c) : 0;
                return rest + new Vector3(0, -0.25f * Ease(drop), 0);
            }));
            if (number != 2) clip.With(BoltTrack(vm, length * 0.75f, length * 0.92f));
            else clip.With(Slide(vm, "Pivot/Slide", t => -0.03f * Hump(t, length * 0.78f, length * 0.88f)));
        }
        return clip;
    }

    /// <summary>The gun dropped out of sight: down, back, and tipped forward.</summary>
    static (Vector3, Vector3) Lowered(float e) => (new Vector3(0.02f * e, -0.28f * e, -0.06f * e), new Vector3(40f * e, 0, -10f * e));

    static ClipTrack Pivot(Func<float, (Vector3 Position, Vector3 Euler)> pose) =>
        ClipTrack.Procedural("Pivot", t => Rotations.Euler(pose(t).Euler), t => pose(t).Position);

    /// <summary>A part sliding along the barrel from where it rests by <paramref name="back"/> metres.</summary>
    static ClipTrack Slide(Node vm, string path, Func<float, float> back)
    {
        var rest = vm.Find(path)?.LocalPosition ?? Vector3.Zero;
        return ClipTrack.Procedural(path, null, t => rest + new Vector3(0, 0, back(t)));
    }

    /// <summary>A bolt worked between <paramref name="from"/> and <paramref name="to"/>: lifted, drawn back, pushed home, turned down.</summary>
    static ClipTrack BoltTrack(Node vm, float from, float to)
    {
        var rest = vm.Find("Pivot/Bolt")?.LocalPosition ?? Vector3.Zero;
        float q = (to - from) / 4;
        return ClipTrack.Procedural("Pivot/Bolt",
            t => Rotations.Euler(0, 0, -70f * Hump(t, from, to, q)),
            t => rest + new Vector3(0, 0, -0.07f * Hump(t, from + q, to - q, q)));
    }

    /// <summary>0 before <paramref name="a"/>, eased up to 1 over <paramref name="edge"/>, held, eased back to 0 by <paramref name="b"/>.</summary>
    static float Hump(float t, float a, float b, float edge = -1)
    {
        if (t <= a || t >= b) return 0;
        if (edge <= 0) edge = (b - a) / 2;
        float up = (t - a) / edge, down = (b - t) / edge;
        return Ease(MathF.Min(1, MathF.Min(up, down)));
    }

    static float Ease(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    static float Square(float x) => x * x;
}
