using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// Marks a panel as modal: while it is active, presses reach only the hit areas inside it; a press anywhere
/// else is swallowed. With several modal panels on screen the top-most (in drawing order) wins.
/// </summary>
public sealed class ModalPanel : Component
{
}
