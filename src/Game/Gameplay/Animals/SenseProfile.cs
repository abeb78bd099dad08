namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// How one species senses the hunter and reacts, as designers tune it. Distances are metres, angles degrees,
/// speeds shares of the animal's walking speed, rates alertness (0..1) a second.
/// </summary>
public sealed class SenseProfile
{
    public string Name = "";

    /// <summary>How far it hears, as a share of how far a sound carries (a shot's loudness, the steps, the engine).</summary>
    public float Hearing = 1f;

    /// <summary>How far it sees a standing hunter; a crouching one is seen at the settings' share of it.</summary>
    public float SightDistance = 30f;

    /// <summary>The whole width of the cone it sees, centred on its facing.</summary>
    public float SightAngle = 200f;

    /// <summary>How long an alerted animal stands turning to look before it acts.</summary>
    public float LookSeconds = 0.5f;

    /// <summary>Alertness it loses a second while it senses nothing.</summary>
    public float CalmRate = 0.12f;

    /// <summary>Running speed when it flees.</summary>
    public float FleeSpeed = 2.4f;

    /// <summary>Others of its species this near flee with it, the same way; 0 for an animal that keeps to itself.</summary>
    public float Herd;

    /// <summary>It charges (when hurt, or when the hunter comes within <see cref="ChargeDistance"/>) rather than always fleeing.</summary>
    public bool Charges;

    /// <summary>An alarmed animal that charges does so when the hunter is nearer than this; farther, it flees.</summary>
    public float ChargeDistance;

    /// <summary>A charge (and a hurt animal's wish to charge) ends when the hunter is farther than this.</summary>
    public float GiveUpDistance;

    /// <summary>Running speed of a charge.</summary>
    public float ChargeSpeed = 3f;

    /// <summary>The share of its running speed left to it at its last hit point (all of it when unhurt).</summary>
    public float HurtFloor = 0.45f;
}
