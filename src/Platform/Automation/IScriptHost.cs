namespace IslandHunter.Platform.Automation;

/// <summary>What an automation script needs from the host: screenshots and the frame report (window mode only).</summary>
public interface IScriptHost
{
    /// <summary>Saves a screenshot to <paramref name="file"/>; false when there is no window.</summary>
    bool Screenshot(string file);

    /// <summary>Starts the frame report's count again from the next frame; false when no report is being kept.</summary>
    bool RestartReport();
}
