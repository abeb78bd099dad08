using IslandHunter.Game.Content.UiArt;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Content;

public class UiArtTests
{
    /// <summary>Points of a star of radius 30 about (32, 34), given by their distance from the centre and their angle clockwise from straight up.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(28, 0, true)]      // the top point
    [InlineData(28, 72, true)]     // the next point round
    [InlineData(28, 216, true)]    // a lower point
    [InlineData(28, 36, false)]    // between two points, beyond the inner corner
    [InlineData(28, 180, false)]   // straight down falls between the two lower points
    [InlineData(12, 36, true)]     // just inside an inner corner
    [InlineData(31, 0, false)]     // past the top point
    public void Star_FivePointsOneUp(float radius, float degrees, bool inside)
    {
        float a = degrees * MathF.PI / 180;
        float x = 32 + radius * MathF.Sin(a), y = 34 - radius * MathF.Cos(a);
        Assert.Equal(inside, SpritePainter.Star(x, y, 32, 34, 30, 14.5f) <= 0);
    }

    /// <summary>The painted star and its empty outline look the same after a fifth of a turn and in a mirror.</summary>
    [Theory]
    [InlineData("star")]
    [InlineData("star_empty")]
    public void StarSprites_AreFiveFoldAndMirrorSymmetric(string name)
    {
        UiAtlasArt.EnsureFilled();
        var tex = SpriteAtlas.Get(name)!.Texture;
        float worst = 0;
        for (int r = 4; r < 30; r += 3)
            for (int deg = 0; deg < 360; deg += 9)
            {
                float here = Alpha(tex, r, deg);
                worst = MathF.Max(worst, MathF.Abs(here - Alpha(tex, r, deg + 72)));
                worst = MathF.Max(worst, MathF.Abs(here - Alpha(tex, r, -deg)));
            }
        Assert.True(worst < 0.35f, $"{name} differs by {worst:0.00} in alpha between symmetric points");
        Assert.True(Alpha(tex, 26, 0) > 0.9f && Alpha(tex, 26, 36) < 0.1f);
    }

    /// <summary>The texture's alpha at a point, read between the four nearest pixel centres.</summary>
    static float Alpha(IslandHunter.Platform.Rendering.Texture tex, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        float x = 32 + radius * MathF.Sin(a) - 0.5f, y = 34 - radius * MathF.Cos(a) - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float At(int px, int py) => tex.GetPixel(Math.Clamp(px, 0, tex.Width - 1), Math.Clamp(py, 0, tex.Height - 1)).A;
        float top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx;
        float bottom = At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }
}
