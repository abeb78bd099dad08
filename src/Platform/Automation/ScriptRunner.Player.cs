using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Automation;

public sealed partial class ScriptRunner
{
    /// <summary>How far from the edge of what it teleports to the player is put, in metres.</summary>
    public const float TeleportClearance = 1.5f;

    string waitPath = "";
    bool waitActive;

    /// <summary>How far the mouse moves in one frame of a <c>turn-to</c> or <c>look-to</c>, at most, in pixels.</summary>
    public const float LookStepPixels = 40f;

    /// <summary>How far from the middle counts as there, as a share of the screen's height (a hand holds a moving animal about so close).</summary>
    public const float LookSlack = 0.02f;

    string lookPath = "";
    Vector2 lookOffset;
    bool lookAcross;

    /// <summary>
    /// <c>turn-to PATH SECONDS</c> or <c>look-to PATH DX DY SECONDS</c>: looks round with the mouse until what the
    /// widget shows (its middle, or DX DY design pixels from it) is at the screen's middle. Only what is on screen
    /// guides it: the widget must be shown, and the time runs out if it is never brought there.
    /// </summary>
    bool LookTo(string[] args, bool across, out string error)
    {
        error = "";
        int n = across ? 2 : 4;
        if (args.Length != n || !TryFloat(args[^1], out var s) || s < 0 || (!across && (!TryFloat(args[1], out _) || !TryFloat(args[2], out _))))
        {
            error = across ? "needs PATH SECONDS" : "needs PATH DX DY SECONDS";
            return false;
        }
        lookPath = args[0];
        lookAcross = across;
        lookOffset = across ? Vector2.Zero : new Vector2(float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        secondsLeft = s;
        pending = Pending.LookTo;
        return true;
    }

    /// <summary>One frame of a look: done when there, else the mouse moves a step towards it; false while it goes on.</summary>
    bool ContinueLookTo()
    {
        float slack = LookSlack * Engine.Current.ScreenSize.Y;
        if (LookError(out var off) && MathF.Abs(off.X) <= slack && (lookAcross || MathF.Abs(off.Y) <= slack)) return true;
        secondsLeft -= engine.Clock.UnscaledDeltaTime;
        if (secondsLeft <= 1e-4f)
        {
            TimedOut($"{lookPath} was not brought to the middle of the screen in time");
            return true;
        }
        // Move by a share of what is left: the view turns about as many screen pixels as the mouse moves.
        var step = off * 0.35f;
        if (lookAcross) step.Y = 0;
        if (step.Length() > LookStepPixels) step = Vector2.Normalize(step) * LookStepPixels;
        Input.Input.State.AddPointerMotion(step);
        return false;
    }

    /// <summary>Where the looked-for point is from the screen's middle, in screen pixels (y down); false while the widget is not shown.</summary>
    bool LookError(out Vector2 off)
    {
        off = Vector2.Zero;
        Node? shown = null;
        foreach (var n in FindPath(lookPath)) if (n.ActiveInTree) { shown = n; break; }
        if (shown is null) return false;
        var ui = Ui.UiSystem.For(engine);
        ui.Layout();
        if (!ui.TryGetRect(shown, out var rect)) return false;
        float scale = ui.MainRoot?.Scale ?? 1f;
        var point = rect.Center + new Vector2(lookOffset.X, -lookOffset.Y) * scale;
        off = point - Engine.Current.ScreenSize / 2;
        return true;
    }

    bool AimAt(string path, out string error)
    {
        if (!Player(out var player, out error) || !Target(path, out var node, out error)) return false;
        player.AimAt(Centre(node, out _));
        pending = Pending.Yield;
        return true;
    }

    /// <summary>Beside the node, on the side the player is on, at the ground's height where there is ground.</summary>
    bool Teleport(string path, out string error)
    {
        if (!Player(out var player, out error) || !Target(path, out var node, out error)) return false;
        var centre = Centre(node, out float radius);
        var away = player.Position - centre;
        away.Y = 0;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        var feet = centre + away * (radius + TeleportClearance);
        feet.Y = centre.Y;
        if (Physics.Physics.RayCast(feet + new Vector3(0, 50f, 0), -Vector3.UnitY, out var ground, 200f)) feet.Y = ground.Point.Y;
        player.Teleport(feet, centre);
        pending = Pending.Yield;
        return true;
    }

    bool Look(string[] args, out string error)
    {
        error = "";
        if (!Points(args, 2, out var d)) { error = "needs DX DY, finite numbers of pixels"; return false; }
        Input.Input.State.AddPointerMotion(new Vector2(d[0], d[1]));
        pending = Pending.Yield;
        return true;
    }

    float belowValue;
    Vector2 nudgeStep;

    /// <summary>
    /// <c>nudge DX DY PATH SECONDS</c>: moves the mouse DX DY pixels every frame until the node at PATH is shown (the
    /// aim lowered a little at a time until the HUD says it is on the animal).
    /// </summary>
    bool Nudge(string[] args, out string error)
    {
        error = "";
        if (args.Length != 4 || !TryFloat(args[0], out var dx) || !TryFloat(args[1], out var dy) || !TryFloat(args[3], out var s) || s < 0)
        {
            error = "needs DX DY PATH SECONDS";
            return false;
        }
        nudgeStep = new Vector2(dx, dy);
        waitPath = args[2];
        waitActive = true;
        secondsLeft = s;
        if (!WaitHolds()) pending = Pending.Nudge;
        return true;
    }

    bool ContinueNudge()
    {
        if (WaitHolds()) return true;
        secondsLeft -= engine.Clock.UnscaledDeltaTime;
        if (secondsLeft <= 1e-4f)
        {
            TimedOut($"{waitPath} was not shown in time");
            return true;
        }
        Input.Input.State.AddPointerMotion(nudgeStep);
        return false;
    }

    /// <summary><c>wait-below PATH NUMBER SECONDS</c>: waits until the label at PATH shows a number below NUMBER ("12 m" under 18).</summary>
    bool WaitBelow(string[] args, out string error)
    {
        error = "";
        if (args.Length != 3 || !TryFloat(args[1], out belowValue) || !TryFloat(args[2], out var s) || s < 0)
        {
            error = "needs PATH NUMBER SECONDS";
            return false;
        }
        waitPath = args[0];
        secondsLeft = s;
        if (!BelowHolds()) pending = Pending.WaitBelow;
        return true;
    }

    bool BelowHolds()
    {
        foreach (var n in FindPath(waitPath))
            if (n.ActiveInTree && n.GetComponent<Ui.Label>() is { } label && LeadingNumber(label.Text) is { } v && v < belowValue) return true;
        return false;
    }

    bool ContinueWaitBelow()
    {
        if (BelowHolds()) return true;
        secondsLeft -= engine.Clock.UnscaledDeltaTime;
        if (secondsLeft > 1e-4f) return false;
        TimedOut($"{waitPath} did not show a number below {belowValue.ToString(System.Globalization.CultureInfo.InvariantCulture)} in time");
        return true;
    }

    /// <summary>The first number in <paramref name="text"/> ("84" of "84 m"), or null.</summary>
    static float? LeadingNumber(string text)
    {
        int start = -1;
        for (int i = 0; i < text.Length; i++)
        {
            bool part = char.IsAsciiDigit(text[i]) || (text[i] == '.' && start >= 0);
            if (start < 0 && char.IsAsciiDigit(text[i])) start = i;
            else if (start >= 0 && !part) return Parse(text[start..i]);
        }
        return start < 0 ? null : Parse(text[start..]);
    }

    static float? Parse(string s) => TryFloat(s, out var v) ? v : null;

    bool WaitFor(string[] args, out string error)
    {
        error = "";
        if (args.Length != 3 || args[1] is not ("active" or "inactive") || !TryFloat(args[2], out var s) || s < 0)
        {
            error = "needs PATH active|inactive SECONDS";
            return false;
        }
        waitPath = args[0];
        waitActive = args[1] == "active";
        secondsLeft = s;
        if (WaitHolds()) return true;
        pending = Pending.WaitFor;
        return true;
    }

    /// <summary>"active" holds when a node the path names is active in the tree; "inactive" when none is (or none is left).</summary>
    bool WaitHolds()
    {
        bool anyActive = false;
        foreach (var n in FindPath(waitPath)) if (n.ActiveInTree) { anyActive = true; break; }
        return anyActive == waitActive;
    }

    /// <summary>Moves a waiting <c>wait-for</c> on; false while it still waits.</summary>
    bool ContinueWaitFor()
    {
        if (WaitHolds()) return true;
        secondsLeft -= engine.Clock.UnscaledDeltaTime;
        if (secondsLeft > 1e-4f) return false;
        TimedOut($"{waitPath} did not become {(waitActive ? "active" : "inactive")} in time");
        return true;
    }

    bool Player(out IScriptPlayer player, out string error)
    {
        player = Node.FindFirst<IScriptPlayer>()!;
        error = player is null ? "there is no player in the scene" : "";
        return player is not null;
    }

    bool Target(string path, out Node node, out string error)
    {
        if (path.Length == 0) { node = null!; error = "needs a node path"; return false; }
        var matches = FindPath(path);
        node = null!;
        int active = 0;
        foreach (var m in matches) if (m.ActiveInTree) { node ??= m; active++; }
        error = active == 1 ? "" : matches.Count == 0 ? "no node matches" : active == 0 ? "no active node matches" : $"{active} active nodes match";
        return active == 1;
    }

    /// <summary>The centre of what the node shows or is hit by (its colliders, else its meshes, with its children's), and the half of its widest side.</summary>
    static Vector3 Centre(Node node, out float radius)
    {
        bool found = false;
        Aabb box = default;
        foreach (var c in node.GetComponentsInChildren<Collider>())
            if (!c.IsTrigger) Grow(ref box, ref found, c.Bounds);
        if (!found)
            foreach (var r in node.GetComponentsInChildren<MeshRenderer>())
                if (r.Mesh is not null) Grow(ref box, ref found, r.WorldBounds);
        if (!found) { radius = 0; return node.Position; }
        var size = box.Max - box.Min;
        radius = MathF.Max(size.X, size.Z) * 0.5f;
        return (box.Min + box.Max) * 0.5f;
    }

    static void Grow(ref Aabb box, ref bool found, Aabb more)
    {
        box = found ? new Aabb(Vector3.Min(box.Min, more.Min), Vector3.Max(box.Max, more.Max)) : more;
        found = true;
    }
}
