using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// A box that receives pointer events for its node. The top-most active, enabled hit area under the pointer
/// gets the press; a disabled one lets it pass through to what lies below. Events reach every component of
/// the node by name: "OnPress" (bool pressed), "OnClick", "OnDrag" (Vector2 delta in pixels), "OnDragEnd", "OnHover" (bool).
/// </summary>
public sealed class HitArea : Component
{
    /// <summary>Box size in design pixels; zero takes the size of the node's widget.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Hit areas of higher depth are tested first; zero takes the node's widget depth.</summary>
    public int Depth { get; set; }
}
