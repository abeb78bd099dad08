namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>What an animal is doing about the hunter. <see cref="Calm"/> is its wander; the others move it instead.</summary>
public enum Reaction
{
    /// <summary>It senses nothing worth a look and wanders about its home.</summary>
    Calm,

    /// <summary>It has stopped and turns to face what it sensed, and watches while it is only wary.</summary>
    Looking,

    /// <summary>It runs away along the ground, keeping out of the sea and off cliffs.</summary>
    Fleeing,

    /// <summary>It faces the hunter with its head down and calls: a second later it charges.</summary>
    Threatening,

    /// <summary>It runs at the hunter.</summary>
    Charging,

    /// <summary>It has reached the hunter: it stands a beat, backs off, and may come again.</summary>
    Recovering,
}
