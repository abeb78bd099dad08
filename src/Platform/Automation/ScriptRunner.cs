using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Automation;

/// <summary>
/// Runs an automation script, one command a line, driving the game as a player would. A failing command ends
/// the run with <see cref="ExitCode"/> 3; "quit" ends it with 0; a script that ends without "quit" leaves the game running.
/// </summary>
public sealed class ScriptRunner : IEngineSystem
{
    public ScriptRunner(string[] lines, IScriptHost? host, string sourceName = "script")
    {
        Lines = lines;
        Host = host;
        SourceName = sourceName;
    }

    public string[] Lines { get; }
    public IScriptHost? Host { get; }
    public string SourceName { get; }

    /// <summary>0 while running and after "quit"; 3 after a failed command.</summary>
    public int ExitCode { get; private set; }

    public bool Finished { get; private set; }
}
