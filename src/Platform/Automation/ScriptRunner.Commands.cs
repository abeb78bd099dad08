/*
 * Carries out single lines of an automation script. Execute splits a line into a command and its
 * arguments and picks the handler, which acts on the engine, the input state, the UI or the host,
 * and answers false with a message when the command cannot be done. Nothing here blocks: a command
 * that needs more time returns true at once and leaves its unfinished part in pending, with
 * details in shared fields such as secondsLeft, framesLeft, from, to and key. Widget commands look
 * nodes up with FindPath, and Click and tap end in Press.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Platform.Automation;

public sealed partial class ScriptRunner
{
    /// <summary>
    /// Whether the line last given to Execute began with "try "; it is set before the command is
    /// parsed, so it holds even when the command then fails.
    /// </summary>
    bool trying;

    /// <summary>
    /// Returns true when the command was accepted, which for a timed one means only that it has
    /// begun. On false, error says why.
    /// </summary>
    bool Execute(string line, out string error)
    {
        error = "";
        trying = line.StartsWith("try ", StringComparison.Ordinal);
        // The prefix needs its space: a bare "try" stays as it is and ends up as an unknown
        // command.
        if (trying) line = line[4..].TrimStart();
        int space = line.IndexOf(' ');
        string command = space < 0 ? line : line[..space];
        // Both forms are kept because commands differ: rest preserves inner spaces for file names
        // and label text, while args drops runs of them. "tap 10  20" gives args "10" and "20".
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = rest.Length == 0 ? Array.Empty<string>() : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (command)
        {
            case "wait":
                if (args.Length != 1 || !TryFloat(args[0], out var s) || s < 0) { error = "needs a finite number of seconds, 0 or more"; return false; }
                secondsLeft = s;
                // A wait of 0 leaves nothing pending, as does "frames 0" below.
                pending = s > 0 ? Pending.Seconds : Pending.None;
                return true;
            case "frames":
                if (args.Length != 1 || !int.TryParse(args[0], out var n) || n < 0) { error = "needs a whole number of frames"; return false; }
                framesLeft = n;
                pending = n > 0 ? Pending.Frames : Pending.None;
                return true;
            case "seed":
                if (args.Length != 1 || !int.TryParse(args[0], out var seed)) { error = "needs a whole number"; return false; }
                engine.Random.Seed(seed);
                return true;
            case "click": return Click(rest, out error);
            case "click-if": return ClickIfShown(rest, out error);
            case "tap":
                if (!Points(args, 2, out var tp)) { error = "needs X Y, finite numbers"; return false; }
                // Unlike click, a tap looks for no widget and presses whatever lies at the point.
                Press(DesignPoint(tp[0], tp[1]));
                return true;
            case "drag":
                if (!Points(args, 5, out var dp) || dp[4] < 0) { error = "needs X1 Y1 X2 Y2 SECONDS, finite numbers"; return false; }
                from = DesignPoint(dp[0], dp[1]);
                to = DesignPoint(dp[2], dp[3]);
                dragTime = dp[4];
                dragElapsed = 0;
                // The pointer goes down at the start point now; the end point and duration stay in
                // the fields for the Drag state.
                Input.Input.State.SetPointer(from, true);
                pending = Pending.Drag;
                return true;
            case "key": return Key(args, out error);
            case "look": return Look(args, out error);
            case "aim-at": return AimAt(rest, out error);
            case "turn-to": return LookTo(args, across: true, out error);
            case "look-to": return LookTo(args, across: false, out error);
            case "teleport": return Teleport(rest, out error);
            case "wait-for": return WaitFor(args, out error);
            case "wait-below": return WaitBelow(args, out error);
            case "nudge": return Nudge(args, out error);
            case "expect": return ExpectActive(args, out error);
            case "expect-label": return ExpectLabel(rest, out error);
            case "expect-value": return ExpectValue(args, out error);
            case "screenshot":
                if (rest.Length == 0) { error = "needs a file name"; return false; }
                // A missing window is a warning and not a failure, so the same script can run
                // where nothing is drawn; pending is then left alone.
                if (Host is null || !Host.Screenshot(rest))
                {
                    Log.Warning($"{SourceName}: screenshot {rest} skipped: no window");
                    return true;
                }
                // The shot is taken as this frame is drawn: the next command waits for the next frame, so a key
                // pressed after it does not show in it.
                framesLeft = 1;
                pending = Pending.Frames;
                return true;
            case "report-start":
                if (Host is null || !Host.RestartReport()) Log.Warning($"{SourceName}: report-start skipped: no frame report is kept");
                return true;
            case "report-section":
                if (args.Length != 1) { error = "needs one name for the section"; return false; }
                if (Host is null || !Host.StartReportSection(args[0])) Log.Warning($"{SourceName}: report-section skipped: no frame report is kept");
                return true;
            case "parts":
                if (args.Length < 2 || args[0] is not ("on" or "off")) { error = "needs on|off and the names of parts"; return false; }
                if (Host is null) { Log.Warning($"{SourceName}: parts skipped: nothing is drawn"); return true; }
                // The host answers null for success, which becomes the empty error that the next
                // line tests.
                error = Host.SwitchParts(args[0] == "on", args[1..]) ?? "";
                return error.Length == 0;
            case "dump-triangles":
                if (rest.Length == 0) { error = "needs a file name"; return false; }
                if (Host is null || !Host.DumpTriangles(rest)) Log.Warning($"{SourceName}: dump-triangles {rest} skipped: nothing is drawn");
                return true;
            case "dump":
                if (rest.Length == 0) { error = "needs a file name"; return false; }
                WriteDump(rest);
                return true;
            case "quit":
                Quit();
                return true;
            case "quit-if":
                if (args.Length != 2 || args[1] is not ("active" or "inactive")) { error = "needs PATH active|inactive"; return false; }
                // WaitHolds takes no arguments, so the condition must be in these fields before it
                // is called. It is tested once: when it does not hold, the script goes on.
                waitPath = args[0];
                waitActive = args[1] == "active";
                if (WaitHolds()) Quit();
                return true;
            default:
                error = "unknown command";
                return false;
        }
    }

    void Quit()
    {
        ExitCode = 0;
        Finished = true;
        engine.Quit();
    }

    /// <summary>
    /// Presses the centre of a widget, but only if a hit test there finds that same widget.
    /// </summary>
    bool Click(string path, out string error)
    {
        if (path.Length == 0) { error = "needs a node path"; return false; }
        var matches = FindPath(path);
        var clickable = new List<Node>();
        foreach (var m in matches)
            if (m.ActiveInTree && m.GetComponent<HitArea>() is { IsRunning: true }) clickable.Add(m);
        // Only shown widgets with a running hit area count, so a path matching three nodes is
        // accepted if two of them are hidden.
        if (clickable.Count != 1)
        {
            error = clickable.Count == 0
                ? (matches.Count == 0 ? "no node matches" : "no active widget with an enabled hit area matches")
                : $"{clickable.Count} active widgets match";
            return false;
        }
        error = "";
        var target = clickable[0];
        var ui = UiSystem.For(engine);
        ui.Layout();
        if (!ui.TryGetHitRect(target, out var rect)) { error = "the widget is not under a UI root"; return false; }
        var at = rect.Center;
        var screen = Engine.Current.ScreenSize;
        // The far edges are outside: on a screen 1920 wide, x = 1919.5 passes and 1920 does not.
        if (at.X < 0 || at.Y < 0 || at.X >= screen.X || at.Y >= screen.Y) { error = "the widget is off the screen"; return false; }
        var top = ui.HitTest(at);
        // The topmost hit must be the target itself; even a child of it on top counts as covering
        // it.
        if (top != target) { error = top is null ? "the widget is covered (a modal panel or off screen)" : $"the widget is covered by {top.Path}"; return false; }
        Press(at);
        return true;
    }

    /// <summary>As <c>click</c> when a shown widget matches; when none does (an ad that did not come), nothing happens.</summary>
    bool ClickIfShown(string path, out string error)
    {
        error = "";
        if (path.Length == 0) { error = "needs a node path"; return false; }
        foreach (var m in FindPath(path))
            if (m.ActiveInTree && m.GetComponent<HitArea>() is { IsRunning: true }) return Click(path, out error);
        return true;
    }

    /// <summary>
    /// Only puts the pointer down; the point is kept in to and the release is left pending.
    /// </summary>
    void Press(Vector2 screen)
    {
        to = screen;
        Input.Input.State.SetPointer(screen, true);
        pending = Pending.Release;
    }

    bool Key(string[] args, out string error)
    {
        error = "";
        if (args.Length != 2) { error = "needs NAME down|up|press"; return false; }
        var input = Input.Input.State;
        switch (args[1])
        {
            case "down": input.SetKey(args[0], true); break;
            case "up": input.SetKey(args[0], false); break;
            // Only press returns here, keeping the name in key for the KeyUp state; down and up
            // leave the key as set.
            case "press": input.SetKey(args[0], true); key = args[0]; pending = Pending.KeyUp; return true;
            default: error = "the key action is down, up or press"; return false;
        }
        pending = Pending.Yield;
        return true;
    }

    bool ExpectActive(string[] args, out string error)
    {
        error = "";
        if (args.Length != 2 || args[1] is not ("active" or "inactive")) { error = "needs PATH active|inactive"; return false; }
        // The node must exist even when "inactive" is expected: no match is a failure, not an
        // inactive node.
        if (!One(args[0], out var node, out error)) return false;
        bool want = args[1] == "active";
        if (node.ActiveInTree == want) return true;
        error = $"{node.Path} is {(node.ActiveInTree ? "active" : "inactive")}";
        return false;
    }

    /// <summary>
    /// Works on the unsplit text so that labels may hold spaces: "Hud/Ammo 12 / 30" means path
    /// "Hud/Ammo" and text "12 / 30". The path itself cannot contain a space, and a path alone
    /// expects an empty label. The comparison is exact, including case.
    /// </summary>
    bool ExpectLabel(string rest, out string error)
    {
        int space = rest.IndexOf(' ');
        string path = space < 0 ? rest : rest[..space];
        string text = space < 0 ? "" : rest[(space + 1)..];
        if (path.Length == 0) { error = "needs PATH TEXT"; return false; }
        if (!One(path, out var node, out error)) return false;
        string? actual = node.GetComponent<Label>()?.Text ?? node.GetComponent<TextElement>()?.Text;
        if (actual is null) { error = $"{node.Path} has no label"; return false; }
        if (actual == text) return true;
        error = $"label is \"{actual}\", expected \"{text}\"";
        return false;
    }

    bool ExpectValue(string[] args, out string error)
    {
        if (args.Length != 2 || !TryFloat(args[1], out var want)) { error = "needs PATH NUMBER"; return false; }
        if (!One(args[0], out var node, out error)) return false;
        // A slider takes precedence over a toggle, which reads as 1 or 0.
        float? actual = node.GetComponent<Slider>()?.Value ?? (node.GetComponent<Toggle>() is { } t ? (t.Value ? 1 : 0) : null);
        if (actual is null) { error = $"{node.Path} has no slider or toggle"; return false; }
        // With 0.5 expected, 0.5004 passes and 0.502 fails.
        if (MathF.Abs(actual.Value - want) <= 1e-3f) return true;
        error = $"value is {actual.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}, expected {args[1]}";
        return false;
    }

    /// <summary>
    /// Demands exactly one match. On false node is null, so callers must return before using it.
    /// </summary>
    bool One(string path, out Node node, out string error)
    {
        var matches = FindPath(path);
        node = matches.Count == 1 ? matches[0] : null!;
        error = matches.Count == 0 ? "no node matches" : matches.Count > 1 ? $"{matches.Count} nodes match" : "";
        return matches.Count == 1;
    }

    /// <summary>
    /// Parses exactly count numbers, stopping at the first bad one; values is usable only when the
    /// result is true.
    /// </summary>
    static bool Points(string[] args, int count, out float[] values)
    {
        values = new float[count];
        if (args.Length != count) return false;
        for (int i = 0; i < count; i++) if (!TryFloat(args[i], out values[i])) return false;
        return true;
    }

    /// <summary>
    /// Converts a point measured from the top left of the main UI root's design area into screen
    /// coordinates; without a main root the numbers are taken as screen coordinates already.
    /// </summary>
    Vector2 DesignPoint(float x, float y)
    {
        var root = UiSystem.For(engine).MainRoot;
        if (root is null) return new(x, y);
        root.Measure(engine);
        return root.DesignTopLeftToScreen(new(x, y));
    }
}
