using System.Numerics;

namespace IslandHunter.Game.Gameplay.Animals;

public partial class AnimalSenses
{
    Vector3 heading;

    void React(in HunterSignals h)
    {
        switch (reaction)
        {
            case Reaction.Looking: Look(h); break;
            case Reaction.Fleeing: Flee(h); break;
            case Reaction.Threatening: Threaten(h); break;
            case Reaction.Charging: Charge(h); break;
            case Reaction.Recovering: Recover(h); break;
        }
    }

    /// <summary>Stands turning to the threat; wary it watches, alarmed it acts once it has looked long enough.</summary>
    void Look(in HunterSignals h)
    {
        if (alertness < settings.Wary)
        {
            CalmDown();
            return;
        }
        Steer(Vector3.Zero, 0, threat - Node.Position, Idle);
        if (inState < species.LookSeconds || alertness < settings.Alarmed) return;
        if (WantsToCharge(h)) Menace();
        else TakeFlight(leader: true);
    }

    /// <summary>
    /// A species that charges comes at a hunter on foot who is nearer than its charge distance, or, once it has
    /// been hurt, nearer than the distance at which it gives up.
    /// </summary>
    bool WantsToCharge(in HunterSignals h)
    {
        if (!species.Charges || !h.Present || !h.OnFoot) return false;
        float d = FlatDistance(h.Feet);
        return d < (provoked ? species.GiveUpDistance : species.ChargeDistance);
    }

    /// <summary>Turns its back on the threat and runs; a leader calls the alarm and takes its herd along the same way.</summary>
    void TakeFlight(bool leader)
    {
        var away = Away();
        heading = away.LengthSquared() > 0 ? away : -SensesWorld.Flat(Node.Forward);
        if (heading.LengthSquared() < 1e-6f) heading = Vector3.UnitZ;
        heading = Vector3.Normalize(heading);
        Begin(Reaction.Fleeing);
        if (!leader) return;
        voice?.Alarm();
        world!.Rally(this, heading, threat);
    }

    void Flee(in HunterSignals h)
    {
        if (WantsToCharge(h))
        {
            Menace();
            return;
        }
        if (inState >= settings.MinFleeSeconds && alertness < settings.Wary)
        {
            CalmDown();
            return;
        }
        var here = Node.Position;
        // Alarmed it runs; calming, it slows to a trot before it stops.
        bool running = alertness >= settings.Alarmed;
        float speed = WalkSpeed * (running ? species.FleeSpeed : settings.TrotSpeed) * HurtShare;
        if (!FindFootpath(here, Away(), speed, out var way))
        {
            // Cornered by the sea or a drop: it stands and faces what it fled from.
            Steer(Vector3.Zero, 0, threat - here, Idle);
            return;
        }
        heading = way;
        Steer(way, speed, way, running ? Run : Walk);
    }

    void Menace()
    {
        Begin(Reaction.Threatening);
        voice?.Charge();
    }

    /// <summary>Head down facing the hunter, for the telegraph's second; then the charge. A hunter out of reach ends it.</summary>
    void Threaten(in HunterSignals h)
    {
        if (!h.Present || !h.OnFoot || FlatDistance(h.Feet) > species.GiveUpDistance)
        {
            TakeFlight(leader: false);
            return;
        }
        Steer(Vector3.Zero, 0, h.Feet - Node.Position, ThreatPose);
        if (inState >= settings.TelegraphSeconds) Begin(Reaction.Charging);
    }

    void Charge(in HunterSignals h)
    {
        if (!h.Present || !h.OnFoot || FlatDistance(h.Feet) > species.GiveUpDistance)
        {
            TakeFlight(leader: false);
            return;
        }
        var to = SensesWorld.Flat(h.Feet - Node.Position);
        float d = to.Length();
        if (d <= Reach(h) || inState >= settings.MaxChargeSeconds)
        {
            if (d <= Reach(h)) Strikes++;
            Begin(Reaction.Recovering);
            Steer(Vector3.Zero, 0, to, Idle);
            return;
        }
        var way = to / d;
        Steer(way, WalkSpeed * species.ChargeSpeed * HurtShare, way, Run);
    }

    /// <summary>
    /// After the strike it stands a beat (it is touching the hunter: the blow lands), then backs off; then, if it
    /// still wants to, it threatens and charges again, so a charge hurts once a moment at most.
    /// </summary>
    void Recover(in HunterSignals h)
    {
        var here = Node.Position;
        var from = h.Present ? h.Feet : threat;
        if (inState < settings.StrikeHold) Steer(Vector3.Zero, 0, from - here, Idle);
        else
        {
            var back = SensesWorld.Flat(here - from);
            back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -SensesWorld.Flat(Node.Forward);
            Steer(back, WalkSpeed * settings.BackOffSpeed * HurtShare, back, Walk);
        }
        if (inState < settings.RecoverSeconds) return;
        if (WantsToCharge(h)) Menace();
        else TakeFlight(leader: false);
    }

    /// <summary>The strike's reach: the two bodies touching, with a little to spare.</summary>
    float Reach(in HunterSignals h) => ownRadius + h.Radius + 0.1f;

    float FlatDistance(Vector3 p) => SensesWorld.Flat(p - Node.Position).Length();

    /// <summary>Flat and unit, away from the threat; zero when standing on it.</summary>
    Vector3 Away()
    {
        var away = SensesWorld.Flat(Node.Position - threat);
        return away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Zero;
    }

    string Idle => enemy?.IdlePose ?? "Idle";
    string Walk => enemy?.WalkPose ?? "Walk";
    string Run => enemy?.RunPose ?? "Run";
}
