namespace IslandHunter.Platform.Automation;

/// <summary>What an automation script needs from the host: screenshots, the frame report and the drawn frame's parts (window mode only).</summary>
public interface IScriptHost
{
    /// <summary>Saves a screenshot to <paramref name="file"/>; false when there is no window.</summary>
    bool Screenshot(string file);

    /// <summary>Starts the frame report's count again from the next frame; false when no report is being kept.</summary>
    bool RestartReport();

    /// <summary>Opens a section of the frame report named <paramref name="name"/> from the next frame; false when no report is being kept.</summary>
    bool StartReportSection(string name) => false;

    /// <summary>
    /// Switches the named parts of the drawn frame on or off, to measure what each costs; null when done (or when
    /// nothing is drawn), else what was wrong with the names.
    /// </summary>
    string? SwitchParts(bool on, IReadOnlyList<string> names) => null;

    /// <summary>Writes the triangles the next frame draws to <paramref name="file"/>; false when nothing is drawn.</summary>
    bool DumpTriangles(string file) => false;
}
