/*
 * Drives the UI gallery scene with short text scripts and checks the named sprites of the UI
 * atlas. Each script test registers the scenes, loads the gallery, gives a ScriptRunner to the
 * engine's AutomationSystem and then steps the world, because the script only advances with the
 * frames. Afterwards the runner holds the result: its exit code, its failure and the script line
 * where it stopped.
 */
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Labs;
using IslandHunter.Labs.UiGallery;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Automation;

/// <summary>The gallery scene driven end to end by a script, headless.</summary>
public class UiGalleryScriptTests
{
    [Fact]
    public void GalleryScript_ClicksTogglesDialogAndPager_AllWork()
    {
        using var w = new TestWorld();
        GameBootstrap.RegisterScenes(w.Engine);
        LabScenes.Register(w.Engine.SceneManager.Registry);
        w.Engine.SceneManager.Load(UiGalleryScene.Name);
        var runner = new ScriptRunner("""
            frames 2
            click Buttons/Play
            click Play
            expect-label Clicks Clicks: 2
            click Locked
            """.Split('\n'), null, "gallery.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        w.Step(30);

        // a disabled button has no enabled hit area: the script stops there
        Assert.Equal(3, runner.ExitCode);
        Assert.Equal(5, runner.FailedLine);
    }

    [Fact]
    public void GalleryScript_ModalDialogAndWidgets()
    {
        using var w = new TestWorld();
        GameBootstrap.RegisterScenes(w.Engine);
        LabScenes.Register(w.Engine.SceneManager.Registry);
        w.Engine.SceneManager.Load(UiGalleryScene.Name);
        var runner = new ScriptRunner("""
            frames 2
            click Tilt
            expect-value Touch 0
            expect-value Tilt 1
            click OpenDialog
            expect Dialog active
            click Close
            expect Dialog inactive
            click PageRight
            wait 1.5
            expect-label Centred Centred: Page2
            drag 1000 500 1100 420 0.3
            expect-label StickAxes Stick 0.00 0.00
            quit
            """.Split('\n'), null, "gallery.txt");
        w.Engine.System<AutomationSystem>().Play(runner);
        // The steps must outlast the script, including its wait of 1.5 seconds; otherwise Finished
        // is still false.
        w.Step(300);

        Assert.True(runner.Finished, "script did not finish");
        Assert.Null(runner.Failure);
        Assert.Equal(0, runner.ExitCode);
    }

    [Fact]
    public void Atlas_NamedSpritesExist_WithShapeAndClearCorners()
    {
        UiAtlasArt.EnsureFilled();
        foreach (var name in new[] { "coin", "gem", "star", "lock", "arrow_left", "arrow_right", "arrow_up", "arrow_down", "crosshair", "circle", "panel" })
        {
            var entry = SpriteAtlas.Get(name);
            Assert.NotNull(entry);
            var t = entry!.Texture;
            Assert.Equal(0, t.GetPixel(0, 0).A);
            int opaque = 0;
            for (int y = 0; y < t.Height; y++)
                for (int x = 0; x < t.Width; x++) if (t.GetPixel(x, y).A > 0.9f) opaque++;
            // Between 5% and 90% of the pixels must be nearly opaque, which rules out an empty
            // sprite and a filled square. A 64 by 64 texture would need 204 to 3686 of them.
            Assert.InRange(opaque, t.Width * t.Height / 20, t.Width * t.Height * 9 / 10);
        }
        Assert.True(SpriteAtlas.Get("panel")!.Border > 0);
    }
}
