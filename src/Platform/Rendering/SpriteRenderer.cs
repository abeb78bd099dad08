using IslandHunter.Platform.Scene;

namespace IslandHunter.Platform.Rendering;

/// <summary>A flat picture in the world at its node's pose, tinted (with alpha) by <see cref="Color"/>; one world unit per <see cref="PixelsPerUnit"/> pixels.</summary>
public sealed class SpriteRenderer : Component
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public float PixelsPerUnit { get; set; } = 100;
}
