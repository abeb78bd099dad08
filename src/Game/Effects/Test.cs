using System.Globalization;
using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Effects;

/// <summary>Diagnostic aid: logs the distance from its node to <see cref="o"/> every frame.</summary>
public class Test : Component
{
    public Node o = null!;

    protected override void Tick() =>
        Log.Info(Vector3.Distance(o.Position, Node.Position).ToString(CultureInfo.InvariantCulture));
}
