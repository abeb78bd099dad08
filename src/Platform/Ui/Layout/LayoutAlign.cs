namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// Where a child sits in the space a container gives it along one axis: at the start (left, or top), the
/// centre, the end (right, or bottom), or stretched over all of it.
/// </summary>
public enum LayoutAlign { Start, Center, End, Stretch }
