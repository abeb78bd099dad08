namespace IslandHunter.Platform.Ui.Layout;

/// <summary>A column: children top to bottom (see <see cref="LinearLayout"/>).</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override bool Vertical => true;
}
