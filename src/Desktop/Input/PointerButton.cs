using System.Numerics;
using IslandHunter.Platform.Input;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// Feeds the left button to the input state each frame. With a raw source its edges are replayed in order, so a
/// press and release between two frames reach the game as a click; a press counts only with the pointer on the
/// window (a release always does). The window's own sample still rules when the raw source has been quiet for
/// two frames and disagrees (a raw source that missed something); without a raw source the sample is all there is.
/// </summary>
public sealed class PointerButton
{
    readonly IRawButtonSource? raw;
    readonly List<bool> edges = new();
    bool down;
    int quietFrames;

    public PointerButton(IRawButtonSource? raw) => this.raw = raw;

    public void Poll(InputState state, Vector2 position, bool sampledDown, bool onWindow)
    {
        if (raw is null)
        {
            down = sampledDown;
            state.SetPointer(position, down);
            return;
        }
        edges.Clear();
        raw.Drain(edges);
        if (edges.Count > 0) quietFrames = 0;
        else if (quietFrames < 2) quietFrames++;
        for (int i = 0; i < edges.Count; i++)
        {
            bool e = edges[i];
            if (e == down || (e && !onWindow)) continue;
            down = e;
            state.SetPointer(position, down);
        }
        if (quietFrames >= 2 && sampledDown != down) down = sampledDown;
        state.SetPointer(position, down);
    }
}
