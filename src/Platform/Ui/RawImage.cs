using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Ui;

/// <summary>A texture (or a camera's render target) drawn into the widget's rectangle.</summary>
public sealed class RawImage : Widget
{
    public Texture? Texture { get; set; }
}
