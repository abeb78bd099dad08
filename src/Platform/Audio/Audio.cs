using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Audio;

/// <summary>
/// The engine's audio: its <see cref="AudioMixer"/> and the host's device that plays it, or a silent device on the
/// engine's clock when it has none (headless, no sound card). At the end of every frame it places the voices
/// of placed sounds as heard by the listener (the camera in use, which the engine's setup names), holds the
/// world's sounds while the time scale is 0, and lets the device take its frames.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>A captioned sound heard at least this loud (0..1 as placed) is noted (<see cref="HeardAt"/>).</summary>
    public const float CaptionLoudness = 0.03f;

    const int HeardKept = 8;

    struct Tracked
    {
        public int Voice;
        public Node Node;
        public Rolloff Rolloff;
    }

    readonly AudioMixer mixer = new();
    readonly List<Tracked> placed = new(AudioMixer.MaxVoices);
    readonly HeardSound[] heard = new HeardSound[HeardKept];
    IAudioBackend? backend;
    Engine? engine;
    Vector3 earPosition;
    Quaternion earRotation = Quaternion.Identity;

    /// <param name="backend">The host's device; null gives a silent one that keeps time as a device would.</param>
    /// <param name="listener">The node whose ears hear placed sounds each frame (the camera in use); null hears them from the origin.</param>
    public AudioSystem(IAudioBackend? backend = null, Func<Node?>? listener = null)
    {
        this.backend = backend;
        Listener = listener;
    }

    public IAudioBackend Backend => backend!;

    public AudioMixer Mixer => mixer;

    /// <summary>Who hears the placed sounds; asked at every play and every frame. Where it gives no node, the last place heard from stays.</summary>
    public Func<Node?>? Listener { get; set; }

    /// <summary>Captioned sounds heard so far, counted from the engine's start; the last few are kept in <see cref="HeardAt"/>.</summary>
    public int HeardCount { get; private set; }

    /// <summary>The <paramref name="index"/>th captioned sound heard (0-based, among the last few of <see cref="HeardCount"/>).</summary>
    public HeardSound HeardAt(int index) =>
        index >= 0 && index < HeardCount && index >= HeardCount - HeardKept ? heard[index % HeardKept] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Placed voices followed now.</summary>
    public int PlacedCount => placed.Count;

    /// <summary>The audio of the current engine.</summary>
    public static AudioSystem Current => Engine.Current.System<AudioSystem>();

    void IEngineSystem.Attach(Engine engine)
    {
        this.engine = engine;
        backend ??= new SilentAudioBackend(() => engine.Clock.RealTimeExact);
        backend.Connect(mixer);
    }

    void IEngineSystem.EndFrame(Engine engine)
    {
        mixer.WorldPaused = engine.Clock.TimeScale <= 0f;
        HearFrom();
        using (mixer.Hold())
            for (int i = placed.Count - 1; i >= 0; i--)
            {
                var t = placed[i];
                if (!t.Node.IsAlive || !mixer.IsPlaying(t.Voice)) { placed[i] = placed[^1]; placed.RemoveAt(placed.Count - 1); continue; }
                mixer.Place(t.Voice, Panning.Place(earPosition, earRotation, t.Node.Position, t.Rolloff));
            }
        backend!.Update();
    }

    void IEngineSystem.Shutdown(Engine engine)
    {
        placed.Clear();
        backend!.Connect(null);
    }

    /// <summary>
    /// Starts <paramref name="clip"/> from <paramref name="node"/>: placed there with <paramref name="rolloff"/>
    /// (and followed while it plays) or centred when the rolloff places nothing. Returns the voice.
    /// </summary>
    public int Play(AudioClip clip, Node node, Rolloff rolloff, float volume, bool loop, float pitch = 1f, float fadeIn = 0f)
    {
        var place = Placement.Centred;
        if (rolloff.IsPlaced)
        {
            HearFrom();
            place = Panning.Place(earPosition, earRotation, node.Position, rolloff);
        }
        int voice = mixer.Play(clip, volume, loop, place, pitch, fadeIn);
        if (voice == 0) return 0;
        if (rolloff.IsPlaced) placed.Add(new Tracked { Voice = voice, Node = node, Rolloff = rolloff });
        if (clip.Caption is { } caption && place.Loudness * volume >= CaptionLoudness)
            heard[HeardCount++ % HeardKept] = new HeardSound(caption, rolloff.IsPlaced, place.Pan, place.Ahead, engine?.Clock.RealTimeExact ?? 0);
        return voice;
    }

    void HearFrom()
    {
        if (Listener?.Invoke() is not { IsAlive: true } ears) return;
        earPosition = ears.Position;
        earRotation = ears.Rotation;
    }
}
