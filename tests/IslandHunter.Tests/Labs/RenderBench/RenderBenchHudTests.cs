/*
 * Builds the render bench's HUD at several window sizes and checks that every label stays readable
 * over the 3D picture. Each label needs a large enough drawn size and either a plate or a strong
 * outline.
 */
using System.Numerics;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Labs.RenderBench;

public class RenderBenchHudTests
{
    /// <summary>Text over the 3D view reads at every window size: on a plate or a strong outline, and never drawn below the readable size.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void HudTexts_AnyWindow_SitOnPlatesOrStrongOutlinesAtAReadableSize(int width, int height)
    {
        using var w = new TestWorld();
        // The size is set before the HUD is built, and the step after it lets the layout settle
        // before sizes are read.
        IslandHunter.Platform.Core.Engine.Current.ScreenSize = new Vector2(width, height);
        var hud = RenderBenchHud.Build();
        w.Step();

        var labels = hud.GetComponentsInChildren<Label>();
        // Without this the loop would pass on a HUD that has no labels.
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            Assert.True(label.DrawFontSize >= UiText.ReadablePixels, $"{label.Node.Name} is drawn at {label.DrawFontSize:0.0} px");
            // The outline is judged as drawn, not as set: a width of 2 at scale 0.75 gives 1.5 and
            // passes, while at scale 0.5 it gives 1 and fails.
            bool strongOutline = label.Outline && label.OutlineWidth * label.DrawScale >= 1.5f;
            Assert.True(label.Plate || strongOutline, $"{label.Node.Name} has neither a plate nor a strong outline");
        }
        // The mission text has to have a plate; a strong outline alone will not do here.
        Assert.True(hud.FindDeep("Mission")!.GetComponent<Label>()!.Plate);
    }
}
