/*
 * Tests a set of small, unrelated scene components, each on nodes built in a new TestWorld:
 * rotation, texture scrolling, an FPS label, a destroying trigger, a node switch, a distance log
 * and the menu theme. A step without a given length lasts 1/60 s, so the frame counts below stand
 * for seconds. Results are read from the node, its components or the world's log lines.
 */
using System.Numerics;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Effects;

public class SceneEffectsTests
{
    [Fact]
    public void Rotate_QuarterTurnPer0Point9Seconds_StopsAtTimeScaleZero()
    {
        using var w = new TestWorld();
        var prop = new Node("windmill");
        prop.EulerAngles = new Vector3(10, 0, 0);
        prop.AddComponent<Rotate>();
        w.Step(54);   // 0.9 s
        Assert.Equal(90, prop.EulerAngles.Y, 0);
        Assert.Equal(10, prop.EulerAngles.X, 1);

        w.Engine.Clock.TimeScale = 0;
        // Compared exactly below: at time scale zero even a tiny turn would be wrong.
        var before = prop.Rotation;
        w.Step(60);
        Assert.Equal(before, prop.Rotation);

        w.Engine.Clock.TimeScale = 1;
        w.Step(162);  // 2.7 s more: a full turn in all
        // Compares rotations, not Euler angles, because close to a full turn Y may read as either
        // about 0 or about 360. The 216 frames in all are 3.6 s, and 3.6 × 100 degrees is 360.
        Assert.True(Rotations.Angle(prop.Rotation, Rotations.Euler(10, 0, 0)) < 1f);
    }

    [Fact]
    public void AnimateTileTexture_DefaultSpeed_MinusHalfAfter50Seconds()
    {
        using var w = new TestWorld();
        var water = new Node("water");
        water.AddComponent<MeshRenderer>().SharedMaterials = new[] { new Material("water", Color.Blue) };
        water.AddComponent<AnimateTileTexture>();
        w.Step(3000);
        // 3000 frames are 50 s, so -0.5 means -0.01 per second along X only. The offset is read
        // from the renderer's own Material.
        var offset = water.GetComponent<MeshRenderer>()!.Material!.TextureOffset;
        Assert.Equal(-0.5f, offset.X, 2);
        Assert.Equal(0, offset.Y);
    }

    [Theory]
    [InlineData(60, "60.00 FPS", 0f, 1f, 0f)]
    [InlineData(20, "20.00 FPS", 1f, 235f / 255f, 4f / 255f)]
    [InlineData(5, "5.00 FPS", 1f, 0f, 0f)]
    public void FPScount_SteadyRate_ShowsMeanInColour(int fps, string text, float r, float g, float b)
    {
        using var w = new TestWorld();
        // The longest frame in the rows is 1/5 s. A cap below that would shorten it, and the label
        // would show more than 5 FPS.
        w.Engine.Clock.MaxDeltaTime = 0.5f;
        var node = new Node("fps");
        var label = node.AddComponent<TextElement>();
        node.AddComponent<FPScount>();
        w.Step(1, 1f / fps);
        w.Step(fps, 1f / fps);   // one second: two refreshes
        Assert.Equal(text, label.Text);
        Assert.Equal(new Color(r, g, b, 1), label.Material.Color);
    }

    [Fact]
    public void FPScount_NoTextElement_LogsOnceAndStops()
    {
        using var w = new TestWorld();
        var fps = new Node("fps").AddComponent<FPScount>();
        // Without a label the component logs and then disables itself, so 100 frames still give a
        // single line.
        w.Step(100);
        Assert.Single(w.LogLines, l => l.Text == "UtilityFramesPerSecond needs a Text component!");
        Assert.False(fps.Enabled);
    }

    [Fact]
    public void Destoyer_DestroysWhatEntersItsTrigger()
    {
        using var w = new TestWorld();
        var bin = new Node("bin");
        // Only the bin is a trigger. The coin has a plain collider and starts five units away, out
        // of reach.
        bin.AddComponent<BoxCollider2D>().IsTrigger = true;
        bin.AddComponent<Destoyer>();
        var coin = new Node("coin") { LocalPosition = new Vector3(5, 0, 0) };
        coin.AddComponent<BoxCollider2D>();
        w.Step(3);
        Assert.True(coin.IsAlive);

        // Moved by hand into the bin's box. The steps that follow let physics notice the overlap.
        coin.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        w.Step(3);
        Assert.False(coin.IsAlive);
        Assert.Contains(w.LogLines, l => l.Text == "coin");
    }

    [Fact]
    public void EnableDisable_SwitchesOwnNode()
    {
        using var w = new TestWorld();
        var node = new Node("panel");
        var c = node.AddComponent<EnableDisable>();
        c.Disable();
        Assert.False(node.Active);
        // Called on the component of an inactive node, which must still be able to switch that
        // node back on.
        c.Enable();
        Assert.True(node.Active);
    }

    [Fact]
    public void Test_LogsDistanceEveryFrame()
    {
        using var w = new TestWorld();
        // The probe stays at the origin, so the distance is the square root of 9 + 16, logged as
        // "5" in each of three frames.
        var other = new Node("other") { LocalPosition = new Vector3(3, 4, 0) };
        new Node("probe").AddComponent<Test>().o = other;
        w.Step(3);
        Assert.Equal(3, w.LogLines.Count(l => l.Text == "5"));
    }

    [Fact]
    public void MenuTheme_BothFlags_TakeMainColour_AndRuntimeChangeShowsNextFrame()
    {
        using var w = new TestWorld();
        var theme = new Node("theme").AddComponent<MenuThemeSettings>();
        var node = new Node("caption");
        var label = node.AddComponent<Label>();
        var sprite = node.AddComponent<Sprite>();
        var byLabel = node.AddComponent<MenuThemeLabel>();
        // With both flags set the main colour wins, giving red. The sprite below has only the sub
        // flag and gets green.
        byLabel.MainThemeColor_1 = byLabel.MainThemeSubColor_1 = true;
        node.AddComponent<MenuThemeSprite>().MainThemeSubColor_1 = true;
        w.Step();
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(Color.Green, sprite.Color);

        // The theme is read again in each frame, so one step is enough for the label to follow.
        theme.LabelColor1 = Color.Blue;
        w.Step();
        Assert.Equal(Color.Blue, label.Color);
        Node.Destroy(theme.Node);
    }
}
