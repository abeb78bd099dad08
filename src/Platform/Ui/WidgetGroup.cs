namespace IslandHunter.Platform.Ui;

/// <summary>
/// An invisible widget: only a rectangle for its children to anchor to (a centred layout block, a scroll
/// view's viewport with <see cref="Widget.ClipChildren"/>).
/// </summary>
public sealed class WidgetGroup : Widget
{
}
