using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Hud;

/// <summary>How the HUD's texts stand out from what is behind them.</summary>
public static class HudText
{
    static readonly Color Edge = new(0, 0, 0, 0.85f);

    /// <summary>Over the island itself: a dark outline all round.</summary>
    public static Label Outlined(Label label)
    {
        label.Outline = true;
        label.Shadow = false;
        label.EffectColor = Edge;
        return label;
    }

    /// <summary>
    /// On one of the HUD's dark plates, which already sets it off from the island: a shadow is enough, where an
    /// outline would draw the text many times over in each frame.
    /// </summary>
    public static Label OnPlate(Label label)
    {
        label.Outline = false;
        label.Shadow = true;
        label.EffectColor = Edge;
        return label;
    }
}
