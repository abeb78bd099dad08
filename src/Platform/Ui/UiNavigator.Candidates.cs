using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Platform.Ui;

public sealed partial class UiNavigator
{
    /// <summary>
    /// The layout entry of <paramref name="node"/> when the focus may rest on it: a button, toggle or slider a
    /// pointer at its centre would press now, outside every <see cref="NoKeyFocus"/> subtree; else -1.
    /// </summary>
    int CandidateIndex(Node node)
    {
        var entries = ui.Entries;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].Node == node) return IsCandidate(i) ? i : -1;
        return -1;
    }

    bool IsCandidate(int i)
    {
        var node = ui.Entries[i].Node;
        if (node.GetComponent<Button>() is null && node.GetComponent<Toggle>() is null && node.GetComponent<Slider>() is null) return false;
        if (!IsPressable(i)) return false;
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.GetComponent<NoKeyFocus>() is { IsRunning: true }) return false;
        return true;
    }

    /// <summary>Its hit area is running, its centre is on screen, and a press there would reach it.</summary>
    bool IsPressable(int i)
    {
        ref readonly var e = ref ui.Entries[i];
        if (e.Hit is not { IsRunning: true }) return false;
        var c = e.HitRect.Center;
        var screen = engine.ScreenSize;
        if (c.X < 0 || c.Y < 0 || c.X > screen.X || c.Y > screen.Y) return false;
        return ui.HitTest(c) == e.Node;
    }

    /// <summary>The entry of the top-most pressable button with <paramref name="role"/> (higher hit depth, then later in the tree), or -1.</summary>
    int TopRole(NavigationRoles role)
    {
        var entries = ui.Entries;
        int best = -1;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Node.GetComponent<NavigationRole>() is not { IsRunning: true } r || !r.Has(role)) continue;
            if (!IsPressable(i)) continue;
            if (best < 0 || entries[i].HitDepth >= entries[best].HitDepth) best = i;
        }
        return best;
    }

    /// <summary>Where a revealed focus goes: the hovered button, the one focused before, the first focus, the nearest to the centre.</summary>
    Node? PickStart(bool hovered)
    {
        if (hovered && ui.HoveredNode is { } h && CandidateIndex(h) >= 0) return h;
        if (focused is not null && CandidateIndex(focused) >= 0) return focused;
        int first = TopRole(NavigationRoles.FirstFocus | NavigationRoles.Confirm);
        if (first >= 0 && IsCandidate(first)) return ui.Entries[first].Node;
        var screen = engine.ScreenSize;
        return Closest(screen / 2);
    }

    Node? Closest(Vector2 point)
    {
        var entries = ui.Entries;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < entries.Length; i++)
        {
            if (!IsCandidate(i)) continue;
            float d = Vector2.DistanceSquared(entries[i].HitRect.Center, point);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best < 0 ? null : entries[best].Node;
    }

    /// <summary>
    /// The candidate that lies in <paramref name="direction"/> from the focused one: ahead of its centre, scored by
    /// the distance ahead plus twice the sideways gap between the boxes (zero while they overlap sideways), so a
    /// button straight ahead wins over a nearer one off to the side; one further aside than ahead is not that way.
    /// None ahead: the focus stays.
    /// </summary>
    Node? Nearest(Node from, Vector2 direction)
    {
        var entries = ui.Entries;
        var a = entries[CandidateIndex(from)].HitRect;
        var side = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Node == from || !IsCandidate(i)) continue;
            var b = entries[i].HitRect;
            var offset = b.Center - a.Center;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead < 1) continue;
            float gap = side.X > 0 ? Gap(a.X, a.Right, b.X, b.Right) : Gap(a.Y, a.Bottom, b.Y, b.Bottom);
            if (gap > ahead) continue;
            float score = ahead + 2 * gap + 0.01f * MathF.Abs(Vector2.Dot(offset, side));
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best < 0 ? null : entries[best].Node;
    }

    static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0, MathF.Max(b0 - a1, a0 - b1));

    /// <summary>The next (or previous) candidate in reading order, rows from the top and left to right in a row, wrapping around.</summary>
    Node? Cycle(Node from, bool forward)
    {
        var entries = ui.Entries;
        var screen = engine.ScreenSize;
        float band = 16 * screen.Y / 720;
        var key = ReadingKey(entries[CandidateIndex(from)].HitRect, band);
        int best = -1, wrap = -1;
        Vector2 bestKey = default, wrapKey = default;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Node == from || !IsCandidate(i)) continue;
            var k = ReadingKey(entries[i].HitRect, band);
            if (forward ? Before(key, k) : Before(k, key))
            {
                if (best < 0 || (forward ? Before(k, bestKey) : Before(bestKey, k))) { best = i; bestKey = k; }
            }
            else if (wrap < 0 || (forward ? Before(k, wrapKey) : Before(wrapKey, k))) { wrap = i; wrapKey = k; }
        }
        int pick = best >= 0 ? best : wrap;
        return pick < 0 ? null : entries[pick].Node;
    }

    static Vector2 ReadingKey(UiRect r, float band) => new(r.Center.X, MathF.Round(r.Center.Y / band));

    static bool Before(Vector2 a, Vector2 b) => a.Y < b.Y || (a.Y == b.Y && a.X < b.X);
}
