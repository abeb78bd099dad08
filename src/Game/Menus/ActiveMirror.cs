using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Keeps <see cref="target"/> shown exactly while <see cref="source"/> is: an icon that belongs to a label
/// whose showing a panel script switches (a price's coin).
/// </summary>
public class ActiveMirror : Component
{
    public Node source = null!;
    public Node target = null!;

    protected override void OnActivate() => Tick();

    protected override void Tick()
    {
        if (target.Active != source.Active) target.Active = source.Active;
    }
}
