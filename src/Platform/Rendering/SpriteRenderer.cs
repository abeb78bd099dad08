using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// A picture in the world, centred on its node and turned to face the camera (or lying in the node's plane when
/// <see cref="Billboard"/> is off). Its colour's alpha fades it; sprites are drawn after opaque things, back to front.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>World size in metres before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; } = true;

    protected internal override void OnActivate() => RenderWorld.Of(Engine).Sprites.Add(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).Sprites.Remove(this);
}
