namespace IslandHunter.Platform.Audio;

public sealed partial class AudioMixer
{
    struct Voice
    {
        public int Id;
        public AudioClip? Clip;
        public short[] Samples;
        public float ClipGain;
        // Where in the clip, and how far each frame moves it: samples in 32.32 fixed point.
        public long Position, Step;
        public bool Loop;
        public float Volume;
        public AudioBus Bus;
        public Placement Place;
        // The gains of the last frame mixed; the next block glides from them.
        public float GainL, GainR;
        // 0..1: a fade-in, a stop's fade-out, the world's pause.
        public float Fade, FadeStep;
        public bool Stopping;
    }

    /// <summary>What a voice is doing, for checks and dumps.</summary>
    public readonly record struct VoiceInfo(AudioClip Clip, float Volume, float Pitch, bool Loop, AudioBus Bus, Placement Place, bool Held);

    /// <summary>
    /// Starts a voice for <paramref name="clip"/> and returns its id (0 for a clip without samples). It plays on the
    /// clip's bus at <paramref name="volume"/> times the clip's own gain, placed as <paramref name="place"/> says,
    /// at once or over <paramref name="fadeIn"/> seconds. With every voice busy, the quietest is taken.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop, Placement place, float pitch = 1f, float fadeIn = 0f)
    {
        var samples = clip.Samples;
        float clipGain = clip.Gain;
        if (samples.Length == 0) return 0;
        int id = Start(clip, samples, clipGain, volume, loop, place, pitch, fadeIn);
        Started?.Invoke(clip);
        return id;
    }

    /// <summary>Raised on the caller's thread each time a voice starts, with its clip.</summary>
    public event Action<AudioClip>? Started;

    int Start(AudioClip clip, short[] samples, float clipGain, float volume, bool loop, Placement place, float pitch, float fadeIn)
    {
        lock (gate)
        {
            int slot = FreeSlot();
            generation = generation % (int.MaxValue >> SlotBits) + 1;
            var bus = clip.Kind.Bus;
            ref var v = ref voices[slot];
            v = new Voice
            {
                Id = generation << SlotBits | slot,
                Clip = clip,
                Samples = samples,
                ClipGain = clipGain,
                Step = StepOf(pitch),
                Loop = loop,
                Volume = Math.Clamp(volume, 0f, 1f),
                Bus = bus,
                Place = place,
                Fade = fadeIn > 0 || (worldPaused && IsWorld(bus)) ? 0f : 1f,
                FadeStep = worldPaused && IsWorld(bus) ? FadeStep(PauseFadeSeconds) : FadeStep(fadeIn),
            };
            v.GainL = TargetGain(in v, v.Place.Left, v.Fade);
            v.GainR = TargetGain(in v, v.Place.Right, v.Fade);
            if (clip.Kind.DucksMusic && place.Loudness * v.Volume >= DuckThreshold) duckHold = (int)(DuckHoldSeconds * SampleRate);
            return v.Id;
        }
    }

    /// <summary>Fades the voice out over <paramref name="fade"/> seconds and ends it; it no longer counts as playing.</summary>
    public void Stop(int voice, float fade = DeclickSeconds)
    {
        lock (gate)
        {
            if (!Find(voice, out int slot)) return;
            ref var v = ref voices[slot];
            v.Stopping = true;
            v.FadeStep = FadeStep(fade);
        }
    }

    /// <summary>Stops every voice, each with its fade.</summary>
    public void StopAll()
    {
        lock (gate)
            for (int i = 0; i < voices.Length; i++)
                if (voices[i].Clip is not null) Stop(voices[i].Id);
    }

    public bool IsPlaying(int voice)
    {
        lock (gate) return Find(voice, out _);
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate) if (Find(voice, out int slot)) voices[slot].Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Plays the voice faster and higher (above 1) or slower and lower; 1 is as recorded.</summary>
    public void SetPitch(int voice, float pitch)
    {
        lock (gate) if (Find(voice, out int slot)) voices[slot].Step = StepOf(pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        lock (gate) if (Find(voice, out int slot)) voices[slot].Loop = loop;
    }

    /// <summary>Where the voice is heard from now; it glides there over the next block.</summary>
    public void Place(int voice, Placement place)
    {
        lock (gate) if (Find(voice, out int slot)) voices[slot].Place = place;
    }

    /// <summary>What the voice is doing, or null once it has ended or been stopped.</summary>
    public VoiceInfo? Describe(int voice)
    {
        lock (gate)
        {
            if (!Find(voice, out int slot)) return null;
            ref var v = ref voices[slot];
            return new VoiceInfo(v.Clip!, v.Volume, v.Step / 4294967296f, v.Loop, v.Bus, v.Place, worldPaused && IsWorld(v.Bus));
        }
    }

    bool Find(int voice, out int slot)
    {
        slot = voice & ((1 << SlotBits) - 1);
        return voice != 0 && slot < voices.Length && voices[slot].Id == voice && voices[slot].Clip is not null && !voices[slot].Stopping;
    }

    /// <summary>A free slot, else the one heard least (a fading voice before a sounding one).</summary>
    int FreeSlot()
    {
        int quietest = 0;
        float least = float.MaxValue;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Clip is null) return i;
            float heard = MathF.Max(v.GainL, v.GainR) * (v.Stopping ? 0.01f : 1f) * (v.Loop ? 4f : 1f);
            if (heard < least) { least = heard; quietest = i; }
        }
        return quietest;
    }

    static long StepOf(float pitch) => (long)(Math.Clamp(pitch, 0.1f, 4f) * 4294967296.0);

    /// <summary>A voice's gain on one channel with <paramref name="fade"/>: its volume, its clip's gain, its place, its bus, the duck.</summary>
    float TargetGain(in Voice v, float place, float fade)
    {
        float g = v.Volume * v.ClipGain * place * busGain[(int)v.Bus] * fade;
        return v.Bus == AudioBus.Music ? g * duck : g;
    }
}
