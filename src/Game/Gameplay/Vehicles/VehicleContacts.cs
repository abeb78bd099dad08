using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The vehicle's contact rules while someone drives it, the same as the player's on foot: touching a node
/// tagged "danger" and reaching one tagged "Finish" (by collision or trigger) are reported once, whichever
/// comes first, through <see cref="DangerTouched"/> and <see cref="FinishReached"/>; the mission decides what
/// they mean. An animal it runs into (anything with a shot receiver, reached through its hit handler when it
/// has one) takes damage by the speed of the hit. Animals in a herd are no walls to rigid bodies, so the vehicle
/// also feels for them ahead of its nose every physics step; each animal is hurt at most once in
/// <see cref="rehitSeconds"/>, however it was met.
/// </summary>
public class VehicleContacts : Component, ITriggerContacts, ICollisionContacts
{
    public VehicleController controller = null!;
    public float damagePerSpeed = 8f;
    public float softestHit = 2f;
    public float rehitSeconds = 1.5f;
    public const string AnimalTag = "Enemy";
    bool isLevelFinish;
    BoxCollider? box;
    readonly List<Collider> near = new(8);
    readonly Node?[] recent = new Node?[4];
    readonly float[] recentUntil = new float[4];

    /// <summary>The first "danger" node the driven vehicle touched (none after the finish).</summary>
    public event Action<VehicleContacts, Node>? DangerTouched;

    /// <summary>The first "Finish" node the driven vehicle reached (none after danger).</summary>
    public event Action<VehicleContacts, Node>? FinishReached;

    /// <summary>True once danger or the finish has been reported.</summary>
    public bool Reported => isLevelFinish;

    /// <summary>Reports again from now on, for a level that starts over.</summary>
    public void Rearm() => isLevelFinish = false;

    protected override void OnCreate() => box = GetComponent<BoxCollider>();

    public void OnCollide(Contact contact)
    {
        if (!controller.driving) return;
        if (Ends(contact.Node)) return;
        float speed = contact.RelativeVelocity.Length();
        if (speed >= softestHit) Hurt(contact.Node, speed);
    }

    protected override void PhysicsTick()
    {
        float speed = controller.Speed;
        if (!controller.driving || box is null || speed < softestHit) return;
        var size = box.Size;
        var nose = Node.TransformPoint(box.Center + new Vector3(0, 0, size.Z * 0.3f));
        int n = Physics.OverlapSphere(nose, MathF.Max(size.X, size.Y) * 0.5f + 0.2f, near);
        for (int i = 0; i < n; i++)
        {
            var c = near[i];
            if (c is CharacterController { DetectCollisions: true } && c.Node.Tag == AnimalTag) Hurt(c.Node, speed);
        }
    }

    /// <summary>True when <paramref name="animal"/> was hurt less than <see cref="rehitSeconds"/> ago; else notes it as hurt now.</summary>
    bool HitLately(Node animal)
    {
        float now = Time.TimeSinceStart;
        int free = 0;
        for (int i = 0; i < recent.Length; i++)
        {
            if (recent[i] == animal && now < recentUntil[i]) return true;
            if (recentUntil[i] < recentUntil[free]) free = i;
        }
        recent[free] = animal;
        recentUntil[free] = now + rehitSeconds;
        return false;
    }

    public void OnTriggerBegin(Collider other)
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
        var animal = ReceiverOf(other, out var receiver);
        if (animal is null || HitLately(animal)) return;
        int damage = (int)MathF.Round(speed * damagePerSpeed);
        var velocity = controller.vehicle.Body?.Velocity ?? default;
        if (other.GetComponent<HitHandler>() is { } handler && handler.Hit(damage, velocity, 0)) return;
        receiver!.ApplyDamage(damage, velocity, 0, 0);
    }

    static Node? ReceiverOf(Node node, out IShotReceiver? receiver)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<IShotReceiver>() is { } r)
            {
                receiver = r;
                return n;
            }
        receiver = null;
        return null;
    }
}
