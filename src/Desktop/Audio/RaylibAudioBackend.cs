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

    public void Connect(AudioMixer? mixer) => feeding = mixer;

    public void Update() { }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (feeding is { } mixer) mixer.Render(output);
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
        feeding = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
