using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// Puts its node (a map icon, its <see cref="MapBlip"/> keeping it in the map's view) where the first node tagged
/// <see cref="TargetTag"/> is, at its own height. The target is looked for 2 s after each activation, once a
/// level has switched on its own; an icon whose target is gone stays where it was.
/// </summary>
public class MapHandler : Component
{
    public const float FindDelay = 2f;

    public Node? target;
    public string TargetTag = "";

    protected override void OnActivate() => CallLater(nameof(SetTargetIndicator), FindDelay);

    public void SetTargetIndicator() => target = Node.FindByTag(TargetTag);

    protected override void AfterTick()
    {
        if (target is not { IsAlive: true } t) return;
        var p = t.Position;
        Node.Position = new System.Numerics.Vector3(p.X, Node.Position.Y, p.Z);
    }
}
