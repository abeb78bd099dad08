/*
 * Plays out what happens when the player meets things in a mission: the finish, a danger, animals,
 * pickups and hostages. A test shapes the level and asks for sound counting before Start, then
 * moves nodes into contact and steps the world so that the contact is noticed. The outcome is read
 * from the hit points, the HUD, the counted sounds, isGamePlay and the end menus. Play stops at
 * the contact itself while the menu opens seconds later, so most endings are checked in two
 * stages.
 */
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Contacts;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Gameplay;

/// <summary>The player's contacts in the mission lab: the finish, dangers, animals, pickups, the prop's volume and the hostages.</summary>
public class ContactTests
{
    static Node Find(MissionWorld w, string name) => w.LevelNode.FindDeep(name)!;

    /// <summary>Puts the player's feet at <paramref name="at"/> and lets the physics see it.</summary>
    static void PutPlayer(MissionWorld w, Vector3 at, int frames = 4)
    {
        // The node is placed directly, without walking there; the contact is only noticed in the
        // frames stepped afterwards.
        w.Player.Node.Position = at;
        w.Step(frames);
    }

    /// <summary>A live animal's body: a controller on a node tagged "Enemy", kept on the ground by the test.</summary>
    static Node Animal(Vector3 at)
    {
        // It has the tag and the controller but no Enemy component, so nothing moves it except the
        // test.
        var node = new Node("Boar") { Tag = "Enemy", LocalPosition = at };
        node.AddComponent(new CharacterController { Radius = 0.4f, Height = 1f, Center = new Vector3(0, 0.5f, 0) });
        return node;
    }

    static Vector3 Beside(Vector3 p, float metres) => p + new Vector3(0, 0, metres);

    [Fact]
    public void DangerThenFinish_TheMissionFailsAfterTwoSeconds_AndTheFinishReportsNothing()
    {
        // The last argument is the level's number of animals, three here; none is killed in this
        // test.
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).CountSounds().Start();
        PutPlayer(w, Find(w, "Urchins 1").Position);
        Assert.False(w.Manager.isGamePlay);
        Assert.True(w.Player.GetComponent<GameplayPlayer>()!.IsLevelFinish);
        // The mission is already lost, so standing in the finish must neither play the completion
        // sound nor open its menu.
        PutPlayer(w, Find(w, "Boat").Position + new Vector3(2f, 0.2f, 0));
        Assert.Equal(1, w.Sounds("level-fail"));
        Assert.Equal(1, w.Sounds("danger"));
        Assert.Equal(0, w.Sounds("level-complete"));
        // The menu is due two seconds after the contact: still closed after 1.8 s, open after a
        // further 0.3 s.
        w.Run(1.8f);
        Assert.False(w.Menus.levelfail.Active);
        w.Run(0.3f);
        Assert.True(w.Menus.levelfail.Active);
        Assert.False(w.Menus.levelcomplete.Active);
    }

    [Fact]
    public void FinishThroughThePlayerAndItsPropAtOnce_CompletesOnce()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).CountSounds().Start();
        var prop = new Node("Lantern");
        prop.SetParent(w.Player.Node, false);
        // The prop hangs on the player and has its own trigger, so both enter the finish together
        // and each could report it.
        prop.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.2f, Center = new Vector3(0, 1f, 0) });
        prop.AddComponent<PlayerProp>();
        PutPlayer(w, Find(w, "Boat").Position + new Vector3(2f, 0.2f, 0));
        Assert.False(w.Manager.isGamePlay);
        Assert.Equal(1, w.Sounds("level-complete"));
        w.Run(1.3f);
        Assert.False(w.Menus.levelcomplete.Active);
        w.Run(0.3f);
        Assert.True(w.Menus.levelcomplete.Active);
        // Runs on past the menu so that a second, delayed completion would show as a rating count
        // or a sound count of 2.
        w.Run(3f);
        Assert.Equal(1, UserData.countForRate);
        Assert.Equal(1, w.Sounds("level-complete"));
    }

    [Fact]
    public void FourTouchesByAnimals_TakeAllHealth_AndTheHudFailsTheMission()
    {
        using var w = new MissionWorld().CountSounds().Start();
        w.Step(2);
        var feet = w.Player.Node.Position;
        var boar = Animal(Beside(feet, 6f));
        // Each touch costs 25, so the health goes 75, 50, 25, 0 and the fourth touch ends the
        // mission.
        for (int touch = 1; touch <= 4; touch++)
        {
            boar.Position = Beside(feet, 0.6f);
            w.Step(3);
            Assert.Equal(100f - 25f * touch, w.Player.HitPoints);
            // Three more steps in contact must cost nothing; only a fresh touch hurts, which is
            // why the boar is taken 6 m away each round.
            w.Step(3);
            Assert.Equal(100f - 25f * touch, w.Player.HitPoints);
            boar.Position = Beside(feet, 6f);
            w.Step(3);
        }
        Assert.False(w.Manager.isGamePlay);
        Assert.Equal(1, w.Sounds("level-fail"));
        Assert.True(w.RunUntil(() => w.Menus.levelfail.Active, 1.5f));
    }

    [Fact]
    public void DeadAnimalsBody_ComingToRestOnThePlayer_DoesNotHurt()
    {
        using var w = new MissionWorld().Start();
        w.Step(2);
        var boar = Animal(Beside(w.Player.Node.Position, 0.6f));
        // A dead animal's controller no longer detects collisions. The node keeps its "Enemy" tag
        // and gets a box touching the player, so the tag alone must not cause harm.
        boar.GetComponent<CharacterController>()!.DetectCollisions = false;
        boar.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 1f), Center = new Vector3(0, 0.3f, 0) });
        w.Step(4);
        Assert.Equal(100f, w.Player.HitPoints);
    }

    [Fact]
    public void PropsVolume_EachEntryOfAnAnimalCostsOneHitPoint_StayingInsideNothingMore()
    {
        using var w = new MissionWorld().Start();
        w.Step(2);
        // Twelve metres keeps the boar clear of the player, so any hit points lost come through
        // the prop's volume and not by a touch worth 25.
        var prop = new Node("Decoy") { LocalPosition = Beside(w.Player.Node.Position, 12f) };
        prop.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.5f, Center = new Vector3(0, 0.5f, 0) });
        prop.AddComponent<PlayerProp>();
        var boar = Animal(Beside(prop.Position, 8f));
        w.Step(2);
        boar.Position = prop.Position;
        // Thirty steps inside cost one point in all; leaving and entering again below costs the
        // second.
        w.Step(30);
        Assert.Equal(99f, w.Player.HitPoints);
        boar.Position = Beside(prop.Position, 8f);
        w.Step(3);
        boar.Position = prop.Position;
        w.Step(3);
        Assert.Equal(98f, w.Player.HitPoints);
        Assert.True(w.Manager.isGamePlay);
    }

    [Fact]
    public void Pickup_IsCollectedWithAFirework_AndOnAKillLevelReachingItsTotal_CompletesTheMission()
    {
        using var w = new MissionWorld().Shape(0, 1, Enums.LevelType.KILL, 100, 2).CountSounds().Start(0, 1);
        // One kill of the two the level asks for; the pickup counts as the other on the HUD and so
        // completes the mission.
        w.Hud.AnimalDead();
        var pickup = Find(w, "Pickup 1");
        PutPlayer(w, pickup.Position + new Vector3(0, 0.05f, 0.7f));
        Assert.False(pickup.IsAlive);
        Assert.Equal(1, w.Sounds("pickup"));
        Assert.Equal(2, w.Hud.DeadCount);
        Assert.False(w.Manager.isGamePlay);
        var firework = Node.FindByName("Firework");
        Assert.NotNull(firework);
        // By 3.1 s the firework must have removed itself and the completion menu must be open.
        w.Run(3.1f);
        Assert.False(firework!.IsAlive);
        Assert.True(w.Menus.levelcomplete.Active);
    }

    [Fact]
    public void Hostage_KeepsFacingThePlayer_ItsFlagTurningAboutTheVerticalOnly()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).Start();
        var hostage = Find(w, "Hostage 1");
        var flag = hostage.Find("g")!;
        // One place is above the hostage and one below, on opposite sides, so the hostage has to
        // tilt as well as turn while its flag may only share the turn about the vertical.
        foreach (var offset in new[] { new Vector3(-6, 4, 3), new Vector3(5, -1, -8) })
        {
            w.Player.Node.Position = hostage.Position + offset;
            w.Step(2);
            // Read again after the steps, since the player may have moved from where it was put.
            var toPlayer = Vector3.Normalize(w.Player.Node.Position - hostage.Position);
            Assert.True(Vector3.Dot(hostage.Forward, toPlayer) > 0.999f, $"facing {hostage.Forward}, the player is at {toPlayer}");
            var e = flag.EulerAngles;
            Assert.Equal(0f, e.X, 2);
            Assert.Equal(0f, e.Z, 2);
            Assert.Equal(hostage.EulerAngles.Y, e.Y, 1);
        }
    }

    [Fact]
    public void Hostage_SetOffOnceTheLevelsAnimalsAreDead_RunsToThePlayer_AndTheMissionCompletesFiveSecondsLater()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).CountSounds().Start();
        var hostage = Find(w, "Hostage 1").GetComponent<Hostage>()!;
        // Two of the three animals are dead, which must not be enough; the third kill below sets
        // the hostage off.
        w.Hud.AnimalDead();
        w.Hud.AnimalDead();
        w.Step(5);
        Assert.False(hostage.IsRunningToPlayer);
        var from = hostage.Node.Position;
        w.Hud.AnimalDead();
        w.Step(2);
        Assert.True(hostage.IsRunningToPlayer);
        Assert.True(w.RunUntil(() => !w.Manager.isGamePlay, 4f));
        // Play ends when the hostage comes within reach of the player, with 0.2 m allowed for the
        // last step; having run over 3 m shows that it did the travelling.
        Assert.True(Vector3.Distance(hostage.Node.Position, w.Player.Node.Position) <= Hostage.ReachDistance + 0.2f);
        Assert.True(Vector3.Distance(hostage.Node.Position, from) > 3f);
        Assert.False(hostage.IsRunningToPlayer);
        // The menu follows five seconds after the hostage arrives: closed at 4.8 s, open by 5.2 s.
        w.Run(4.8f);
        Assert.False(w.Menus.levelcomplete.Active);
        w.Run(0.4f);
        Assert.True(w.Menus.levelcomplete.Active);
    }
}
