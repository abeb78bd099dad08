/*
 * Measures the spectrum of synthesised tones, noise and finished clips to show that the band limit
 * keeps high frequencies out without harming what lies below. The first tests go through Synth,
 * the next two call BandLimit.Apply directly on looped and one-shot samples, and the last ones
 * check the game's finished clips against the 16-bit noise floor. Limits are in decibels, so a
 * more negative figure is a stricter demand.
 */
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Platform.Audio;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Sounds;

public sealed class BandLimitTests
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// A plain saw or square this high has harmonics far above half the rate, which would fold back between
    /// its own harmonics; built from its harmonics below the band's top, it holds nothing but them.
    /// </summary>
    [Theory]
    [InlineData(Wave.Saw, 3100f)]
    [InlineData(Wave.Square, 2300f)]
    [InlineData(Wave.Triangle, 4100f)]
    public void Tone_HighPitched_HasOnlyItsOwnHarmonics_AndNothingAboveTheBand(Wave wave, float hz)
    {
        var s = new Synth(Rate, 1f);
        s.Tone(0, 1f, hz, wave, 0.8f, attack: 0.05f, release: 0.05f);
        var spectrum = FrequencyPower.Of(s.ToPcm(0.9f), Rate);

        bool FarFromHarmonics(int bin)
        {
            // n is the nearest harmonic's number: with hz = 3100, a bin at 9500 Hz gives n = 3 and
            // lies 200 Hz from 9300. Bins within 40 of a harmonic are left out, as the fades at
            // both ends widen each peak.
            double f = bin * spectrum.HzPerBin, n = Math.Round(f / hz);
            return Math.Abs(f - n * hz) > 40 * spectrum.HzPerBin;
        }

        Assert.True(spectrum.PeakDb(100, 22050, FarFromHarmonics) < -85, $"folded back: {spectrum.PeakDb(100, 22050, FarFromHarmonics):F1} dB");
        Assert.True(spectrum.PeakDb(BandLimit.Stop, 22050) < -90, $"above the band: {spectrum.PeakDb(BandLimit.Stop, 22050):F1} dB");
        Assert.True(spectrum.PeakDb(hz * 0.9, hz * 1.1) > -1, "the fundamental is missing");
    }

    [Fact]
    public void Tone_GlidingUp_StillFoldsNothingBack()
    {
        var s = new Synth(Rate, 1.5f);
        // The harmonics sweep with the pitch, so there are no fixed gaps to search for folded
        // tones; only the energy above the band is checked.
        s.Tone(0, 1.5f, 1500f, Wave.Saw, 0.8f, toHz: 6000f);
        var spectrum = FrequencyPower.Of(s.ToPcm(0.9f), Rate);

        Assert.True(spectrum.EnergyAboveDb(BandLimit.Top + 500) < -80);
    }

    [Fact]
    public void Noise_WhiteBurst_IsCutAboveTheBand_ButKeepsItsHighs()
    {
        var s = new Synth(Rate, 1f);
        s.Burst(0, 1f, 1f, brightness: 1f, decay: 0.5f);
        var spectrum = FrequencyPower.Of(s.ToPcm(0.9f), Rate);

        Assert.True(spectrum.EnergyAboveDb(BandLimit.Stop) < -85);
        // Guards the other side: a filter that cut far too low would pass the check above.
        Assert.True(spectrum.PeakDb(10000, 14000) > -20, "the hiss lost its highs");
    }

    [Fact]
    public void Filter_Loop_StaysSeamless_AndAToneInTheBandPassesUnchanged()
    {
        // One second of samples holds exactly 1000 cycles of the 1000 Hz tone, so its end runs on
        // into its start. Any fade at the seam, or any delay from the filter, would show in the
        // sample by sample comparison.
        int n = Rate;
        var tone = new float[n];
        for (int i = 0; i < n; i++) tone[i] = MathF.Sin(2 * MathF.PI * 1000f * i / Rate);

        var y = BandLimit.Apply(tone, Rate, loop: true);

        for (int i = 0; i < n; i += 97) Assert.InRange(y[i] - tone[i], -1e-3f, 1e-3f);
    }

    /// <summary>A sound cut off loud at both ends still starts and ends at silence once filtered: a voice begins and ends without a step.</summary>
    [Fact]
    public void Filter_OneShot_StartsAndEndsAtSilence()
    {
        var x = new float[2000];
        // Starts at 0.9 and, the last index being odd, stops at -0.4. The values average 0.25, so
        // there is a steady part as well as the fast swing, and both ends are abrupt steps.
        for (int i = 0; i < x.Length; i++) x[i] = i % 2 == 0 ? 0.9f : -0.4f;

        var y = BandLimit.Apply(x, Rate, loop: false);

        // The result outgrows its input, which leaves room for the filter to ring out rather than
        // be cut off.
        Assert.True(y.Length > x.Length);
        Assert.InRange(y[0], -1e-4f, 1e-4f);
        Assert.InRange(y[^1], -1e-4f, 1e-4f);
        Assert.Equal(0, GunSounds.Shot(4).Samples[0]);
        Assert.Equal(0, GameSounds.ButtonPress.Samples[0]);
    }

    /// <summary>
    /// Names are looked up through GameSounds.Get, and the theory checks only those listed, so a
    /// new clip has to be added by hand.
    /// </summary>
    public static TheoryData<string> EveryClip => new()
    {
        "menu-music", "game-music", "button", "coin", "level-complete", "level-fail", "reload", "empty-click", "footstep",
        "firework", "star", "unlock", "pickup", "danger", "clock-tick", "time-warning", "gunshot-1", "gunshot-3", "call-deer",
        "ambient-coast", "ambient-jungle", "ambient-volcano", "ambient-surf",
    };

    /// <summary>Above 18 kHz a clip holds no more than the rounding noise of its 16-bit samples (within 3 dB).</summary>
    [Theory]
    [MemberData(nameof(EveryClip))]
    public void EveryGameSound_HoldsNothingAbove18kHz_ButTheNoiseFloor(string name)
    {
        AssertQuietAbove18kHz(GameSounds.Get(name));
    }

    static void AssertQuietAbove18kHz(AudioClip clip)
    {
        double above = FrequencyPower.Of(clip.Samples, Rate).AboveFloorDb(18000, FrequencyPower.SixteenBitFloor);
        // The limit is relative to the noise floor; 3 dB is about twice its power.
        Assert.True(above < 3, $"{clip.Name}: {above:F1} dB over the noise floor above 18 kHz");
    }

    [Fact]
    public void ThePlayersAndAnimalsAndVehiclesSounds_HoldNothingAbove18kHz_ButTheNoiseFloor()
    {
        // These clips come straight from the classes that make them, not by name.
        var clips = new[] { GunSounds.Shot(4), GunSounds.Shot(5), GunSounds.Reload(5), GunSounds.HeadShot, GunSounds.Step, GunSounds.Hurt,
            AnimalCalls.For("wolf"), AnimalCalls.Alarm("deer"), AnimalCalls.Charge("boar"), AnimalCalls.Death("bear"),
            VehicleSounds.Engine, VehicleSounds.Skid, VehicleSounds.Impact, VehicleSounds.Splash };
        foreach (var clip in clips) AssertQuietAbove18kHz(clip);
    }
}
