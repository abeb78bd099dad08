namespace IslandHunter.Tests.Desktop;

/// <summary>A window test: it runs only where a display is present (CI runs the suite under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is unset (run the tests under xvfb-run to include the window tests)";
    }
}
