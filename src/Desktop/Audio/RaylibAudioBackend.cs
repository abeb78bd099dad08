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
    /// <summary>Frames in each of the stream's buffers (23 ms).</summary>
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
    static long taken;

    /// <summary>Frames over which the device's first sound fades in: 20 ms.</summary>
    const int StartFrames = AudioMixer.SampleRate / 50;

    readonly System.Diagnostics.Stopwatch clock = new();
    long skipped;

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
        Interlocked.Exchange(ref taken, 0);
        skipped = 0;
        clock.Restart();
        feeding = mixer;
    }

    /// <summary>Two buffers queued and the master's glide, with a little to spare.</summary>
    static readonly int FadeOutMilliseconds = (int)(1000f * (2 * BufferFrames / (float)AudioMixer.SampleRate + AudioMixer.GlideSeconds)) + 30;

    /// <summary>
    /// Until the device takes its first frames (a sound server can take a second or two to wake up), the mix moves
    /// on by the clock as though it were heard, so the sounds played meanwhile do not all come out at once when it
    /// starts: it starts where the game is.
    /// </summary>
    public void Update()
    {
        if (feeding is not { } mixer || Interlocked.Read(ref taken) > 0) return;
        long due = (long)(clock.Elapsed.TotalSeconds * AudioMixer.SampleRate);
        if (due <= skipped) return;
        mixer.Advance(due - skipped);
        skipped = due;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (feeding is { } mixer)
            {
                mixer.Render(output);
                long first = Interlocked.Add(ref taken, frames) - frames;
                for (int i = 0; i < output.Length; i++)
                {
                    // The device's first frames come in over a few milliseconds: the mix it joins is already playing.
                    float ramp = first + i / 2 < StartFrames ? (first + i / 2) / (float)StartFrames : 1f;
                    output[i] *= CentrePanMakeUp * ramp;
                }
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
