/*
 * Checks that key bindings changed on the KEYS page take effect at once, are written to keys.json
 * and are read back by a restarted world. Open leads to the page; a click on an action's button
 * makes the page listen, and the next press is bound, refused or taken as a cancel. The bindings
 * are reached through the static GameKeys.Bindings, which the page, the file and the mission
 * controls share. Tests of file content write keys.json first and then restart, because the file
 * is read at start.
 */
using System.Text;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>The KEYS page changes an action's key as the player presses it, keeps it in keys.json, and the game plays by it.</summary>
public class KeysPageTests
{
    static KeysPage Open(MenuWorld w)
    {
        w.Click("mainmenu/Settings");
        w.Click("settingmenu/ShowKeys");
        return w.Get<KeysPage>("settingmenu/KeysPanel");
    }

    /// <summary>
    /// The action's name is part of the node's path, so a GameKeys constant is enough to find its
    /// label.
    /// </summary>
    static string Shown(MenuWorld w, string action) => w.Text($"settingmenu/KeysPanel/Key_{action}/Label");

    [Fact]
    public void Rebinding_ByAClickAndAKey_ShowsAtOnce_AndSurvivesARestart()
    {
        var w = new MenuWorld();
        Open(w);
        Assert.Equal("R", Shown(w, GameKeys.Reload));
        w.Click("settingmenu/KeysPanel/Key_Reload");
        Assert.True(w.Find("settingmenu/KeysPanel/Listening").Active);
        w.Press("T");
        Assert.False(w.Find("settingmenu/KeysPanel/Listening").Active);
        Assert.Equal("T", Shown(w, GameKeys.Reload));
        Assert.Contains("\"Reload\": \"T\"", File.ReadAllText(w.FilePath("/" + KeyBindingsFile.FileName)));

        // A using variable cannot be assigned again, so w is declared plainly and the restarted
        // world is put under using through the discard-like name below.
        w = w.Restart();
        using var _ = w;
        Assert.Equal("T", GameKeys.Bindings[GameKeys.Reload]);
        Open(w);
        Assert.Equal("T", Shown(w, GameKeys.Reload));
    }

    [Fact]
    public void WaitingForAKey_EscCancels_AClashIsSaidAndRefused_AReservedKeyToo()
    {
        using var w = new MenuWorld();
        var page = Open(w);
        w.Click("settingmenu/KeysPanel/Key_Reload");
        w.Press("V");
        // V already belongs to Camera. The clash is refused and the page goes on listening, so the
        // player can try another key without a second click.
        Assert.Equal(GameKeys.Reload, page.Listening);
        Assert.Contains("Camera", page.answer.Text);
        w.Press("F12");
        Assert.Equal(GameKeys.Reload, page.Listening);
        Assert.Contains("screenshot", page.answer.Text);
        // Escape ends only the wait: the panel stays open and both bindings are as they were.
        w.Press("Escape");
        Assert.Null(page.Listening);
        Assert.True(w.Find("settingmenu/KeysPanel").Active);
        Assert.Equal("R", GameKeys.Bindings[GameKeys.Reload]);
        Assert.Equal("V", GameKeys.Bindings[GameKeys.Camera]);
    }

    [Fact]
    public void MouseButton_CanBeBound_AndResetToDefaults_PutsEveryKeyBack()
    {
        using var w = new MenuWorld();
        Open(w);
        w.Click("settingmenu/KeysPanel/Key_Jump");
        w.Press("MouseMiddle");
        Assert.Equal("Middle click", Shown(w, GameKeys.Jump));
        w.Click("settingmenu/KeysPanel/ResetKeys");
        Assert.Equal("Space", Shown(w, GameKeys.Jump));
        // The reset has to reach the file as well, or the old key would be back after a restart.
        Assert.Contains("\"Jump\": \"Space\"", File.ReadAllText(w.FilePath("/" + KeyBindingsFile.FileName)));
    }

    [Fact]
    public void DamagedKeysFile_IsKeptAside_TheDefaultsPlay_AndBadEntriesAreLoggedOneByOne()
    {
        using var first = new MenuWorld();
        File.WriteAllText(first.FilePath("/" + KeyBindingsFile.FileName), "{ not json");
        using var w = first.Restart();
        Assert.Equal("R", GameKeys.Bindings[GameKeys.Reload]);
        // The unreadable file is kept under a name that starts with keys.json.damaged, so the
        // player's text is not lost when the defaults take over.
        Assert.Contains(Directory.GetFiles(Path.GetDirectoryName(w.FilePath("/x"))!), f => Path.GetFileName(f).StartsWith("keys.json.damaged"));
        Assert.Contains(w.World.LogLines, l => l.Text.Contains("keys.json is unreadable"));

        // Each entry is judged for itself. Reload asks for Space, Jump's default key, and is
        // refused even though this file moves Jump to J; Jump's own entry is taken, and Fly is
        // only logged.
        File.WriteAllText(w.FilePath("/" + KeyBindingsFile.FileName), "{\"Reload\": \"Space\", \"Jump\": \"J\", \"Fly\": \"G\"}", Encoding.UTF8);
        using var again = w.Restart();
        Assert.Equal("R", GameKeys.Bindings[GameKeys.Reload]);
        Assert.Equal("J", GameKeys.Bindings[GameKeys.Jump]);
        Assert.Contains(again.World.LogLines, l => l.Text.Contains("Reload = Space") && l.Text.Contains("Jump"));
        Assert.Contains(again.World.LogLines, l => l.Text.Contains("Fly = G"));
    }

    [Fact]
    public void KeysFileOfBefore_ItsHoldBreathKeyIsTheSprintKeyNow()
    {
        using var first = new MenuWorld();
        File.WriteAllText(first.FilePath("/" + KeyBindingsFile.FileName), "{\"HoldBreath\": \"G\"}", Encoding.UTF8);
        using var w = first.Restart();
        // An entry under the old name HoldBreath moves its key to Sprint and is not reported as
        // unknown.
        Assert.Equal("G", GameKeys.Bindings[GameKeys.Sprint]);
        Assert.DoesNotContain(w.World.LogLines, l => l.Text.Contains("HoldBreath"));
    }

    [Fact]
    public void ReboundKey_PlaysTheAction_AndTheOldKeyNoLonger()
    {
        using var w = new MissionWorld().Start();
        GameKeys.Bindings.Bind(GameKeys.Jump, "J", out _);
        var input = w.Player.GetComponent<ShooterInput>()!;
        // The player is given a second to come to rest, so that the height read next is that of
        // the ground.
        w.Run(1f);
        float ground = w.Player.Node.Position.Y;

        var keys = w.Menu.World.Engine.System<InputState>();
        keys.SetKey("Space", true);
        w.Step();
        keys.SetKey("Space", false);
        // After 0.3 seconds a jump would show clearly in the height; staying within 0.05 of the
        // ground means the old key did nothing.
        w.Run(0.3f);
        Assert.InRange(w.Player.Node.Position.Y, ground - 0.05f, ground + 0.05f);

        keys.SetKey("J", true);
        w.Step();
        keys.SetKey("J", false);
        // The check falls a quarter of a second after the press, while the player is still in the
        // air.
        w.Run(0.25f);
        Assert.True(w.Player.Node.Position.Y > ground + 0.3f, $"J did not jump: {w.Player.Node.Position.Y} from {ground}");
        Assert.NotNull(input);
    }
}
