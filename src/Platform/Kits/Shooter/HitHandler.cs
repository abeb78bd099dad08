using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// Sits on a collider's node and passes the shots that hit that collider to the nearest
/// <see cref="IShotReceiver"/> on the node or one of its ancestors, with its own <see cref="Part"/> number and
/// damage scaled by <see cref="DamageMultiplier"/>. A handler whose receiver is missing swallows the shot.
/// </summary>
public class HitHandler : Component
{
    /// <summary>The body part this collider stands for, passed on with every hit.</summary>
    public int Part;

    /// <summary>How much of a gun's damage this part takes (a head takes double).</summary>
    public float DamageMultiplier = 1f;

    IShotReceiver? receiver;

    /// <summary>The receiver this handler forwards to (found once, on the node or above it), or null.</summary>
    public IShotReceiver? Receiver
    {
        get
        {
            if (receiver is null or Component { IsAlive: false }) receiver = FindReceiver(Node);
            return receiver;
        }
    }

    /// <summary>True for a head's handler: its hits count as head shots.</summary>
    public bool IsHead => this is HeadHitHandler;

    /// <summary>Forwards one hit; returns false when no receiver was found.</summary>
    public bool Hit(int damage, Vector3 velocity, float distance)
    {
        var receiver = Receiver;
        if (receiver is null) return false;
        receiver.ApplyDamage((int)MathF.Round(damage * DamageMultiplier), velocity, distance, Part);
        return true;
    }

    static IShotReceiver? FindReceiver(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<IShotReceiver>();
            if (found is not null) return found;
        }
        return null;
    }
}
