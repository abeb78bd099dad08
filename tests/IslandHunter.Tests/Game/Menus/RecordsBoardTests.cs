/*
 * Plays a level to a win in one world, then opens a second world on the data files the first one
 * left, so a record has to survive on disk to be seen. FinishTheFirstLevel does the playing and
 * hands back those files with the time left and the announced text. The restart test holds the
 * board and the level's tile against these values. The theory at the end checks only the wording
 * of the announcement and needs no world.
 */
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>The records as a player comes by them: a finish announced on the result panel, then after a restart the board and the level's tile.</summary>
public class RecordsBoardTests
{
    /// <summary>The first level played with two shots fired and one animal killed 35 m off, then won; its data folder's files.</summary>
    static Dictionary<string, byte[]> FinishTheFirstLevel(out int timeLeft, out string recordLine)
    {
        using var w = new MissionWorld().Start(0, 0);
        var guns = w.Player.GetComponent<GunHandler>()!;
        w.Run(1f);
        guns.Shoot();
        w.Run(1.5f);
        guns.Shoot();
        w.Run(0.5f);
        var animal = IslandHunter.Game.Content.Animals.AnimalTemplates.Get("boar")!.Spawn(w.Player.Position + new Vector3(0, 0, 30), Quaternion.Identity).GetComponent<Enemy>()!;
        const string species = "boar";
        // The longest shot comes from the 35.4 passed here, not from where the animal stands: it
        // was spawned 30 units off, yet the tally below has to read 35.4.
        animal.GetComponent<DamageManager>()!.ApplyDamage(10_000, Vector3.Zero, 35.4f, 1);
        w.Step();
        var tally = w.Menus.gameplayui.GetComponent<MissionTally>()!;
        Assert.Equal((2, 1, 35.4f), (tally.Shots, tally.Kills, tally.LongestShot));

        // Taken before the win is declared and cut to whole seconds, because the board and the
        // tile print it that way.
        timeLeft = (int)UserData.remainingTimeForLevel;
        w.Manager.LevelComplete(0.1f);
        Assert.True(w.RunUntil(() => w.Menus.levelcomplete.Active, 2));
        w.Run(3f);
        var line = w.Menus.levelcomplete.FindDeep("RecordLine")!;
        Assert.True(line.Active);
        Assert.True(line.GetComponent<StarPop>()!.Popped);
        recordLine = line.GetComponent<IslandHunter.Platform.Ui.Label>()!.Text;
        Assert.Equal(1, RecordsBook.Current.Animals[species]);
        // The engine is shut down by hand so that anything it writes on the way out is among the
        // files. The using above would dispose the world only after the return value had been
        // taken.
        w.Menu.World.Engine.Dispose();
        return w.Menu.World.DataFiles();
    }

    [Fact]
    public void FinishedLevel_IsAnnounced_ThenListedOnTheBoardAndItsTileAfterARestart()
    {
        var files = FinishTheFirstLevel(out int timeLeft, out string announced);
        Assert.Equal("NEW RECORD: first finish, your longest shot (35 m)", announced);
        Assert.Contains(RecordsFile.FileName, files.Keys.Select(Path.GetFileName));

        using var w = new MenuWorld(files: files);
        w.CountSounds();
        w.Click("mainmenu/ShowLeaderBoard");
        Assert.True(w.Menus.mainmenu.Active == false && w.Find("recordsmenu").Active);
        Assert.Equal(1, w.ButtonSounds);
        Assert.Equal("The Island  ·  Coastal Hunt", w.Text("recordsmenu/PageTitle"));
        Assert.Equal("1  Beach Landing", w.Text("recordsmenu/Level1/Name"));
        Assert.Equal($"{timeLeft} s left", w.Text("recordsmenu/Level1/Time"));
        Assert.Equal("2 shots", w.Text("recordsmenu/Level1/Shots"));
        Assert.Equal("35 m", w.Text("recordsmenu/Level1/Longest"));
        // Only the first level was won, so its neighbour has to show the unfinished text and no
        // figures of its own.
        Assert.Equal(RecordsBoard.NotFinished, w.Text("recordsmenu/Level2/Time"));
        Assert.Equal("1", w.Text("recordsmenu/Killed/Value"));
        Assert.Equal("35 m", w.Text("recordsmenu/Longest/Value"));
        Assert.Equal("1", w.Text("recordsmenu/Finished/Value"));

        // The pages turn round the episodes' modes; Back (or Esc) returns to the main menu.
        w.Click("recordsmenu/NextPage");
        Assert.Equal("The Island  ·  Jungle Trail", w.Text("recordsmenu/PageTitle"));
        Assert.Equal(RecordsBoard.NotFinished, w.Text("recordsmenu/Level1/Time"));
        w.Click("recordsmenu/PreviousPage");
        // From the second page, one step back reaches the opening page and this one wraps round to
        // the last.
        w.Click("recordsmenu/PreviousPage");
        Assert.Equal("The Far Shore  ·  Volcano Ridge", w.Text("recordsmenu/PageTitle"));
        w.Press("Escape");
        Assert.True(w.Menus.mainmenu.Active);
        Assert.False(w.Find("AllMenus").FindDeep("recordsmenu")!.Active);

        // The level menu is switched on directly, without the screens a player would pass on the
        // way, and gets one step before its labels are read.
        w.Menus.mainmenu.Active = false;
        w.Menus.levelsmenu.Active = true;
        w.World.Step();
        Assert.Equal($"BEST {timeLeft} s\n2 shots", w.Text("levelsmenu/Mode1/Level1/bestLabel"));
        Assert.False(w.Find("levelsmenu/Mode1/Level2/bestLabel").Active);
    }

    /// <summary>
    /// The same three figures go in for each row, and the flags alone decide which are named. Time
    /// is cut down, 42.7 to 42, while distance is rounded, 87.6 to 88. With no flag set the line is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(NewRecords.None, "")]
    [InlineData(NewRecords.BestTime | NewRecords.FewestShots, "NEW RECORD: most time left (42 s), fewest shots (5)")]
    [InlineData(NewRecords.Stars | NewRecords.LongestShot, "NEW RECORD: more stars, longest shot here (88 m)")]
    public void RecordLine_NamesEachRecordWithItsFigure(NewRecords set, string text) =>
        Assert.Equal(text, LevelCompleteData.RecordText(set, 42.7f, 5, 87.6f));
}
