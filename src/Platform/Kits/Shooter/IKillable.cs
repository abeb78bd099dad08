namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// A shot receiver that can die. The gun handler asks it before and after a hit, so that the shot that killed
/// gets the kill marker; a receiver without it only ever gets the hit marker.
/// </summary>
public interface IKillable
{
    bool IsDead { get; }
}
