using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Animation;

/// <summary>Advances every running clip player once a frame, after the frame steps, by the scaled frame time.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    readonly List<ClipPlayer> players = new();

    public static AnimationSystem For(Engine engine) => engine.System<AnimationSystem>();

    public void Add(ClipPlayer p) { if (!players.Contains(p)) players.Add(p); }

    public void Remove(ClipPlayer p) => players.Remove(p);

    public void Frame(Engine engine)
    {
        float dt = engine.Clock.DeltaTime;
        for (int i = 0; i < players.Count; i++) players[i].Advance(dt);
    }
}
