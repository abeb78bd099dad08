/*
 * Measures the vehicle clips sample by sample: the engine and skid loops must join without a
 * click, the engine loop must hold whole firings, and the impact must fade.
 */
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Platform.Audio;

namespace IslandHunter.Tests.Game.Content.Sounds;

public class VehicleSoundsTests
{
    public static TheoryData<string> Loops => new() { "engine", "skid" };

    /// <summary>
    /// Any name other than "engine" gives the skid clip, so a new row in Loops needs its own case
    /// here.
    /// </summary>
    static AudioClip Clip(string name) => name == "engine" ? VehicleSounds.Engine : VehicleSounds.Skid;

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoop_JoinsItsEndToItsStart_NoHarderThanItMovesWithin(string name)
    {
        var s = Clip(name).Samples;
        int largest = 0;
        for (int i = 1; i < s.Length; i++) largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));

        int seam = Math.Abs(s[0] - s[^1]);

        Assert.True(Clip(name).Length > 0.4f);
        Assert.True(largest > 2000, $"{name} is nearly silent");
        // The seam may be as large as the largest step inside the loop, but no larger.
        Assert.True(seam <= largest, $"{name} clicks at its seam: {seam} against {largest} within");
    }

    [Fact]
    public void TheEngineLoop_IsAWholeNumberOfFirings()
    {
        // At the recorded revs a four-cylinder engine fires 60 times a second.
        float firings = VehicleSounds.Engine.Length * VehicleSounds.EngineRpm / 30f;
        Assert.Equal(MathF.Round(firings), firings, 2);
    }

    [Fact]
    public void TheKnock_StartsLoudAndDiesAway()
    {
        var s = VehicleSounds.Impact.Samples;
        double Rms(int from, int to) { double sum = 0; for (int i = from; i < to; i++) sum += (double)s[i] * s[i]; return Math.Sqrt(sum / (to - from)); }
        int tenth = s.Length / 10;

        // The first tenth must have more than eight times the RMS level of the last.
        Assert.True(Rms(0, tenth) > 8 * Rms(s.Length - tenth, s.Length));
    }
}
