/*
 * Covers three fading components: Fade, which fades a sprite and then destroys its node,
 * FadeInOut, which draws a full-screen colour in the GUI pass, and FadeMaterial, which fades a
 * material once its FadeStep task is started. In all of them alpha falls by fadeSpeed per second,
 * so a speed of 0.5 takes two seconds. Nodes are built switched off and activated last, so that
 * the components start with their fields set.
 */
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Effects;

public class FadeTests
{
    static Fade PlaceFade(float speed)
    {
        var node = new Node("coin popup");
        node.Active = false;
        var fade = node.AddComponent<Fade>();
        fade.fadeOutTexture = node.AddComponent<SpriteRenderer>();
        fade.fadeSpeed = speed;
        node.Active = true;
        return fade;
    }

    [Fact]
    public void Fade_Speed05_DestroysItsNodeAfterTwoSeconds_ShrinkingAndRising()
    {
        using var w = new TestWorld();
        var fade = PlaceFade(0.5f);
        var node = fade.Node;
        w.Run(1f);
        // One second at speed 0.5 leaves an alpha of 1 - 0.5 = 0.5.
        Assert.Equal(0.5f, fade.fadeOutTexture.Color.A, 1);
        Assert.Equal(0.4f, node.LocalScale.X, 2);
        Assert.Equal(0.8f, node.LocalPosition.Y, 2);
        w.Run(0.9f);
        // At 1.9 s alpha is about 0.05, so the node must still be there. At 2.05 s it has passed
        // zero and the node is gone.
        Assert.True(node.IsAlive);
        w.Run(0.15f);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void Fade_Reactivated_StartsAgainFromOpaque()
    {
        using var w = new TestWorld();
        var fade = PlaceFade(0.5f);
        w.Run(1.5f);
        // Alpha is about 0.25 by now, so a value above 0.95 after one more frame can only come
        // from a fresh start.
        fade.Node.Active = false;
        fade.Node.Active = true;
        w.Step();
        Assert.True(fade.fadeOutTexture.Color.A > 0.95f);
    }

    [Fact]
    public void FadeInOut_OpaqueAtFirst_ClearAfterOneOverSpeed()
    {
        using var w = new TestWorld();
        var node = new Node("fader");
        node.Active = false;
        node.AddComponent<FadeInOut>().fadeSpeed = 0.5f;
        node.Active = true;
        var ui = UiSystem.For(w.Engine);

        w.Step(2);
        var first = Assert.Single(ui.GuiCommands);
        // Two frames of 1/60 s at speed 0.5 take off at most 0.017.
        Assert.True(first.Color.A > 0.98f);
        Assert.Equal((0f, 0f, 0f), (first.Color.R, first.Color.G, first.Color.B));
        Assert.Equal(-1000, first.Depth);
        Assert.Equal(new UiRect(0, 0, 1280, 720), first.Rect);

        w.Run(2f);
        // Exactly zero after more than two seconds, so alpha stops there and does not go negative.
        // The command is still issued.
        Assert.Equal(0, Assert.Single(ui.GuiCommands).Color.A);
    }

    [Fact]
    public void FadeInOut_ExtraGuiCallsInAFrame_AdvanceTheFadeToo()
    {
        using var w = new TestWorld();
        var node = new Node("fader");
        node.Active = false;
        node.AddComponent<FadeInOut>().fadeSpeed = 0.5f;
        node.Active = true;
        w.Step(2);
        // The fade moves by 1/120 with each GUI pass, not by elapsed time. These 119 passes and
        // those of the stepped frames add up to at least 120, which reaches zero, whereas three
        // frames alone would leave about 0.975.
        for (int i = 0; i < 119; i++) w.Engine.RunGuiPass();
        w.Step();
        Assert.Equal(0, UiSystem.For(w.Engine).GuiCommands[^1].Color.A);
    }

    [Fact]
    public void FadeMaterial_FadeStep_FadesTheColourRecordedBeforeTheFirstTick()
    {
        using var w = new TestWorld();
        var mat = new Material("glass", new Color(0.2f, 0.4f, 0.6f, 1));
        var node = new Node("m");
        node.Active = false;
        var fade = node.AddComponent<FadeMaterial>();
        fade.mat = mat;
        fade.fadeSpeed = 0.5f;
        node.Active = true;
        w.Step(30);
        // Half a second has passed and nothing has changed: the fade waits until its task is
        // started.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), mat.Color);

        // A different colour set after the first tick. The fade must go back to the recorded one
        // and ignore the red.
        mat.Color = Color.Red;
        fade.StartTask("FadeStep");
        w.Run(1f);
        Assert.Equal((0.2f, 0.4f, 0.6f), (mat.Color.R, mat.Color.G, mat.Color.B));
        Assert.InRange(mat.Color.A, 0.45f, 0.55f);
    }
}
