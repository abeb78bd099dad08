namespace IslandHunter.Platform.Automation;

/// <summary>What an automation script needs from the host: screenshots (window mode only).</summary>
public interface IScriptHost
{
    /// <summary>Saves a screenshot to <paramref name="file"/>; false when there is no window.</summary>
    bool Screenshot(string file);
}
