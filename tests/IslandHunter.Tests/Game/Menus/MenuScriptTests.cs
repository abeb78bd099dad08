using System.Globalization;
using Xunit;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>
/// Plays the menu automation scripts against the headless menu scene with a small reader of their commands:
/// click, wait, wait-active, expect-active, expect-inactive, expect-label, expect-file, expect-stack, quit.
/// </summary>
public class MenuScriptTests
{
    [Theory]
    [InlineData("menus-settings-back.txt")]
    [InlineData("menus-sound-toggle.txt")]
    [InlineData("menus-garage-road.txt")]
    [InlineData("menus-free-coins.txt")]
    public void Script_RunsToQuit(string file)
    {
        using var w = new MenuWorld();
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Scripts", file));
        bool quit = false;
        for (int i = 0; i < lines.Length && !quit; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', 2);
            string arg = parts.Length > 1 ? parts[1] : "";
            string where = $"{file}:{i + 1}: {line}";
            switch (parts[0])
            {
                case "click": w.Click(arg); break;
                case "wait": w.World.Run(float.Parse(arg, CultureInfo.InvariantCulture)); break;
                case "wait-active":
                    var wa = arg.Split(' ');
                    Assert.True(w.RunUntil(() => Shown(w, wa[0]), float.Parse(wa[1], CultureInfo.InvariantCulture)), where);
                    break;
                case "expect-active": Assert.True(Shown(w, arg), where); break;
                case "expect-inactive": Assert.False(Shown(w, arg), where); break;
                case "expect-label":
                    int q = arg.IndexOf(' ');
                    Assert.True(w.Text(arg[..q]) == arg[(q + 1)..].Trim('"'), where);
                    break;
                case "expect-file": Assert.True(File.Exists(w.FilePath(arg)), where); break;
                case "expect-stack": Assert.True(string.Join(" ", w.StackNames()) == arg, where); break;
                case "quit": quit = true; break;
                default: throw new InvalidOperationException("unknown command: " + where);
            }
        }
        Assert.True(quit, file + " ended without quit");
    }

    static bool Shown(MenuWorld w, string path)
    {
        try { return w.Find(path).ActiveInHierarchy; }
        catch (InvalidOperationException) { return false; }
    }
}
