using System.Text.Json;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>
/// Runs one of the menu scripts of the Scripts folder through the automation runner on a menu world. Its dump
/// files are written into the world's data folder; <see cref="Dump"/> reads one back.
/// </summary>
public sealed class MenuScript
{
    readonly MenuWorld w;

    MenuScript(MenuWorld world, ScriptRunner runner)
    {
        w = world;
        Runner = runner;
    }

    public ScriptRunner Runner { get; }

    public static string[] Lines(string file, string dumpFolder)
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Scripts", file));
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].StartsWith("dump ", StringComparison.Ordinal))
                lines[i] = "dump " + Path.Combine(dumpFolder, lines[i][5..].Trim());
        return lines;
    }

    /// <summary>
    /// Runs <paramref name="file"/> to its "quit" and asserts it passed. <paramref name="onDump"/> is called with
    /// a dump's file name in the frame it is written, before the script goes on.
    /// </summary>
    public static MenuScript Run(MenuWorld w, string file, Action<string>? onDump = null, float maxSeconds = 60)
    {
        var runner = new ScriptRunner(Lines(file, w.World.DataPath!), null, file);
        w.World.Engine.System<AutomationSystem>().Play(runner);
        var seen = new HashSet<string>();
        for (int frame = 0; frame < maxSeconds * 60 && !runner.Finished; frame++)
        {
            w.World.Step();
            if (onDump is null) continue;
            foreach (var path in Directory.GetFiles(w.World.DataPath!, "*.json"))
                if (Path.GetFileName(path) != Preferences.FileName && seen.Add(path)) onDump(Path.GetFileName(path));
        }
        Assert.True(runner.Finished, $"{file} did not reach quit");
        Assert.True(runner.ExitCode == 0, runner.Failure);
        return new MenuScript(w, runner);
    }

    public JsonElement Dump(string name) => ReadDump(Path.Combine(w.World.DataPath!, name));

    public static JsonElement ReadDump(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    public static string[] Strings(JsonElement array)
    {
        var list = new List<string>();
        foreach (var e in array.EnumerateArray()) list.Add(e.GetString()!);
        return list.ToArray();
    }

    /// <summary>The progress record as "/data.dat" holds it now.</summary>
    public static UserData.Savedata ProgressFile(MenuWorld w) =>
        UserData.Savedata.From(Read(w.FilePath(GameConstants.fileName), UserData.Savedata.ClassName));

    /// <summary>The player profile as "/PlayerData.dat" holds it now.</summary>
    public static UserData.Player_Data ProfileFile(MenuWorld w) =>
        UserData.Player_Data.From(Read(w.FilePath(GameConstants.PlayerDataFile), UserData.Player_Data.ClassName));

    static NrbfRecord Read(string path, string className)
    {
        Assert.True(File.Exists(path), path + " was not written");
        Assert.True(NrbfReader.TryReadFile(path, className, out var record, out string error), error);
        return record!;
    }
}
