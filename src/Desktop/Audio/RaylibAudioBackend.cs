using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using Raylib_cs;

namespace IslandHunter.Desktop.Audio;

/// <summary>
/// The sound card through Raylib. Each clip is loaded once; overlapping plays of one clip use aliases of its
/// sound (up to <see cref="VoicesPerClip"/>); a looping voice plays as a stream (see the Loops part), or as a
/// sound restarted when it runs out when no stream opens.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int VoicesPerClip = 4;

    sealed class Loaded
    {
        public Sound[] Voices = Array.Empty<Sound>();
    }

    struct Voice
    {
        public Sound Sound;
        public bool Loop;
        public float Volume;
    }

    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    readonly List<Loaded> loaded = new();
    float master = 1f;
    int next = 1;

    RaylibAudioBackend() { }

    /// <summary>Opens the default audio device; null (and one log line) when there is none.</summary>
    public static IAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        return null;
    }

    public string Name => "raylib";

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(master);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (loop && TryPlayLoop(clip, volume, out int looping)) return looping;
        var l = Load(clip);
        if (l.Voices.Length == 0) return 0;
        var sound = l.Voices[0];
        foreach (var v in l.Voices)
            if (!Raylib.IsSoundPlaying(v)) { sound = v; break; }
        // A busy clip steals its first voice; stop whatever voice id still holds that sound.
        foreach (var (id, v) in voices)
            if (v.Sound.Stream.Buffer == sound.Stream.Buffer) { finished.Add(id); }
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, 1f);
        Raylib.PlaySound(sound);
        int voice = next++;
        voices[voice] = new Voice { Sound = sound, Loop = loop, Volume = volume };
        return voice;
    }

    Loaded Load(AudioClip clip)
    {
        if (clip.BackendData is Loaded l) return l;
        l = new Loaded();
        clip.BackendData = l;
        loaded.Add(l);
        if (clip.Samples.Length == 0) return l;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            var main = Raylib.LoadSoundFromWave(wave);
            if (!Raylib.IsSoundValid(main)) { Log.Warning($"audio: clip {clip.Name} could not be loaded"); return l; }
            l.Voices = new Sound[VoicesPerClip];
            l.Voices[0] = main;
            for (int i = 1; i < VoicesPerClip; i++) l.Voices[i] = Raylib.LoadSoundAlias(main);
        }
        return l;
    }

    public void Stop(int voice)
    {
        if (StopLoop(voice)) return;
        if (voices.Remove(voice, out var v)) Raylib.StopSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (LoopVolume(voice, volume) || !voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        voices[voice] = v;
        Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!LoopPitch(voice, pitch) && voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (LoopLooping(voice, loop) || !voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        voices[voice] = v;
    }

    public bool IsPlaying(int voice) => LoopPlaying(voice) ?? (voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Sound)));

    public void Update()
    {
        UpdateLoops();
        foreach (var (id, v) in voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else finished.Add(id);
        }
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
    }

    public void Dispose()
    {
        DisposeLoops();
        foreach (var l in loaded)
        {
            for (int i = l.Voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(l.Voices[i]);
            if (l.Voices.Length > 0) Raylib.UnloadSound(l.Voices[0]);
        }
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
