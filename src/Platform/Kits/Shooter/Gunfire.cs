using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The engine's word of every shot fired: the gun handler announces each shot before its bullets strike, so
/// that whatever a bullet hits has heard the shot first; anything else that fires may announce its shots too.
/// Listeners subscribe to <see cref="Heard"/> once and are called at once, in the firing component's step;
/// announcing allocates nothing.
/// </summary>
public sealed class Gunfire
{
    public static Gunfire Of(Engine engine) => engine.Services.Get<Gunfire>();

    /// <summary>Called with each shot as it is fired.</summary>
    public event Action<ShotHeard>? Heard;

    /// <summary>Shots announced since the engine started.</summary>
    public int Shots { get; private set; }

    /// <summary>The last shot announced (empty before any).</summary>
    public ShotHeard Last { get; private set; }

    public void Announce(in ShotHeard shot)
    {
        Shots++;
        Last = shot;
        Heard?.Invoke(shot);
    }
}
