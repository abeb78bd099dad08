using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;

namespace IslandHunter.Labs.AnimalPark;

/// <summary>
/// The lineup's clip switch: keys 1 to 4 play Idle, Walk, Run or Death on every animal of the row at once, 7 the
/// threat before a charge; 5 kills them all with a head shot and 6 with a body shot, through their damage
/// components (dead bodies included).
/// </summary>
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
        if (Input.GetKeyDown("7")) PlayAll(AnimalThreatClip.Name);
        if (Input.GetKeyDown("5")) ShootAll(DamageManager.HeadPart);
        if (Input.GetKeyDown("6")) ShootAll(AnimalTemplates.BodyPart);
    }

    public void ShootAll(int part)
    {
        foreach (var p in players)
            if (p.IsAlive) p.GetComponent<DamageManager>()?.ApplyDamage(10000, Vector3.UnitX, 10f, part);
    }

    public void PlayAll(string clip)
    {
        Playing = clip;
        foreach (var p in players) p.CrossFade(clip, 0.3f);
    }
}
