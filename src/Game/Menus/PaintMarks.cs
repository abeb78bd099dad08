using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Marks the paint the vehicle wears: the button of the vehicle's current paint shows its check badge, the
/// others hide theirs. It follows refills of the list, purchases and centring (which sets an owned paint).
/// </summary>
public class PaintMarks : Component
{
    /// <summary>Name of the badge node in each paint button.</summary>
    public const string MarkName = "CurrentMark";

    public Paints paints = null!;

    Car? car;
    Node? first;
    int current = -1;

    protected override void OnActivate() => car = null;

    protected override void Tick()
    {
        var shown = paints.CurrentCar;
        var nodes = paints.PaintNodes;
        if (shown is null || nodes.Count == 0) return;
        if (shown == car && nodes[0] == first && shown.CurrentPaint == current) return;
        car = shown;
        first = nodes[0];
        current = shown.CurrentPaint;
        for (int i = 0; i < nodes.Count; i++)
        {
            var mark = nodes[i].Find(MarkName);
            if (mark is not null && mark.Active != (i == current)) mark.Active = i == current;
        }
    }
}
