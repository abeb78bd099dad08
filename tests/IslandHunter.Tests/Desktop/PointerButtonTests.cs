using System.Numerics;
using IslandHunter.Desktop.Input;
using IslandHunter.Platform.Input;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Desktop;

public sealed class PointerButtonTests
{
    /// <summary>Raw edges handed out one poll at a time.</summary>
    sealed class Script(string[] polls) : IRawButtonSource
    {
        int next;
        public void Drain(List<bool> edges)
        {
            if (next < polls.Length) foreach (char c in polls[next]) edges.Add(c == 'd');
            next++;
        }
    }

    /// <summary>
    /// Each poll is "S:EDGES" (S the window's sample, 1 down; EDGES the raw ones, d down, u up; "-" for no raw
    /// source at all); each frame reads back as P (pressed), R (released), H (held), '.' for none of them.
    /// </summary>
    [Theory]
    [InlineData("0:du", "PR")]                         // a tap between two frames: a whole click in one frame
    [InlineData("0:d 1: 1: 0:u", "PH H H R")]          // a press the window samples a frame late: no second press
    [InlineData("1:d 1: 0:u 0:", "PH H R .")]
    [InlineData("0: 0: 1: 1: 0:", ". . PH H R")]       // a quiet raw source: the sample rules
    [InlineData("0:d 0:u", "PH R")]
    [InlineData("1:d 1:ud 1:", "PH PRH H")]            // let go and pressed again between two frames: both edges
    [InlineData("-1 -1 -0", "PH H R")]                 // no raw source
    [InlineData("-0 -0", ". .")]
    public void Poll_RawEdgesAndSamples_GiveTheGameEveryPressOnce(string polls, string frames)
    {
        var steps = polls.Split(' ');
        bool raw = !steps[0].StartsWith('-');
        var edges = new string[steps.Length];
        for (int i = 0; i < steps.Length; i++) edges[i] = raw ? steps[i][2..] : "";
        var button = new PointerButton(raw ? new Script(edges) : null);
        using var w = new TestWorld();
        var state = IslandHunter.Platform.Input.Input.State;
        var seen = new List<string>();
        foreach (var step in steps)
        {
            bool sampled = (raw ? step[0] : step[1]) == '1';
            button.Poll(state, new Vector2(10, 10), sampled, onWindow: true);
            w.Step();
            seen.Add(Flags(state));
        }
        Assert.Equal(frames, string.Join(' ', seen));
    }

    [Fact]
    public void RawPress_OffTheWindow_IsIgnoredButItsReleaseDoesNoHarm()
    {
        var button = new PointerButton(new Script(new[] { "d", "u" }));
        using var w = new TestWorld();
        var state = IslandHunter.Platform.Input.Input.State;
        button.Poll(state, Vector2.Zero, false, onWindow: false);
        w.Step();
        Assert.Equal(".", Flags(state));
        button.Poll(state, Vector2.Zero, false, onWindow: true);
        w.Step();
        Assert.Equal(".", Flags(state));
    }

    static string Flags(InputState s)
    {
        string f = (s.PointerPressed ? "P" : "") + (s.PointerReleased ? "R" : "") + (s.PointerHeld ? "H" : "");
        return f.Length == 0 ? "." : f;
    }
}
