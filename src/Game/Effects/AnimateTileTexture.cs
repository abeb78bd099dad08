using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Effects;

/// <summary>Scrolls the texture of its node's mesh toward negative u at <see cref="speed"/> texture widths a second of game time.</summary>
public class AnimateTileTexture : Component
{
    Material? mat;
    public float speed = 0.01f;

    protected override void OnStart()
    {
        mat = GetComponent<MeshRenderer>()?.Material;
        if (mat is not null) return;
        Log.Warning($"AnimateTileTexture on {Node.Name} has no mesh renderer with a material; it stays still");
        Enabled = false;
    }

    protected override void PhysicsTick()
    {
        if (mat is not null) mat.TextureOffset = new Vector2(-speed * Time.TimeSinceStart, 0);
    }
}
