using System.Numerics;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// One gun the player can hold: its designer numbers, its rounds, and what shows and sounds it. Its view model
/// (<see cref="ViewModel"/>) is the first-person model shown while it is in hand, animated by <see cref="Clips"/>
/// with the clips named <see cref="FireClip"/>, <see cref="ReloadClip"/>, <see cref="LowerClip"/> and
/// <see cref="RaiseClip"/> (any that are missing are simply not played).
/// <para>
/// Sights: a view model marks its line of sight with two nodes anywhere below it, <see cref="RearSightName"/>
/// (where the line passes over the rear sight, or the centre of a scope's eyepiece) and
/// <see cref="FrontSightName"/> (the tip of the front sight, or the centre of a scope's objective). A scope also
/// marks <see cref="ScopeEyeName"/>, the eye's place behind its eyepiece. <see cref="AlignSights"/> makes the aimed
/// pose from them: the line of sight on the view's forward axis (the line a shot leaves along), the front sight
/// ahead of the rear, the gun upright, and the eye <see cref="EyeRelief"/> metres behind the rear sight (at the
/// scope's eye point for a scope).
/// </para>
/// </summary>
public sealed class Gun
{
    public const string FireClip = "Fire";
    public const string ReloadClip = "Reload";
    public const string LowerClip = "Lower";
    public const string RaiseClip = "Raise";

    public Gun(GunStats stats)
    {
        Stats = stats;
        Ammo = Math.Max(0, stats.Magazine);
        Reserve = Math.Clamp(stats.Reserve, 0, Math.Max(stats.Reserve, stats.MaxReserve));
    }

    public GunStats Stats { get; }

    public int Number => Stats.Number;

    public string Name => Stats.Name;

    /// <summary>Rounds in the magazine.</summary>
    public int Ammo;

    /// <summary>Rounds carried besides the magazine.</summary>
    public int Reserve;

    /// <summary>Only carried guns can be switched to.</summary>
    public bool Carried = true;

    public Node? ViewModel;
    public ClipPlayer? Clips;

    /// <summary>Where tracers start (the muzzle); the eye when unset.</summary>
    public Node? Muzzle;

    /// <summary>Shown for a moment after each shot.</summary>
    public Node? Flash;

    public const string RearSightName = "RearSight";
    public const string FrontSightName = "FrontSight";
    public const string ScopeEyeName = "ScopeEye";

    /// <summary>The view model's place under the view from the hip and when aiming down the sights.</summary>
    public Vector3 HipPosition = new(0.17f, -0.17f, 0.34f);
    public Vector3 AimPosition = new(0f, -0.09f, 0.26f);

    /// <summary>The view model's turn when aiming down the sights (it has none from the hip).</summary>
    public Quaternion AimRotation = Quaternion.Identity;

    /// <summary>Metres from the eye to the rear sight along the line of sight when aiming with open sights.</summary>
    public float EyeRelief = 0.3f;

    public AudioClip? ShotSound;
    public AudioClip? ReloadSound;
    public AudioClip? EmptySound;
    public AudioClip? RaiseSound;

    public bool IsFull => Ammo >= Stats.Magazine;

    /// <summary>
    /// Sets <see cref="AimPosition"/> and <see cref="AimRotation"/> from the view model's sight nodes, read in its
    /// rest pose (call it before any clip moves the model). False, with the aimed pose unchanged, when the view
    /// model or either sight is missing or the two sights are in one place.
    /// </summary>
    public bool AlignSights()
    {
        if (ViewModel is not { } vm || vm.FindDeep(RearSightName) is not { } rearNode || vm.FindDeep(FrontSightName) is not { } frontNode) return false;
        var rear = vm.InverseTransformPoint(rearNode.Position);
        var front = vm.InverseTransformPoint(frontNode.Position);
        var along = front - rear;
        if (along.LengthSquared() < 1e-8f) return false;
        along = Vector3.Normalize(along);
        var turn = FromTo(along, Vector3.UnitZ);
        // The eye sits on the line: behind the rear sight by the eye relief, or at the scope's eye point.
        var eye = vm.FindDeep(ScopeEyeName) is { } scopeEye
            ? rear + along * Vector3.Dot(vm.InverseTransformPoint(scopeEye.Position) - rear, along)
            : rear - along * EyeRelief;
        AimRotation = turn;
        AimPosition = -Vector3.Transform(eye, turn);
        return true;
    }

    /// <summary>The shortest turn taking unit vector <paramref name="from"/> onto unit vector <paramref name="to"/>.</summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A pick-up: the gun is carried from now on and its reserve takes one more load (up to the most it carries).</summary>
    public void PickUp()
    {
        Carried = true;
        Reserve = Math.Min(Math.Max(Stats.MaxReserve, Stats.Reserve), Reserve + Stats.Reserve);
    }

    internal void Play(string clip, bool restart = false)
    {
        if (Clips is null || Clips.GetClip(clip) is null) return;
        if (restart) Clips.Stop();
        Clips.Play(clip);
    }

    public override string ToString() => $"{Number} {Name} {Ammo}/{Reserve}";
}
