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
        w.World.Run(1f);
        Assert.False(loading.TouchToStartLabel.Active);

        w.Click("loading/BackButton");

        Assert.False(w.Menus.loading.Active);
        Assert.True(w.RunUntil(() => w.Menus.vehiclemenu.Active && !w.Menus.loadingmenu.Active, 3));
        Assert.DoesNotContain("loading", w.StackNames());
    }
}
