/*
 * Checks the immediate-mode GUI: draws made in a component's DrawGui are collected during a frame
 * and can be read from UiSystem.GuiCommands after it. The tests cover their order by depth, draws
 * made outside the GUI step, and a component whose node is switched off.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Ui;

public class GuiTests
{
    public sealed class Overlay : Component
    {
        public int Depth;
        public Color Tint = Color.Black;
        protected internal override void DrawGui()
        {
            // Color and Depth are set first because the draw that follows picks them up.
            Gui.Color = Tint;
            Gui.Depth = Depth;
            Gui.DrawTexture(new UiRect(0, 0, Gui.ScreenWidth, Gui.ScreenHeight), null);
        }
    }

    [Fact]
    public void DrawTexture_InGuiStep_IsShownAfterTheFrame_LowerDepthLast()
    {
        using var w = new TestWorld();
        // The front overlay is created first, yet must come last in the list, so the order has to
        // come from depth and not from creation.
        new Node("front").AddComponent<Overlay>().Depth = -1000;
        var back = new Node("back").AddComponent<Overlay>();
        back.Depth = 5;
        back.Tint = Color.Red;
        w.Step();

        var shown = UiSystem.For(w.Engine).GuiCommands;
        Assert.Equal(2, shown.Count);
        Assert.Equal(Color.Red, shown[0].Color);
        Assert.Equal(-1000, shown[1].Depth);
        Assert.Equal(new UiRect(0, 0, 1280, 720), shown[1].Rect);
    }

    /// <summary>Draws from its frame step, where GUI calls do not belong.</summary>
    public sealed class TickDrawer : Component
    {
        protected internal override void Tick() => Gui.DrawTexture(new UiRect(0, 0, 10, 10), null);
    }

    [Fact]
    public void DrawTexture_FromAFrameStep_IsIgnoredBesideTheGuiStepsDraws()
    {
        using var w = new TestWorld();
        new Node("ticker").AddComponent<TickDrawer>();
        // A proper draw in the same frame shows that only the misplaced one is dropped.
        new Node("front").AddComponent<Overlay>().Depth = 3;
        w.Step();
        var shown = Assert.Single(UiSystem.For(w.Engine).GuiCommands);
        Assert.Equal(3, shown.Depth);
    }

    [Fact]
    public void Commands_StopWhenTheGuiStepStops()
    {
        using var w = new TestWorld();
        var overlay = new Node("o").AddComponent<Overlay>();
        w.Step();
        overlay.Node.Active = false;
        w.Step();
        // Commands last for one frame: what the overlay drew in the first step must not linger
        // after the second.
        Assert.Empty(UiSystem.For(w.Engine).GuiCommands);
    }
}
