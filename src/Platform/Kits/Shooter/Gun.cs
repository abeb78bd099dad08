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

    /// <summary>The view model's place under the view from the hip and when aiming down the sights.</summary>
    public Vector3 HipPosition = new(0.17f, -0.17f, 0.34f);
    public Vector3 AimPosition = new(0f, -0.09f, 0.26f);

    public AudioClip? ShotSound;
    public AudioClip? ReloadSound;
    public AudioClip? EmptySound;
    public AudioClip? RaiseSound;

    public bool IsFull => Ammo >= Stats.Magazine;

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
