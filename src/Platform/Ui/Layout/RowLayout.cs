namespace IslandHunter.Platform.Ui.Layout;

/// <summary>A row: children left to right (see <see cref="LinearLayout"/>).</summary>
public sealed class RowLayout : LinearLayout
{
    protected override bool Vertical => false;
}
