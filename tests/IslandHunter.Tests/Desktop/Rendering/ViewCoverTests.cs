/*
 * Checks when the UI covers the 3D view so fully that the view need not be drawn. Each case builds
 * one kind of cover in a fresh TestWorld, either stretched sprites under a UI root or a Fade drawn
 * in the GUI pass, steps the world, and asks ViewCover about a 1280x720 screen. The answer must be
 * yes only if nothing of the view could show through.
 */
using IslandHunter.Desktop.Rendering;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using TestUi = IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Desktop.Rendering;

public sealed class ViewCoverTests
{
    /// <summary>
    /// The atlas is static, so the two test sprites are added once for the class, not once per
    /// case.
    /// </summary>
    static ViewCoverTests()
    {
        SpriteAtlas.Add("cover-test-solid", Filled(255));
        SpriteAtlas.Add("cover-test-holed", Filled(255, holeAlpha: 0));
    }

    /// <summary>
    /// A 4x4 picture of one grey with the given alpha; a hole alpha replaces that of the first
    /// pixel only, the smallest gap a picture can have.
    /// </summary>
    static Texture Filled(byte alpha, byte? holeAlpha = null)
    {
        var t = new Texture("cover-test", 4, 4);
        // Pixels are four bytes each with alpha last, so index 3 is the first pixel's alpha.
        for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = (i % 4 == 3) ? alpha : (byte)90;
        if (holeAlpha is { } h) t.Pixels[3] = h;
        return t;
    }

    /// <summary>
    /// Covers the screen with plain black from the GUI pass, without any sprite or UI root.
    /// </summary>
    public sealed class Fade : Component
    {
        public float Alpha = 1f;
        protected internal override void DrawGui()
        {
            Gui.Color = new Color(0, 0, 0, Alpha);
            Gui.DrawTexture(new UiRect(0, 0, Gui.ScreenWidth, Gui.ScreenHeight), null);
        }
    }

    /// <summary>What lies over the 3D view, and whether the view may go undrawn.</summary>
    [Theory]
    [InlineData("opaque panel", true)]
    [InlineData("panel at 0.9", false)]
    [InlineData("two panels at 0.9", false)]
    [InlineData("three panels at 0.9", true)]
    [InlineData("opaque panel a pixel short of the right edge", false)]
    [InlineData("opaque picture with one clear pixel", false)]
    [InlineData("opaque bar filled to half", false)]
    [InlineData("opaque panel turned", false)]
    [InlineData("black fade of the GUI pass", true)]
    [InlineData("half-way fade", false)]
    [InlineData("nothing", false)]
    public void HidesView_UiOverTheWholeScreen_OnlyWhenNothingShowsThrough(string over, bool hidden)
    {
        using var w = new TestWorld();
        var root = TestUi.Root().Node;
        switch (over)
        {
            case "opaque panel": Panel(root, "cover-test-solid", 1f); break;
            case "panel at 0.9": Panel(root, "cover-test-solid", 0.9f); break;
            case "two panels at 0.9": for (int i = 0; i < 2; i++) Panel(root, "cover-test-solid", 0.9f); break;
            // Each panel lets a tenth through: three leave 0.001, less than one step of 255 (about
            // 0.004), where two leave 0.01, which still shows.
            case "three panels at 0.9": for (int i = 0; i < 3; i++) Panel(root, "cover-test-solid", 0.9f); break;
            // Moved left by one, the stretched panel bares a single column of pixels at the right.
            case "opaque panel a pixel short of the right edge": Panel(root, "cover-test-solid", 1f).Node.LocalPosition = new(-1, 0, 0); break;
            case "opaque picture with one clear pixel": Panel(root, "cover-test-holed", 1f); break;
            case "opaque bar filled to half":
                var bar = Panel(root, "cover-test-solid", 1f);
                bar.Kind = SpriteKind.Filled;
                bar.FillAmount = 0.5f;
                break;
            case "opaque panel turned": Panel(root, "cover-test-solid", 1f).Node.LocalEulerAngles = new(0, 0, 30); break;
            case "black fade of the GUI pass": new Node("fade").AddComponent<Fade>(); break;
            case "half-way fade": new Node("fade").AddComponent<Fade>().Alpha = 0.5f; break;
        }
        w.Step(2);

        Assert.Equal(hidden, ViewCover.HidesView(UiSystem.For(w.Engine), 1280, 720));
    }

    /// <summary>
    /// Stretched with no size of its own, the panel follows its parent's edges. The tint's alpha
    /// multiplies the picture's, so it alone sets how opaque a solid panel is.
    /// </summary>
    static Sprite Panel(Node root, string sprite, float alpha)
    {
        var s = TestUi.Widget<Sprite>(root, "panel", 0, 0, anchor: Anchor.Stretch);
        s.SpriteName = sprite;
        s.Color = new Color(0.2f, 0.1f, 0.05f, alpha);
        return s;
    }
}
