using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>Shows its node (the binoculars' two round lenses, dark all round) while the binoculars are up.</summary>
public sealed class BinocularsView : Component
{
    public Node? Overlay;

    KitLookup kit;

    protected override void AfterTick()
    {
        if (Overlay is null) return;
        bool up = kit.Guns is { InBinoculars: true };
        if (Overlay.Active != up) Overlay.Active = up;
    }
}
