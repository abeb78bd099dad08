using IslandHunter.Desktop.Rendering;

namespace IslandHunter.Tests.Desktop.Rendering;

public sealed class KeptViewsTests
{
    /// <summary>
    /// Frames of views by fingerprint ("R": the window is resized) and what each frame does, driven as the edge
    /// smoothing drives it: a drawn view is remembered, a kept one too.
    /// </summary>
    [Theory]
    [InlineData("5 5 5 5", "Draw KeepDrawn ShowKept ShowKept")]
    [InlineData("1 2 3 3 3", "Draw Draw Draw KeepDrawn ShowKept")]
    [InlineData("1 1 2 1 2 2", "Draw KeepDrawn Draw ShowKept KeepDrawn ShowKept")]
    [InlineData("0 0 0", "Draw Draw Draw")]
    [InlineData("4 4 R 4 4", "Draw KeepDrawn Draw KeepDrawn")]
    public void Choose_FramesOfViews_DrawOnlyWhatIsNotKept(string frames, string expected)
    {
        var views = new KeptViews();
        var done = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            if (frame == "R") { views.Forget(); continue; }
            ulong view = ulong.Parse(frame);
            var use = views.Choose(view);
            if (use == KeptViews.Use.Draw) views.Drew(view);
            if (use == KeptViews.Use.KeepDrawn) views.Kept(view);
            done.Add(use.ToString());
        }

        Assert.Equal(expected, string.Join(' ', done));
    }
}
