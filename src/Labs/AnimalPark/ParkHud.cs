using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.AnimalPark;

/// <summary>
/// The park's status line (living and dead animals, the score; written again only when a number changes) and the
/// map's zoom keys, = and -.
/// </summary>
public sealed class ParkHud : Component
{
    public Label? status;
    public ScoreKeeper? score;
    public Map? map;

    int shownAlive = -1, shownDead = -1, shownScore = -1;

    protected override void Tick()
    {
        if (Input.GetKeyDown("Equals")) map?.ZoomIn();
        if (Input.GetKeyDown("Minus")) map?.ZoomOut();
    }

    protected override void AfterTick()
    {
        if (status is null) return;
        var roster = AnimalRoster.Of(Engine);
        int alive = roster.Alive, dead = roster.Dead, total = score?.TotalScore ?? 0;
        if (alive == shownAlive && dead == shownDead && total == shownScore) return;
        shownAlive = alive; shownDead = dead; shownScore = total;
        var last = score is { Kills: > 0 } s ? $"   +{s.LastScore}{(s.LastWasHeadShot ? " head shot" : "")}, {s.LastDistance:0} m" : "";
        status.Text = $"Alive {alive}   Dead {dead}   Score {total}{last}";
    }
}
