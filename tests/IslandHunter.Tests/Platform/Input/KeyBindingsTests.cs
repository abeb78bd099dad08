/*
 * Checks the rules for rebinding keys: which keys an action may take, how the version counts
 * changes, and that input queries follow the current binding. Each test starts from a fresh Table,
 * so no binding carries over from one test to the next.
 */
using IslandHunter.Platform.Input;
using Outcome = IslandHunter.Platform.Input.KeyBindings.Outcome;

namespace IslandHunter.Tests.Platform.Input;

public class KeyBindingsTests
{
    /// <summary>Two groups that never work together and one shared by both, with a reserved key.</summary>
    static KeyBindings Table()
    {
        // R may serve both Reload and Reset because FOOT and WHEEL are separate groups. The order
        // of definition matters too, as the reset test compares the keys in this order.
        var b = new KeyBindings();
        b.Define("Reload", "Reload", "FOOT", "R");
        b.Define("Jump", "Jump", "FOOT", "Space");
        b.Define("Reset", "Reset vehicle", "WHEEL", "R");
        b.Define("Nitro", "Nitro", "WHEEL", "LeftShift");
        b.Define("Pause", "Pause", KeyBindings.Shared, "P");
        b.Reserve("Escape", "Esc pauses");
        return b;
    }

    /// <summary>
    /// The groups decide a clash: Reload may take LeftShift although Nitro has it, but not P,
    /// because Pause is shared. The shared Pause in turn clashes with keys from either group. A
    /// lower-case "r" counts as the R that Reload already has.
    /// </summary>
    [Theory]
    [InlineData("Reload", "T", Outcome.Bound, null)]
    [InlineData("Reload", "r", Outcome.Unchanged, null)]
    [InlineData("Reload", "Space", Outcome.Clash, "Jump")]
    [InlineData("Reload", "LeftShift", Outcome.Bound, null)]
    [InlineData("Reload", "P", Outcome.Clash, "Pause")]
    [InlineData("Pause", "Space", Outcome.Clash, "Jump")]
    [InlineData("Pause", "LeftShift", Outcome.Clash, "Nitro")]
    [InlineData("Nitro", "Escape", Outcome.Reserved, null)]
    [InlineData("Nitro", "Pad A", Outcome.NotAKey, null)]
    [InlineData("Fly", "G", Outcome.UnknownAction, null)]
    public void Bind_RefusesWhatAnotherActionWorkingAtTheSameTimeHas_AndWhatIsNoFreeKey(string action, string key, Outcome outcome, string? clash)
    {
        var b = Table();
        int version = b.Version;
        // ToArray copies the keys now; a lazy query would run only after Bind and compare the new
        // keys with themselves.
        var before = b.Actions.Select(a => a.Key).ToArray();

        Assert.Equal(outcome, b.Bind(action, key, out var holder));
        // The holder is named only for a clash; the other outcomes here leave it null.
        Assert.Equal(clash, holder?.Name);
        if (outcome == Outcome.Bound)
        {
            Assert.Equal(key, b[action]);
            Assert.Equal(version + 1, b.Version);
        }
        else
        {
            Assert.Equal(before, b.Actions.Select(a => a.Key).ToArray());
            Assert.Equal(version, b.Version);
        }
    }

    [Fact]
    public void ResetToDefaults_PutsEveryKeyBack_AndCountsOneChange()
    {
        var b = Table();
        b.Bind("Reload", "T", out _);
        b.Bind("Pause", "K", out _);
        // Read after both binds, so putting two keys back must raise it by one, not two. The
        // second reset finds nothing to change and must leave it alone.
        int version = b.Version;
        b.ResetToDefaults();
        Assert.Equal(new[] { "R", "Space", "R", "LeftShift", "P" }, b.Actions.Select(a => a.Key));
        Assert.Equal(version + 1, b.Version);
        b.ResetToDefaults();
        Assert.Equal(version + 1, b.Version);
    }

    [Fact]
    public void HeldAndPressed_FollowTheBoundKey_NotTheOldOne()
    {
        var input = new InputState();
        var b = Table();
        b.Bind("Jump", "J", out _);
        // Space was Jump's default, so holding it after the rebind must do nothing.
        input.SetKey("Space", true);
        Assert.False(b.Held(input, "Jump"));
        input.SetKey("J", true);
        Assert.True(b.Held(input, "Jump"));
        Assert.True(b.Pressed(input, "Jump"));
        // An unknown action reads as not held instead of throwing, so callers need no check first.
        Assert.False(b.Held(input, "NoSuchAction"));
    }
}
