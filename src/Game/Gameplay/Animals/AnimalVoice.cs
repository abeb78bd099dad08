using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using Random = IslandHunter.Platform.Core.Random;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// An animal's voice, heard from where it stands and falling silent at <see cref="hearing"/> metres: a living
/// animal calls now and then (every <see cref="everyMin"/> to <see cref="everyMax"/> seconds, only when the main
/// camera is within hearing), and its reactions call on it for the alarm, the charge, the cry of pain and the
/// last cry (<see cref="Alarm"/>, <see cref="Charge"/>, <see cref="Hurt"/>, <see cref="Die"/>).
/// </summary>
public class AnimalVoice : Component
{
    public AudioClip? call;
    public AudioClip? alarm;
    public AudioClip? charge;
    public AudioClip? hurt;
    public AudioClip? death;
    public float everyMin = 8f;
    public float everyMax = 16f;
    public float hearing = 60f;

    AudioSource? source;
    Enemy? enemy;
    float next;

    /// <summary>Calls made so far (for checks).</summary>
    public int Calls { get; private set; }

    /// <summary>Reaction calls made so far, and the name of the last ("alarm", "charge", "hurt", "death"; for checks).</summary>
    public int ReactionCalls { get; private set; }

    public string LastReactionCall { get; private set; } = "";

    protected override void OnStart()
    {
        source = GetComponent<AudioSource>();
        if (source is not null) source.Range = hearing;
        enemy = GetComponent<Enemy>();
        next = Time.TimeSinceStart + Random.Range(1f, everyMax);
    }

    protected override void Tick()
    {
        if (enemy is { IsDead: true } || Time.TimeSinceStart < next) return;
        next = Time.TimeSinceStart + Random.Range(everyMin, everyMax);
        if (source is null || Camera.Main is not { } eye) return;
        if (Vector3.Distance(eye.Node.Position, Node.Position) >= hearing) return;
        source.PlayOneShot(call);
        Calls++;
    }

    public void Alarm() => Say("alarm", alarm);
    public void Charge() => Say("charge", charge);
    public void Hurt() => Say("hurt", hurt);
    public void Die() => Say("death", death);

    /// <summary>A reaction's call, heard from the animal to its hearing range; the usual call where it has none of its own.</summary>
    void Say(string name, AudioClip? clip)
    {
        ReactionCalls++;
        LastReactionCall = name;
        source ??= GetComponent<AudioSource>();
        if (source is null) return;
        source.Range = hearing;
        source.PlayOneShot(clip ?? call);
    }
}
