using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The engine's plain UI text: one string drawn left-aligned in its rectangle, coloured by its
/// <see cref="Material"/> (times the widget colour). Diagnostics use it; game panels use <see cref="Label"/>.
/// </summary>
public sealed class TextElement : Widget
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 20;

    public Material Material { get; set; } = new("UI text", Color.White);
}
