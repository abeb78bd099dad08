namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// How a container sizes a child along one axis: <see cref="Fixed"/> keeps the widget's own width or height,
/// <see cref="Fit"/> sizes it to its content (a label's text, a container's children), and <see cref="Fill"/>
/// gives it a share of the space left over, by <see cref="LayoutItem.Weight"/>.
/// </summary>
public enum SizeRule { Fixed, Fit, Fill }
