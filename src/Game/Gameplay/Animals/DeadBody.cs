using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// A dead-body model: given the animal's pose when it is made, it blends from that pose into its death clip,
/// so the body goes on falling from where the living animal stood.
/// </summary>
public class DeadBody : Component
{
    public ClipPlayer? animations;
    public string DeathPose = "Death";

    protected override void OnStart() => animations?.CrossFade(DeathPose, Enemy.FadeSeconds);
}
