/*
 * Checks how the loading screen behaves when the gameplay scene cannot be built, or can be built
 * only from a damaged levels file. Both tests swap the builder registered for "MEP_Scene_03", open
 * the loading panel from the levels menu and call LoadGamePlayScene. The swap has to come before
 * that call, since the load runs whatever builder is registered under the name. From there the
 * simulated world is run until one of the screen's labels shows.
 */
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Game.Menus;

namespace IslandHunter.Tests.Game.Mission;

public class LoadingFailureTests
{
    [Fact]
    public void GameplaySceneThatFailsToBuild_ShowsTheFailure_AndBackLeadsToTheGarage()
    {
        using var w = new MenuWorld();
        w.World.Engine.SceneManager.Registry.RegisterStepped("MEP_Scene_03", Broken);
        // The builder leaves a node behind and reports half the progress before it throws, so the
        // failure comes in the middle of a load. That lets the test check that the half-built node
        // is removed and that "Menus" is still the active scene.
        static IEnumerable<float> Broken(LoadedScene s)
        {
            new Node("HalfIsland");
            yield return 0.5f;
            throw new InvalidOperationException("island data missing");
        }
        var loading = w.Menus.loading.GetComponent<LoadingScene>()!;
        w.Menus.mainmenu.Active = false;
        w.Menus.levelsmenu.Active = true;
        w.Menus.ShowMenu(w.Menus.levelsmenu, w.Menus.loading);
        loading.LoadGamePlayScene();

        Assert.True(w.RunUntil(() => loading.LoadFailedLabel.Active, 3));
        Assert.True(loading.BackButton.ActiveInTree);
        Assert.False(loading.LoadingLabel.Active);
        Assert.False(loading.TouchToStartLabel.Active);
        Assert.True(loading.progressBar.Value < 1);
        Assert.Equal("Menus", w.World.Engine.SceneManager.ActiveScene!.Name);
        Assert.Null(Node.FindByName("HalfIsland"));
        // One more second of running would bring up a touch-to-start label that was merely late.
        w.World.Run(1f);
        Assert.False(loading.TouchToStartLabel.Active);

        w.Click("loading/BackButton");

        Assert.False(w.Menus.loading.Active);
        Assert.True(w.RunUntil(() => w.Menus.vehiclemenu.Active && !w.Menus.loadingmenu.Active, 3));
        Assert.DoesNotContain("loading", w.StackNames());
    }

    [Theory]
    [InlineData("\"Cells\": 256", "\"Cells\": -1")]
    [InlineData("\"Cells\": 256", "\"Cells\": 1000000")]
    [InlineData("\"CellSize\": 2", "\"CellSize\": 0")]
    public void GameplaySceneOfADamagedLevelsFile_IsBuiltFromStandIns_AndTheTouchToStartComes(string shipped, string damaged)
    {
        using var w = new MenuWorld();
        string json = IslandHunter.Game.Core.DesignerData.ReadText(LevelsFile.FileName);
        int at = json.IndexOf(shipped, StringComparison.Ordinal);
        // Without this check a change in the shipped text would give -1 and break the slicing
        // below with an unrelated error.
        Assert.True(at >= 0, shipped);
        // Replaces the first occurrence alone and leaves the rest of the file as shipped.
        var file = LevelsFile.Parse(json[..at] + damaged + json[(at + shipped.Length)..]);
        w.World.Engine.SceneManager.Registry.RegisterStepped("MEP_Scene_03", _ => GameplayScene.Build("MEP_Scene_03", file));
        var loading = w.Menus.loading.GetComponent<LoadingScene>()!;
        w.Menus.mainmenu.Active = false;
        w.Menus.levelsmenu.Active = true;
        w.Menus.ShowMenu(w.Menus.levelsmenu, w.Menus.loading);
        loading.LoadGamePlayScene();

        // Waiting for either label ends the wait early on a failed load, and the next assert then
        // prints the logged errors.
        Assert.True(w.RunUntil(() => loading.TouchToStartLabel.Active || loading.LoadFailedLabel.Active, 20));
        Assert.True(loading.TouchToStartLabel.Active, string.Join("\n", w.World.Errors));
        var error = Assert.Single(w.World.Errors);
        // The error must name the damaged key: "CellSize": 0 is cut at the colon and stripped of
        // its quotes, which leaves CellSize.
        Assert.Contains(damaged.Split(':')[0].Trim('"'), error);
        // .NET stack trace lines begin with this text, so the log must hold a message without a
        // trace.
        Assert.DoesNotContain("   at ", error);
    }
}
