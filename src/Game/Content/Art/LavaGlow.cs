using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// Makes lava breathe: the shared lava material brightens and dims slowly, as if the melt welled up. Any number of
/// lava nodes may carry one; they all set the same colour from the game's clock.
/// </summary>
public sealed class LavaGlow : Component
{
    /// <summary>Seconds for one swell and ebb.</summary>
    public const float Period = 3.2f;

    /// <summary>The brightness of the lava at <paramref name="time"/> seconds: between 0.82 and 1.</summary>
    public static float Brightness(float time) => 0.91f + 0.09f * MathF.Sin(time * MathF.Tau / Period);

    protected override void Tick()
    {
        float b = Brightness(Time.TimeSinceStart);
        Palette.Lava.Color = new Color(b, b, b, 1f);
    }
}
