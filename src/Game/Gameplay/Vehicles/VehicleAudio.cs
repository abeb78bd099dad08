using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The vehicle's sound, heard from the vehicle: the engine runs while someone drives, its pitch following the
/// revs and its loudness the pedal (<see cref="idleDb"/> under full throttle at idle); the tyres squeal as hard as the worst-sliding wheel slides; a knock sounds as loud as it was hard; the
/// vehicle splashes into deep water, where the engine is still. Everything is silent while the game stands
/// still (time scale 0).
/// </summary>
public class VehicleAudio : Component, ICollisionContacts
{
    public VehicleController controller = null!;
    public AudioSource engine = null!;
    public AudioSource tyres = null!;
    public AudioSource knocks = null!;
    public AudioClip? impactClip;
    public AudioClip? splashClip;

    /// <summary>The revs at which the engine clip plays as recorded.</summary>
    public float recordedRpm = 1800f;

    /// <summary>How much softer the engine is with the pedal up than floored, in dB.</summary>
    public float idleDb = -8f;

    /// <summary>Knocks slower than this (m/s) make no sound.</summary>
    public float softestKnock = 1.5f;

    float squeal;
    bool wasInWater;

    protected override void Tick()
    {
        Splash();
        bool on = controller.driving && !controller.InWater && Time.TimeScale > 0;
        Keep(engine, on);
        Keep(tyres, on);
        if (!on) return;
        engine.Pitch = controller.Rpm / recordedRpm;
        engine.Volume = Decibels.ToGain(idleDb * (1f - Math.Clamp(controller.Throttle, 0f, 1f)));
        float skid = 0;
        foreach (var w in controller.vehicle.Wheels) skid = MathF.Max(skid, w.Grounded ? w.Skid : 0);
        squeal += (skid - squeal) * (1f - MathF.Exp(-12f * Time.DeltaTime));
        tyres.Volume = Math.Clamp(squeal, 0f, 1f) * 0.8f;
    }

    void Splash()
    {
        bool wet = controller.InWater;
        if (wet && !wasInWater && Time.TimeScale > 0) knocks.PlayOneShot(splashClip, Math.Clamp(0.5f + controller.Speed / 16f, 0.5f, 1f));
        wasInWater = wet;
    }

    static void Keep(AudioSource source, bool playing)
    {
        if (playing && !source.IsPlaying) source.Play();
        else if (!playing && source.IsPlaying) source.Stop();
    }

    public void OnCollide(Contact contact)
    {
        float knock = MathF.Abs(Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        if (knock < softestKnock || Time.TimeScale <= 0) return;
        knocks.PlayOneShot(impactClip, Math.Clamp(knock / 12f, 0.15f, 1f));
    }
}
