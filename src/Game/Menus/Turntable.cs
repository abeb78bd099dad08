using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>Turns the garage's display platform slowly about the vertical axis.</summary>
public class Turntable : Component
{
    public float degreesPerSecond = 20f;

    protected override void Tick()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
    }
}
