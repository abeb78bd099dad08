using IslandHunter.Desktop.Rendering;

namespace IslandHunter.Tests.Desktop.Rendering;

public sealed class SkyDomeTests
{
    /// <summary>
    /// Eyes from the beach to a ridge with the world drawn to LOW's and HIGH's distances: the dome's lowest band
    /// reaches below the sea's far edge, where the drawn world ends, so no gap opens under the horizon.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 160f)]
    [InlineData(1.7f, 450f)]
    [InlineData(40f, 160f)]
    [InlineData(120f, 160f)]
    [InlineData(-3f, 450f)]
    public void DomeBottom_ReachesBelowTheEndOfTheDrawnSea(float height, float far)
    {
        float bottom = RaylibRenderer.DomeBottom(height, far);
        float seaEdge = -MathF.Atan2(MathF.Max(height, 0f), far) * 180f / MathF.PI;
        Assert.True(bottom <= -4f, $"{bottom}");
        Assert.True(bottom < seaEdge - 0.5f, $"bottom {bottom} against the sea's edge at {seaEdge}");
        Assert.True(bottom > -90f);
    }
}
