using System.Globalization;

namespace IslandHunter.Tests.Game.Content.Animals;

public class AnimalPoseTests
{
    /// <summary>
    /// The species' clips, alone and cross-fading, pose every part as they did when the fixture was recorded
    /// (<see cref="AnimalPoseRecorder"/>), within a float's rounding.
    /// </summary>
    [Fact]
    public void Clips_AtTheirFrames_PoseEveryPartAsRecorded()
    {
        var expected = Lines(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "animal-poses", "clips.txt")));
        var actual = Lines(AnimalPoseRecorder.Record());

        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (part, want) in expected)
        {
            var got = actual[part];
            for (int i = 0; i < want.Length; i++)
                Assert.True(MathF.Abs(want[i] - got[i]) <= 1e-5f, $"{part}: value {i} is {got[i]}, was {want[i]}");
        }
    }

    static Dictionary<string, float[]> Lines(string text)
    {
        var parts = new Dictionary<string, float[]>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = line.Split(' ');
            parts.Add(string.Join(' ', f[..4]), f[4..].Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray());
        }
        return parts;
    }
}
