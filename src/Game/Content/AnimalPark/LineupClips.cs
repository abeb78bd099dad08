using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Content.AnimalPark;

/// <summary>The lineup's clip switch: keys 1 to 4 play Idle, Walk, Run or Death on every animal of the row at once.</summary>
public sealed class LineupClips : Component
{
    static readonly string[] Clips = { "Idle", "Walk", "Run", "Death" };

    public List<ClipPlayer> players = new();

    public string Playing { get; private set; } = "Walk";

    protected override void OnStart() => PlayAll("Walk");

    protected override void Tick()
    {
        for (int i = 0; i < Clips.Length; i++)
            if (Input.GetKeyDown((i + 1).ToString())) PlayAll(Clips[i]);
    }

    public void PlayAll(string clip)
    {
        Playing = clip;
        foreach (var p in players) p.CrossFade(clip, 0.3f);
    }
}
