using System.Numerics;
using BenchmarkDotNet.Attributes;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;

namespace IslandHunter.Bench;

/// <summary>
/// The mixer's work in one frame with 64 placed sources playing round a listener that turns: each voice placed
/// from its moving node, then a 60th of a second mixed, limited and handed to the device (a device that takes
/// exactly one frame's 735 stereo frames at each upkeep). Beside it, the same frame of the same scene with no
/// sound, so the figure reads as a share of a frame.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    public const int Sources = 64;

    /// <summary>Takes one frame of the mix at each upkeep, as a sound card at 60 frames a second would.</summary>
    sealed class FrameDevice : IAudioBackend
    {
        readonly float[] buffer = new float[2 * AudioMixer.SampleRate / 60];
        AudioMixer? mixer;
        public string Name => "frame";
        public void Connect(AudioMixer? mixer) => this.mixer = mixer;
        public void Update() => mixer?.Render(buffer);
    }

    /// <summary>Walks its node round a circle, as animals and vehicles move about the listener.</summary>
    sealed class Wander : Component
    {
        public float Angle, Radius;
        protected internal override void Tick()
        {
            Angle += 0.01f;
            Node.Position = new Vector3(MathF.Cos(Angle) * Radius, 0, MathF.Sin(Angle) * Radius);
        }
    }

    sealed class Turn : Component
    {
        protected internal override void Tick() => Node.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.02f);
    }

    Engine quiet = null!, sounding = null!;
    IEngineSystem audio = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        quiet = Scene(withSound: false);
        sounding = Scene(withSound: true);
        audio = sounding.System<AudioSystem>();
    }

    static Engine Scene(bool withSound)
    {
        var engine = EngineSetup.Create(HostBackends.Headless with { Audio = new FrameDevice() });
        var ears = new Node("ears");
        ears.AddComponent<Turn>();
        engine.System<AudioSystem>().Listener = () => ears;
        var kind = new SoundKind("placed", AudioBus.Effects, new Rolloff(4f, 200f, 0.5f));
        var noise = new short[AudioMixer.SampleRate];
        var random = new System.Random(1);
        for (int i = 0; i < noise.Length; i++) noise[i] = (short)random.Next(-20000, 20000);
        var clip = new AudioClip("noise", noise) { Kind = kind, Level = -20f };
        for (int i = 0; i < Sources; i++)
        {
            var node = new Node("source " + i);
            node.AddComponent(new Wander { Angle = i, Radius = 5f + i * 2f });
            if (!withSound) continue;
            // Some play faster, as an engine does with its revs, so the mix interpolates as well as copies.
            var source = node.AddComponent(new AudioSource { Clip = clip, Loop = true, Pitch = i % 3 == 0 ? 1.37f : 1f });
            source.Play();
        }
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
        if (withSound && engine.System<AudioSystem>().PlacedCount != Sources) throw new InvalidOperationException("not every source is placed");
        return engine;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        quiet.Dispose();
        sounding.Dispose();
    }

    /// <summary>A frame of the scene without sound: the share of a frame the mix is measured against.</summary>
    [Benchmark(Baseline = true)]
    public void FrameWithoutSound() => quiet.Step(1f / 60f);

    /// <summary>The same frame with its 64 sources placed, mixed and handed over.</summary>
    [Benchmark]
    public void FrameWith64PlacedSources() => sounding.Step(1f / 60f);

    /// <summary>The mixer's own work in that frame: placing the 64 voices and mixing a 60th of a second.</summary>
    [Benchmark]
    public void MixerWorkFor64PlacedSources() => audio.EndFrame(sounding);
}
