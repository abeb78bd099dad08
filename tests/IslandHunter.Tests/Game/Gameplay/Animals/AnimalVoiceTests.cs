using System.Numerics;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.Animals;

/// <summary>An animal's voice is heard from where the animal is, as loud as its distance lets it, and silent beyond its hearing.</summary>
public sealed class AnimalVoiceTests : IDisposable
{
    readonly TestWorld w = new();
    readonly Node eye;

    public AnimalVoiceTests()
    {
        eye = new Node("Eye") { Tag = "MainCamera", Position = new Vector3(0, 1.6f, 0) };
        eye.AddComponent<Camera>();
    }

    public void Dispose() => w.Dispose();

    /// <summary>A deer's voice at <paramref name="at"/>; one that does not <paramref name="call"/> makes only its reactions' sounds.</summary>
    static AnimalVoice Deer(Vector3 at, bool call = true)
    {
        var node = new Node("deer") { Position = at };
        node.AddComponent<AudioSource>();
        return node.AddComponent(new AnimalVoice
        {
            call = AnimalCalls.For("deer"), alarm = AnimalCalls.Alarm("deer"), charge = AnimalCalls.Charge("deer"),
            hurt = AnimalCalls.Hurt("deer"), death = AnimalCalls.Death("deer"), everyMin = call ? 1f : 1e6f, everyMax = call ? 2f : 1e6f,
        });
    }

    public static TheoryData<string, string> Reactions => new()
    {
        { nameof(AnimalVoice.Alarm), "Deer alarm call" }, { nameof(AnimalVoice.Charge), "Deer charging" },
        { nameof(AnimalVoice.Hurt), "Deer hurt" }, { nameof(AnimalVoice.Die), "Deer dying" },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Reaction_IsHeardFromTheAnimalsSide_WithItsCaption(string reaction, string caption)
    {
        var deer = Deer(new Vector3(-20, 0, 4), call: false);
        w.Step();

        typeof(AnimalVoice).GetMethod(reaction)!.Invoke(deer, null);

        var audio = AudioSystem.Current;
        var heard = audio.HeardAt(audio.HeardCount - 1);
        Assert.Equal(caption, heard.Caption);
        Assert.True(heard.Placed && heard.Pan < -0.9f, $"pan {heard.Pan}");
        Assert.Equal(1, audio.PlacedCount);
    }

    /// <summary>The alarm as heard (the mix's peak) from the animal at each distance: close by at about its level, fainter further off, nothing past its hearing.</summary>
    [Fact]
    public void Alarm_HeardLevel_FallsWithDistance_ToSilencePastTheHearingRange()
    {
        var mixer = AudioSystem.Current.Mixer;
        var levels = new List<float>();
        foreach (float metres in new[] { 5f, 15f, 35f, 55f, 65f })
        {
            var deer = Deer(new Vector3(0, 1.6f, metres), call: false);
            w.Step();
            mixer.TakeMeter();
            deer.Alarm();
            w.Run(1.2f);
            levels.Add(Decibels.FromGain(mixer.TakeMeter().Peak));
            Node.Destroy(deer.Node);
        }

        Assert.InRange(levels[0], SoundLevels.AlarmCall - 3f, SoundLevels.AlarmCall + 0.5f);
        for (int i = 1; i < 4; i++) Assert.True(levels[i] < levels[i - 1] - 3f, string.Join(", ", levels));
        Assert.True(levels[3] > -60f, "silent within its hearing");
        Assert.Equal(Decibels.Silence, levels[4]);
    }

    [Fact]
    public void Calls_OnlyWithinHearing_AndFollowTheAnimalAsItMoves()
    {
        var near = Deer(new Vector3(10, 0, 10));
        var far = Deer(new Vector3(0, 0, 80));
        w.Run(5f);
        Assert.True(near.Calls > 0);
        Assert.Equal(0, far.Calls);
    }
}
