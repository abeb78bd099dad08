namespace IslandHunter.Tests.Desktop;

/// <summary>
/// A window test: it runs where a display is present. Without one it is skipped on a developer's machine, but
/// where <see cref="RequireVariable"/> is set (CI sets it) it runs and fails, so a render fault cannot pass
/// unseen because the display was missing.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string RequireVariable = "ISLANDHUNTER_REQUIRE_DISPLAY";

    public DisplayFactAttribute() => Skip = SkipReason();

    /// <summary>Why a window test is skipped here, or null when it must run.</summary>
    public static string? SkipReason()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RequireVariable))) return null;
        return "no display: DISPLAY is unset (run the tests under xvfb-run to include the window tests)";
    }
}
