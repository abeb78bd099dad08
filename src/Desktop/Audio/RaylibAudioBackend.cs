using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using IslandHunter.Platform.Audio;
using Raylib_cs;

namespace IslandHunter.Desktop.Audio;

/// <summary>
/// The sound card through Raylib: one stereo float stream at the mix's rate, which the device's own thread fills
/// from the engine's <see cref="AudioMixer"/> whenever it has played a buffer. The mix, its placement, its
/// buses and its limiter are all the mixer's, so the device plays exactly what the engine mixed, at one sample
/// rate, and keeps playing through a long frame (a scene loading) instead of stuttering with it.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames in each of the stream's buffers: 23 ms, so a sound starts within about two of them.</summary>
    public const int BufferFrames = 1024;

    /// <summary>
    /// Raylib pans every stream with an equal-power law, which takes 3 dB off both channels of a stream left in
    /// the centre (as measured: a centred stream comes out 3.2 dB under the same stream panned hard to one side).
    /// The mix is handed over 3 dB louder so that it reaches the speaker at the level it was mixed; its limiter's
    /// ceiling (−1 dBFS) then lands at about −1.2 dBFS.
    /// </summary>
    public static readonly float CentrePanMakeUp = MathF.Sqrt(2f);

    // The device calls back without a context: one device, one mix at a time.
    static volatile AudioMixer? feeding;

    readonly AudioStream stream;

    RaylibAudioBackend(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the default audio device with the mix's stream; null when there is none.</summary>
    public static IAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioBackend(stream);
    }

    public string Name => "raylib";

    /// <summary>
    /// Plays <paramref name="mixer"/> from now on. The mix left is faded out first and heard to its end (the
    /// frames already queued and the master's glide), so an engine going, or the game quitting, makes no click.
    /// </summary>
    public void Connect(AudioMixer? mixer)
    {
        if (feeding is { } playing && playing != mixer)
        {
            playing.MasterVolume = 0;
            Thread.Sleep(FadeOutMilliseconds);
        }
        feeding = mixer;
    }

    /// <summary>Two buffers queued and the master's glide, with a little to spare.</summary>
    static readonly int FadeOutMilliseconds = (int)(1000f * (2 * BufferFrames / (float)AudioMixer.SampleRate + AudioMixer.GlideSeconds)) + 30;

    public void Update() { }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (feeding is { } mixer)
            {
                mixer.Render(output);
                for (int i = 0; i < output.Length; i++) output[i] *= CentrePanMakeUp;
            }
            else output.Clear();
        }
        catch
        {
            // Nothing may unwind into the device's thread: a failed mix is a moment of silence.
            output.Clear();
        }
    }

    public void Dispose()
    {
        Connect(null);
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
