using System.Runtime.InteropServices;
using IslandHunter.Platform.Audio;
using Raylib_cs;

namespace IslandHunter.Desktop.Audio;

/// <summary>
/// Looping voices play as music streams, which wrap round without a break: a sound restarted from the frame
/// step once it has run out leaves a gap of up to a frame each time round, a flutter on a short engine loop.
/// Each looping clip is kept once as a WAV image in native memory, which its streams read from while they play.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend
{
    readonly Dictionary<int, Music> loops = new();
    readonly Dictionary<AudioClip, (nint Data, int Length)> wavs = new();
    readonly List<int> loopsDone = new();
    static readonly byte[] WavType = ".wav\0"u8.ToArray();

    bool TryPlayLoop(AudioClip clip, float volume, out int voice)
    {
        voice = 0;
        if (clip.Samples.Length == 0) return false;
        var (data, length) = WavOf(clip);
        Music music;
        fixed (byte* type = WavType) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
        if (!Raylib.IsMusicValid(music)) return false;
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        voice = next++;
        loops[voice] = music;
        return true;
    }

    (nint, int) WavOf(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var wav)) return wav;
        int bytes = clip.Samples.Length * 2;
        var data = (byte*)NativeMemory.Alloc((nuint)(44 + bytes));
        var header = new Span<byte>(data, 44);
        "RIFF"u8.CopyTo(header);
        BitConverter.TryWriteBytes(header[4..], 36 + bytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BitConverter.TryWriteBytes(header[16..], 16);
        BitConverter.TryWriteBytes(header[20..], (short)1);
        BitConverter.TryWriteBytes(header[22..], (short)1);
        BitConverter.TryWriteBytes(header[24..], clip.SampleRate);
        BitConverter.TryWriteBytes(header[28..], clip.SampleRate * 2);
        BitConverter.TryWriteBytes(header[32..], (short)2);
        BitConverter.TryWriteBytes(header[34..], (short)16);
        "data"u8.CopyTo(header[36..]);
        BitConverter.TryWriteBytes(header[40..], bytes);
        MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(new Span<byte>(data + 44, bytes));
        wav = ((nint)data, 44 + bytes);
        wavs[clip] = wav;
        return wav;
    }

    bool StopLoop(int voice)
    {
        if (!loops.Remove(voice, out var music)) return false;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        return true;
    }

    bool LoopVolume(int voice, float volume)
    {
        if (!loops.TryGetValue(voice, out var music)) return false;
        Raylib.SetMusicVolume(music, volume);
        return true;
    }

    bool LoopPitch(int voice, float pitch)
    {
        if (!loops.TryGetValue(voice, out var music)) return false;
        Raylib.SetMusicPitch(music, pitch);
        return true;
    }

    bool LoopLooping(int voice, bool loop)
    {
        if (!loops.TryGetValue(voice, out var music)) return false;
        music.Looping = loop;
        loops[voice] = music;
        return true;
    }

    bool? LoopPlaying(int voice) => loops.TryGetValue(voice, out var music) ? Raylib.IsMusicStreamPlaying(music) : null;

    /// <summary>Feeds every stream; one let run out (no longer looping) is done.</summary>
    void UpdateLoops()
    {
        foreach (var (id, music) in loops)
        {
            Raylib.UpdateMusicStream(music);
            if (!Raylib.IsMusicStreamPlaying(music)) loopsDone.Add(id);
        }
        foreach (var id in loopsDone) StopLoop(id);
        loopsDone.Clear();
    }

    void DisposeLoops()
    {
        foreach (var music in loops.Values) Raylib.UnloadMusicStream(music);
        loops.Clear();
        foreach (var (data, _) in wavs.Values) NativeMemory.Free((void*)data);
        wavs.Clear();
    }
}
