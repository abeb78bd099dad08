using System.Collections;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Effects;

/// <summary>Hides and shows <see cref="target"/> in a fixed rhythm while its own node is active.</summary>
public class Blink : Component
{
    public float onTime = 0.5f;
    public float offTime = 0.3f;
    public Node target = null!;

    protected override void OnActivate() => StartTask(nameof(blinkit));

    // Stopping leaves the target as it is, possibly hidden.
    protected override void OnDeactivate() => StopTask(nameof(blinkit));

    IEnumerator blinkit()
    {
        yield return new WaitGameSeconds(offTime);
        while (true)
        {
            target.Active = false;
            yield return new WaitGameSeconds(onTime);
            target.Active = true;
            yield return new WaitGameSeconds(offTime);
        }
    }
}
