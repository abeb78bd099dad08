using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

public sealed partial class UiSystem
{
    /// <summary>One textured rectangle drawn by the GUI pass.</summary>
    public readonly record struct GuiCommand(UiRect Rect, Texture? Texture, Color Color, int Depth, int Sequence);

    readonly List<GuiCommand> guiPending = new();
    List<GuiCommand> guiShown = new();
    List<GuiCommand> guiSpare = new();
    int guiFrame = -1;

    /// <summary>
    /// The GUI commands of the last finished frame, in drawing order: higher depth first, so lower depth ends on
    /// top; calls of equal depth in call order. The painter draws them over the widgets.
    /// </summary>
    public IReadOnlyList<GuiCommand> GuiCommands => guiShown;

    internal void AddGui(UiRect rect, Texture? texture, Color color, int depth)
    {
        int frame = engine.Clock.FrameCount;
        if (frame != guiFrame) { guiPending.Clear(); guiFrame = frame; }
        guiPending.Add(new GuiCommand(rect, texture, color, depth, guiPending.Count));
    }

    void CommitGui()
    {
        (guiShown, guiSpare) = (guiSpare, guiShown);
        guiShown.Clear();
        if (guiFrame == engine.Clock.FrameCount) guiShown.AddRange(guiPending);
        guiPending.Clear();
        guiShown.Sort(GuiOrder.Instance);
    }

    sealed class GuiOrder : IComparer<GuiCommand>
    {
        public static readonly GuiOrder Instance = new();
        public int Compare(GuiCommand a, GuiCommand b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Sequence.CompareTo(b.Sequence);
    }
}
