using System.Numerics;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// A layout container on a widget's node, as the UI's layout walk sees it: it sizes its own widget to its
/// content before the widget is placed, then places its children before they are walked.
/// </summary>
public interface IWidgetLayout
{
    bool Enabled { get; }

    /// <summary>Applies the container's own size rules against its parent's size in design pixels.</summary>
    void SizeOwn(Widget own, Vector2 parentSize);

    /// <summary>Lays the children out in a rectangle of <paramref name="size"/> design pixels.</summary>
    void Arrange(Vector2 size);
}
