using System.Numerics;
using IslandHunter.Platform.Input;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// Feeds the left button to the input state each frame. With a raw source its edges are replayed in order, so a
/// press and release between two frames reach the game as a click; a press counts only with the pointer on the
/// window (a release always does). The window's own sample still rules when the raw source has been quiet for
/// two frames and disagrees (a raw source that missed something); without a raw source the sample is all there is.
/// The pointer is fed only when the mouse moves or the button changes, so a pointer that a script holds or moves
/// stays where the script put it. With <c>feedPointer</c> off (the pointer captured for looking) the button's
/// changes are still worked out and listed in <see cref="Changes"/>, but the pointer is left released.
/// </summary>
public sealed class PointerButton
{
    readonly IRawButtonSource? raw;
    readonly List<bool> edges = new();
    readonly List<bool> changes = new();
    bool down;
    int quietFrames;
    bool fed, fedDown;
    Vector2 fedAt;

    public PointerButton(IRawButtonSource? raw) => this.raw = raw;

    /// <summary>The button's changes (true = pressed) found by the last <see cref="Poll"/>, oldest first.</summary>
    public IReadOnlyList<bool> Changes => changes;

    public void Poll(InputState state, Vector2 position, bool sampledDown, bool onWindow, bool feedPointer = true)
    {
        changes.Clear();
        if (raw is null)
        {
            Change(sampledDown);
            Feed(state, position, feedPointer, force: false);
            return;
        }
        edges.Clear();
        raw.Drain(edges);
        if (edges.Count > 0) quietFrames = 0;
        else if (quietFrames < 2) quietFrames++;
        for (int i = 0; i < edges.Count; i++)
        {
            bool e = edges[i];
            if (e == down || (e && !onWindow && feedPointer)) continue;
            Change(e);
            Feed(state, position, feedPointer, force: true);
        }
        if (quietFrames >= 2 && sampledDown != down) Change(sampledDown);
        Feed(state, position, feedPointer, force: false);
    }

    void Change(bool now)
    {
        if (now == down) return;
        down = now;
        changes.Add(now);
    }

    void Feed(InputState state, Vector2 position, bool feedPointer, bool force)
    {
        bool want = feedPointer && down;
        if (!feedPointer && !(fed && fedDown)) return;
        if (fed && !force && want == fedDown && position == fedAt) return;
        fed = true;
        fedDown = want;
        fedAt = position;
        state.SetPointer(position, want);
    }
}
