using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>The directional sun: it shines along its node's forward axis with a colour and an intensity.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.95f, 0.85f);

    public float Intensity { get; set; } = 1f;

    protected internal override void OnActivate() => RenderWorld.Of(Engine).Lights.Add(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).Lights.Remove(this);
}
