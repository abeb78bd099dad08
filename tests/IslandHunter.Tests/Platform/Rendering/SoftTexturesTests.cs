/*
 * Checks the alpha of the soft textures: solid in the middle and fading out before the border. The
 * clouds share one texture side by side, so each variant is measured inside its own cell.
 */
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class SoftTexturesTests
{
    public static TheoryData<string> Round => new() { "spot", "sun" };

    static Texture Get(string name) => name == "spot" ? SoftTextures.Spot : SoftTextures.Sun;

    [Theory]
    [MemberData(nameof(Round))]
    public void RoundTextures_OpaqueMiddle_ClearCorners(string name)
    {
        var t = Get(name);

        Assert.True(t.GetPixel(t.Width / 2, t.Height / 2).A > 0.95f);
        // The corner must be exactly clear, while the pixel just inside the left rim may keep a
        // trace below 0.05.
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.True(t.GetPixel(1, t.Height / 2).A < 0.05f);
    }

    [Fact]
    public void Clouds_EachShapeHasAMiddleAndFadesToNothingAtItsCellsEdges()
    {
        var t = SoftTextures.Clouds;
        for (int v = 0; v < Sky.CloudVariants; v++)
        {
            var (u0, u1) = SoftTextures.CloudCell(v);
            // The cell's end belongs to the next cell, hence the - 1: on a 256-pixel width, 0.25
            // to 0.5 covers columns 64 to 127.
            int x0 = (int)(u0 * t.Width), x1 = (int)(u1 * t.Width) - 1;
            float edge = 0f, most = 0f;
            for (int y = 0; y < t.Height; y++)
            {
                edge = MathF.Max(edge, MathF.Max(t.GetPixel(x0, y).A, t.GetPixel(x1, y).A));
                for (int x = x0; x <= x1; x++) most = MathF.Max(most, t.GetPixel(x, y).A);
            }
            // The loop above took the left and right columns; this adds the top and bottom rows,
            // so edge is the highest alpha on the whole border.
            for (int x = x0; x <= x1; x++) edge = MathF.Max(edge, MathF.Max(t.GetPixel(x, 0).A, t.GetPixel(x, t.Height - 1).A));
            Assert.True(edge < 0.02f, $"variant {v} reaches its cell's edge ({edge})");
            Assert.True(most > 0.95f, $"variant {v} has no solid middle ({most})");
        }
    }
}
