/*
 * Runs one menu script in a separate process of the game and judges it by the exit code and the
 * dump left on disk, since the test cannot reach the objects of that process.
 */
using IslandHunter.Tests.Desktop;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>A menu script played by the game executable itself, headless, on an empty data folder.</summary>
public class MenuScriptProcessTests
{
    [Fact]
    public void GameExecutable_SettingsBackScript_ExitsZeroAndDumpsTheMenuState()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ih-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string script = Path.Combine(dir, "settings-back.txt");
            // Lines rewrites each dump command to a full path in this folder, so end.json lands
            // beside the script and not in the game's data folder.
            File.WriteAllLines(script, Lines("menus-settings-back.txt", dir));
            var r = GameProcess.Run("--headless", "--frames", "600", "--data-dir", Path.Combine(dir, "data"), "--script", script);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            string end = Path.Combine(dir, "end.json");
            Assert.True(File.Exists(end), "the game ran no script: no dump was written\n" + r.Output + r.Errors);
            var d = ReadDump(end);
            Assert.Equal("Menus", d.GetProperty("scene").GetString());
            Assert.Equal(new[] { "mainmenu" }, Strings(d.GetProperty("menus")));
            Assert.Empty(Strings(d.GetProperty("AllMenus").GetProperty("MenuStack")));
            // An empty data folder gives a new profile, which starts with 100 coins.
            Assert.Equal(100, d.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
            Assert.True(d.GetProperty("progress").GetProperty("isSound").GetBoolean());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
