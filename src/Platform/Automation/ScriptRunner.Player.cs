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
        Fail(next, Lines[next - 1].Trim(), $"{waitPath} did not become {(waitActive ? "active" : "inactive")} in time");
        return false;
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
