namespace IslandHunter.Platform.Audio;

/// <summary>
/// The engine's mix: up to <see cref="MaxVoices"/> voices, each a clip played from a position at a pitch, with
/// its volume, its placement (left and right gains) and its bus; the buses' levels; the master volume; and the
/// <see cref="SoftLimiter"/> that keeps the sum under full scale however many voices play. Every change of
/// level glides over a block or a few, so nothing clicks: a stop fades out over <see cref="DeclickSeconds"/>,
/// the world's pause fades its voices out and back in over <see cref="PauseFadeSeconds"/>, and the music ducks
/// <see cref="DuckDb"/> under gunfire. Output is interleaved stereo float at <see cref="SampleRate"/>, pulled by
/// the device's thread or the silent device's clock; every member may be called from either thread.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>The one sample rate of every clip, the mix and the device.</summary>
    public const int SampleRate = 44100;

    public const int MaxVoices = 128;

    /// <summary>Seconds a stopped voice takes to fade out.</summary>
    public const float DeclickSeconds = 0.02f;

    /// <summary>Seconds the world's sounds take to fade out on a pause and back in on resuming.</summary>
    public const float PauseFadeSeconds = 0.04f;

    /// <summary>How far the music ducks under a shot heard close by, in dB.</summary>
    public const float DuckDb = -6f;

    /// <summary>Seconds the music stays ducked after the last shot before it comes back up over <see cref="DuckReleaseSeconds"/>.</summary>
    public const float DuckHoldSeconds = 0.3f, DuckReleaseSeconds = 0.8f;

    /// <summary>A ducking sound at least this loud (0..1 as placed) ducks the music.</summary>
    public const float DuckThreshold = 0.25f;

    /// <summary>Seconds a bus or the master takes to glide from silence to full level.</summary>
    public const float GlideSeconds = 0.03f;

    /// <summary>Frames mixed at a time: gains glide linearly across a block.</summary>
    public const int Block = 256;

    const int SlotBits = 8;
    const float ShortScale = 1f / 32768f;
    const float FractionScale = 1f / 4294967296f;
    static readonly float DuckGain = Decibels.ToGain(DuckDb);
    static readonly int BusCount = Enum.GetValues<AudioBus>().Length;

    readonly Lock gate = new();
    readonly Voice[] voices = new Voice[MaxVoices];
    readonly float[] mix = new float[2 * Block];
    readonly float[] busLevel, busGain;
    readonly SoftLimiter limiter = new();
    float master = 1f, masterGain = 1f;
    float duck = 1f;
    int duckHold;
    bool worldPaused;
    int generation;
    float meterPeak;
    double meterSquares;
    long meterFrames;

    public AudioMixer()
    {
        busLevel = new float[BusCount];
        busGain = new float[BusCount];
        Array.Fill(busLevel, 1f);
        Array.Fill(busGain, 1f);
    }

    /// <summary>Holds the mix still while the caller makes several changes that must be heard together.</summary>
    public Lock.Scope Hold() => gate.EnterScope();

    /// <summary>The master volume, 0..1: it scales the whole mix, and 0 silences it.</summary>
    public float MasterVolume
    {
        get { lock (gate) return master; }
        set { lock (gate) master = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Sets a bus's level, 0..1; the bus glides to it.</summary>
    public void SetBusLevel(AudioBus bus, float level)
    {
        lock (gate) busLevel[(int)bus] = Math.Clamp(level, 0f, 1f);
    }

    public float BusLevel(AudioBus bus)
    {
        lock (gate) return busLevel[(int)bus];
    }

    /// <summary>How loud a bus is heard once every glide is done: its level times the master volume.</summary>
    public float Heard(AudioBus bus)
    {
        lock (gate) return busLevel[(int)bus] * master;
    }

    /// <summary>
    /// While true the world's voices (the effects and ambience buses) fade out and hold where they are, new ones
    /// too; when it is cleared they fade back in and play on. The music and the interface are not held.
    /// </summary>
    public bool WorldPaused
    {
        get { lock (gate) return worldPaused; }
        set
        {
            lock (gate)
            {
                if (worldPaused == value) return;
                worldPaused = value;
                float step = FadeStep(PauseFadeSeconds);
                for (int i = 0; i < voices.Length; i++)
                    if (voices[i].Clip is not null && !voices[i].Stopping && IsWorld(voices[i].Bus)) voices[i].FadeStep = step;
            }
        }
    }

    /// <summary>The music's duck now, 1 when it is not ducked.</summary>
    public float Duck
    {
        get { lock (gate) return duck; }
    }

    /// <summary>Voices sounding or fading out.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (ref readonly var v in voices.AsSpan()) if (v.Clip is not null) n++;
                return n;
            }
        }
    }

    /// <summary>The loudest sample and the RMS level (0..1 of full scale) of what was mixed since the last call, then starts again.</summary>
    public (float Peak, float Rms) TakeMeter()
    {
        lock (gate)
        {
            var m = (meterPeak, meterFrames > 0 ? (float)Math.Sqrt(meterSquares / (2 * meterFrames)) : 0f);
            meterPeak = 0;
            meterSquares = 0;
            meterFrames = 0;
            return m;
        }
    }

    static bool IsWorld(AudioBus bus) => bus is AudioBus.Effects or AudioBus.Ambience;

    static float FadeStep(float seconds) => seconds > 0 ? 1f / (seconds * SampleRate) : 1f;
}
