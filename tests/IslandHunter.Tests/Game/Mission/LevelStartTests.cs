/*
 * Starts missions and checks what the player is given: the right level node, the start pose, the
 * vehicle's gun and working controls. Two small components stand on the HUD as extra controls, one
 * to disturb the hand-over and one to record it. They are added before Start, because that is when
 * the player is handed to the HUD's controls. The remaining tests cover the change from the main
 * menu to the settings and the state dump of a running mission.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>The level start-up: the chosen level node, the HUD, the player on the start pose with the vehicle's gun.</summary>
public class LevelStartTests
{
    /// <summary>A HUD control that walks the player off somewhere when handed it, as a careless control set-up might.</summary>
    sealed class Shover : Component, IPlayerControls
    {
        public void Init(Node player) => player.Position += new Vector3(7, 3, -5);
    }

    /// <summary>Writes down each hand-over with the holders the HUD's touch and device controls had taken by then.</summary>
    sealed class HandOvers : Component, IPlayerControls
    {
        /// <summary>
        /// One entry for each Init call, so the length of the list also tells how often the player
        /// was handed over.
        /// </summary>
        public readonly List<(Node Player, ShooterInput? Touch, ShooterInput? Devices)> Seen = new();

        /// <summary>
        /// Reads the holders from the controls on the same node at the moment of the call. A
        /// control that had not yet been handed the player would leave its old holder or null here.
        /// </summary>
        public void Init(Node player) =>
            Seen.Add((player, GetComponent<InputControlMobile>()!.InputHolder, GetComponent<ShooterDeviceInput>()!.InputHolder));
    }

    [Fact]
    public void InitGameAndResume_HandThePlayerToTheHudsControlsOnceEach_AndResumeGivesTheStartingGunAgain()
    {
        using var w = new MissionWorld();
        var spy = w.Menus.gameplayui.AddComponent<HandOvers>();
        w.Start();
        var player = GameStartManager.Player!;
        var holder = player.GetComponent<ShooterInput>();
        Assert.NotNull(holder);
        (Node, ShooterInput?, ShooterInput?) handed = (player, holder, holder);
        // One entry, with both holders already equal to the player's own input: the built-in
        // controls were served before the spy.
        Assert.Equal(new[] { handed }, spy.Seen);

        w.Run(1.5f);
        w.Menus.gameplayui.GetComponent<InputControlMobile>()!.NextWeapon();
        w.Run(1.5f);
        var guns = player.GetComponent<GunHandler>()!;
        // The gun has to differ from the starting one, number 4, or the check after resuming would
        // pass without any change.
        Assert.Equal(2, guns.Current!.Number);
        w.Manager.LevelFail(0);
        w.Step(2);
        // The fail screen is put away by hand, as the test calls resumeGame directly and not
        // through a button.
        w.Menus.levelfail.Active = false;
        Node.FindFirst<GameStartManager>()!.resumeGame();
        w.Run(1.5f);

        // The second hand-over must bring the same player and the same holders, so resuming
        // creates no new ones.
        Assert.Equal(new[] { handed, handed }, spy.Seen);
        Assert.Equal(4, guns.Current!.Number);
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    public void InitGame_SwitchesOnOnlyTheChosenLevelNode(int mode, int level)
    {
        using var w = new MissionWorld().Start(mode, level);
        var manager = Node.FindFirst<GameStartManager>()!;
        for (int m = 0; m < 3; m++)
            for (int l = 0; l < 8; l++)
                Assert.Equal(m == mode && l == level, manager.levelsContainer[m].levels[l].Node.Active);
        Assert.True(w.Menus.gameplayui.Active);
        Assert.True(w.Manager.isGamePlay);
        // Compared to the whole second, since a little time may have run by now.
        Assert.Equal(w.Record(mode, level).timeForLevel, UserData.remainingTimeForLevel, 0);
        Assert.Same(Node.FindByTag("Player"), GameStartManager.Player);
    }

    [Fact]
    public void InitGame_PutsThePlayerOnTheStartPose_EvenWhenTheControlsSetUpMovedIt()
    {
        using var w = new MissionWorld();
        w.Menus.gameplayui.AddComponent<Shover>();
        w.Start(0, 3);
        var start = Node.FindFirst<GameStartManager>()!.levelsContainer[0].levels[3].startingPosition;
        // The shove is about 9 units long, so a tolerance of 0.1 can only be met if the pose is
        // set after the controls have had the player.
        Assert.True(Vector3.Distance(start.Position, GameStartManager.Player!.Position) < 0.1f, $"the player is at {GameStartManager.Player.Position}");
        Assert.Equal(start.EulerAngles.Y, GameStartManager.Player.EulerAngles.Y, 1);
        Assert.True(Node.FindFirst<GameStartManager>()!.waterfloor!.Active);
    }

    /// <summary>
    /// The gun cannot be worked out from the vehicle's index: 0, 1 and 2 give 4, 5 and 6, but 3
    /// gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 2)]
    public void InitGame_HandsThePlayerTheStartingGunOfTheChosenVehicle(int vehicle, int gun)
    {
        using var w = new MissionWorld();
        UserData.currentVehicle = vehicle;
        w.Start();
        w.Run(1.5f);
        Assert.Equal(gun, Node.FindFirst<IslandHunter.Platform.Kits.Shooter.GunHandler>()!.Current!.Number);
    }

    [Fact]
    public void StatesManager_LeavingTheMainMenuForTheSettings_RemembersIt()
    {
        using var w = new MissionWorld();
        var states = GameStatesManager.Instance;
        states.ChangeStateTo(GameStatesManager.State.MAINMENU, GameStatesManager.State.SETTINGS);
        Assert.False(w.Menus.mainmenu.Active);
        Assert.True(w.Menus.settingmenu.Active);
        Assert.Equal(GameStatesManager.State.SETTINGS, states.currentState);
        // The state being left goes on the stack, which is how the way back from the settings is
        // known.
        Assert.Equal(new[] { GameStatesManager.State.MAINMENU }, states.StateStack.ToArray());
    }

    [Fact]
    public void Dump_TellsTheMission()
    {
        using var w = new MissionWorld().Shape(1, 3, Enums.LevelType.KILL, 150, 6).Start(1, 3);
        // The kill is reported straight to the HUD, so the count rises to 1 without an animal
        // being shot.
        w.Hud.AnimalDead();
        w.Run(1f);
        var d = MissionDump.Fields();
        Assert.Equal(true, d["inPlay"]);
        Assert.Equal(0, d["episode"]);
        Assert.Equal(1, d["mode"]);
        Assert.Equal(3, d["level"]);
        Assert.Equal("KILL", d["levelType"]);
        Assert.Equal(1, d["kills"]);
        // The fields are boxed, so the cast holds only if the time is stored as a float. One
        // second off 150 leaves 149.
        Assert.InRange((float)d["remainingTime"]!, 148.9f, 149.1f);
        Assert.Equal(1f, d["timeScale"]);
    }
}
