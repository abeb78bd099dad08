using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The vehicle's contact rules while someone drives it, the same as the player's on foot: touching a node
/// tagged "danger" and reaching one tagged "Finish" (by collision or trigger) are reported once, whichever
/// comes first, through <see cref="DangerTouched"/> and <see cref="FinishReached"/>; the mission decides what
/// they mean. An animal it runs into (anything with a shot receiver, reached through its hit handler when it
/// has one) takes damage by the speed of the hit.
/// </summary>
public class VehicleContacts : Component
{
    public VehicleController controller = null!;
    public float damagePerSpeed = 8f;
    public float softestHit = 2f;
    bool isLevelFinish;

    /// <summary>The first "danger" node the driven vehicle touched (none after the finish).</summary>
    public event Action<VehicleContacts, Node>? DangerTouched;

    /// <summary>The first "Finish" node the driven vehicle reached (none after danger).</summary>
    public event Action<VehicleContacts, Node>? FinishReached;

    /// <summary>True once danger or the finish has been reported.</summary>
    public bool Reported => isLevelFinish;

    /// <summary>Reports again from now on, for a level that starts over.</summary>
    public void Rearm() => isLevelFinish = false;

    protected override void OnCollide(Contact contact)
    {
        if (!controller.driving) return;
        if (Ends(contact.Node)) return;
        float speed = contact.RelativeVelocity.Length();
        if (speed >= softestHit) Hurt(contact.Node, speed);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (controller.driving) Ends(other.Node);
    }

    bool Ends(Node other)
    {
        bool danger = other.Tag == "danger", finish = other.Tag == "Finish";
        if (!danger && !finish) return false;
        if (isLevelFinish) return true;
        isLevelFinish = true;
        if (danger) DangerTouched?.Invoke(this, other);
        else FinishReached?.Invoke(this, other);
        return true;
    }

    void Hurt(Node other, float speed)
    {
        int damage = (int)MathF.Round(speed * damagePerSpeed);
        var velocity = controller.vehicle.Body?.Velocity ?? default;
        if (other.GetComponent<HitHandler>() is { } handler && handler.Hit(damage, velocity, 0)) return;
        for (var n = other; n is not null; n = n.Parent)
            if (n.GetComponent<IShotReceiver>() is { } receiver)
            {
                receiver.ApplyDamage(damage, velocity, 0, 0);
                return;
            }
    }
}
