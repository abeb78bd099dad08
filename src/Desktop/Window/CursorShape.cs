using IslandHunter.Platform.Ui;
using Raylib_cs;

namespace IslandHunter.Desktop.Window;

/// <summary>Shows the pointer shape the UI asks for: a hand over what can be pressed, the arrow elsewhere.</summary>
public sealed class CursorShape
{
    PointerCursor shown;

    public void Show(PointerCursor wanted)
    {
        if (wanted == shown) return;
        shown = wanted;
        Raylib.SetMouseCursor(wanted == PointerCursor.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
