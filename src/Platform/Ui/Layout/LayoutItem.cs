using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui.Layout;

/// <summary>
/// The size rules of one child of a container (see <see cref="LayoutGroup"/>). A child without one is
/// <see cref="SizeRule.Fixed"/> on both axes and aligned as its container says. On the node of a container
/// that no other container holds, <see cref="SizeRule.Fit"/> sizes it to its content and
/// <see cref="SizeRule.Fill"/> stretches it over its parent's width or height (a bar along a screen edge).
/// </summary>
public sealed class LayoutItem : Component
{
    public SizeRule Width { get; set; } = SizeRule.Fixed;

    public SizeRule Height { get; set; } = SizeRule.Fixed;

    /// <summary>Share of the leftover space for a <see cref="SizeRule.Fill"/> rule, relative to the other fillers; 0 or less takes none.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Smallest size a <see cref="SizeRule.Fit"/> or <see cref="SizeRule.Fill"/> rule may give, in design pixels.</summary>
    public float MinWidth { get; set; }

    public float MinHeight { get; set; }

    /// <summary>Overrides the container's horizontal alignment for this child (not along a row's own axis).</summary>
    public LayoutAlign? AlignX { get; set; }

    /// <summary>Overrides the container's vertical alignment for this child (not along a column's own axis).</summary>
    public LayoutAlign? AlignY { get; set; }

    /// <summary>The container leaves this child where it is and keeps no space for it (badges, overlays).</summary>
    public bool Ignore { get; set; }
}
