using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The ways to a rewarded video that are not the video's own button (the coin plate's way into the shop, whose one
/// offer is the free-coins video): shown, and pressable, only where the ad service has videos to give, so that on a
/// desktop without ads no button leads to nothing. Each activation looks again.
/// </summary>
public class VideoOffers : Component
{
    /// <summary>Nodes shown exactly when videos can be had.</summary>
    public Node[] shown = Array.Empty<Node>();

    /// <summary>Buttons that press only when videos can be had (they stay on screen for what else they show).</summary>
    public HitArea[] pressable = Array.Empty<HitArea>();

    protected override void OnActivate() => Apply(AdsManager.HasFill);

    void Apply(bool offers)
    {
        foreach (var node in shown) node.Active = offers;
        foreach (var hit in pressable) hit.Enabled = offers;
    }
}
