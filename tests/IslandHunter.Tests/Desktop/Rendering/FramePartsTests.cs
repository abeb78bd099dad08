/*
 * Checks how named parts of a drawn frame are switched on and off. Each test starts from a new
 * FrameParts, which has its five parts on, calls Switch, and compares the flags that Shown
 * flattens into one line. Switch returns null when it worked and an error text otherwise.
 */
using IslandHunter.Desktop.Rendering;

namespace IslandHunter.Tests.Desktop.Rendering;

public sealed class FramePartsTests
{
    /// <summary>
    /// The order here fixes the order of the flags in the expected strings; lower-casing turns C#'s
    /// "True" into "true".
    /// </summary>
    static string Shown(FrameParts p) =>
        $"{p.Smoothing} {p.Hud} {p.MiniMap} {p.Sky} {p.Transparent}".ToLowerInvariant();

    /// <summary>Switches in turn from everything on, and what is on after them.</summary>
    [Theory]
    [InlineData("off sky", "true true true false true")]
    [InlineData("off sky hud|on sky", "true false true true true")]
    [InlineData("off all|on minimap", "false false true false false")]
    [InlineData("off smoothing transparent|off smoothing", "false true true true false")]
    [InlineData("off all|on all", "true true true true true")]
    public void Switch_TurnsTheNamedPartsOnlyOnOrOff(string switches, string expected)
    {
        var parts = new FrameParts();
        foreach (var s in switches.Split('|'))
        {
            var words = s.Split(' ');
            Assert.Null(parts.Switch(words[0] == "on", words[1..]));
        }
        Assert.Equal(expected, Shown(parts));
    }

    [Theory]
    [InlineData("sky shadows", "no part named shadows")]
    [InlineData("", "needs the names of parts")]
    public void Switch_WithANameItDoesNotKnow_SaysWhichAndSwitchesNothing(string names, string why)
    {
        var parts = new FrameParts();
        // Splitting "" would give one empty name, so the no-names case passes an empty list
        // instead.
        var error = parts.Switch(false, names.Length == 0 ? [] : names.Split(' '));
        Assert.NotNull(error);
        Assert.Contains(why, error);
        Assert.Contains("smoothing, hud, minimap, sky, transparent", error);
        // "sky" is valid and comes before "shadows", yet stays on: one unknown name cancels the
        // whole call.
        Assert.Equal("true true true true true", Shown(parts));
    }
}
