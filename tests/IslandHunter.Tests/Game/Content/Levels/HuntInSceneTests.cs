/*
 * Drives the built MEP_Scene_03 through the menus and checks what the hunt leaves in the HUD. Both
 * tests take a MissionWorld from World, which registers the scene's builder and so has to run
 * before Start loads it. Start picks a mode and a level by zero-based index; the tests then step
 * the engine and read the outcome from nodes found by name. The kill test depends on the order of
 * the children under the level's Animals node.
 */
using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>The hunt inside a real gameplay scene, played from the menus: its animals, their kills and touches, and the mini-map.</summary>
public class HuntInSceneTests
{
    const string Scene = "MEP_Scene_03";

    static MissionWorld World()
    {
        var w = new MissionWorld();
        w.Menu.World.Engine.SceneManager.Registry.RegisterStepped(Scene, _ => GameplayScene.Build(Scene));
        return w;
    }

    static Node Slot(MissionWorld w) => w.Menus.gameplayui.Find(GameplayHudBuilder.MapSlotName)!;

    static List<Node> Animals(MissionWorld w) => w.LevelNode.Find("Animals")!.Children.ToList();

    [Fact]
    public void EachLoad_PutsAFreshMapInTheHud_ForTheGameManager_WithThePlayerAndTheLevelsFinishIcon()
    {
        using var w = World().Start(0, 0);
        var frame = Assert.Single(Slot(w).Children);
        Assert.Same(frame, w.Manager.map);
        var map = frame.GetComponent<Map>()!;
        Assert.Equal(Anchor.TopLeft, frame.GetComponent<Sprite>()!.Anchor);
        w.Run(2.2f);
        var player = w.Player.Node;
        Assert.Same(player, map.Player);
        var view = frame.GetComponent<MapView>()!;
        w.Step();
        Assert.True(view.picture!.Enabled, "the map shows no picture");
        Assert.Same(player, view.Followed);
        var span = view.pictureMax - view.pictureMin;
        // The expected centre is the player's place as a fraction of the pictured ground, with the
        // second axis turned over because the texture runs opposite to world Z. A player a quarter
        // of the span from pictureMin on both axes must give (0.25, 0.75).
        Assert.Equal(new Vector2((player.Position.X - view.pictureMin.X) / span.X, 1f - (player.Position.Z - view.pictureMin.Y) / span.Y), view.picture.UvCenter);
        var icon = w.LevelNode.Find("FinishIcon")!.GetComponent<MapHandler>()!;
        Assert.Same(w.LevelNode.Find("Boat"), icon.target);

        // Loads the same level again without going back to the menus. The slot is then filtered by
        // IsAlive, so a destroyed frame still listed there is not counted as a second map.
        w.Menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        w.TouchToStart();
        var fresh = Assert.Single(Slot(w).Children, n => n.IsAlive);
        Assert.NotSame(frame, fresh);
        Assert.False(frame.IsAlive);
        Assert.Same(fresh, w.Manager.map);
    }

    [Fact]
    public void KillLevel_ItsAnimalsDieOnceEach_IntoTheHudsCount_AndATouchCostsTwentyFiveHitPoints()
    {
        using var w = World().Start(0, 1);
        var record = w.Level;
        Assert.Equal(Enums.LevelType.KILL, record.Type);
        var animals = Animals(w);
        Assert.All(animals, a => Assert.True(a.ActiveInTree && a.Tag == "Enemy" && a.GetComponent<Enemy>() is not null, a.Name));
        w.Step(2);

        var toucher = animals[^1];
        toucher.Position = w.Player.Node.Position + new Vector3(0.5f, 0, 0);
        w.Step(4);
        // The touch lasts several steps but may cost its 25 points only once; a charge on each
        // step would leave less than 75.
        Assert.Equal(75f, w.Player.HitPoints);

        var label = w.Menus.gameplayui.FindDeep("killedLbl")!.GetComponent<Label>()!;
        for (int i = 0; i < record.totalAnimals; i++)
        {
            var damage = animals[i].GetComponent<DamageManager>()!;
            damage.ApplyDamage(damage.hp, Vector3.Zero, 20f, 1);
            // This second blow falls on an animal that is already dead. The label must still read
            // i + 1, which shows that a kill is counted once however often the body is hit.
            damage.ApplyDamage(damage.hp + 50, Vector3.Zero, 20f, 1);
            w.Step();
            Assert.Equal($"{i + 1}/{record.totalAnimals}", label.Text);
        }
        Assert.True(w.RunUntil(() => w.Menus.levelcomplete.Active, 3.5f));
    }
}
