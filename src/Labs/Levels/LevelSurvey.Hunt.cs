using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.Levels;

public sealed partial class LevelSurvey
{
    /// <summary>What the hunt can go after: a placed animal (one kill) or a spawner (its limit, one every interval), with what shooting one takes.</summary>
    sealed record Quarry(string Name, Vector3 At, int Kills, float Interval, int HitPoints, bool Large, float Wander)
    {
        public static Quarry Placed(Node animal)
        {
            string species = animal.GetComponent<AnimalKind>()?.Kind ?? "";
            int hp = animal.GetComponent<DamageManager>()?.hp ?? 100;
            float wander = animal.GetComponent<Enemy>()?.maxMove.Y ?? 0;
            return new Quarry(animal.Name, animal.Position, 1, 0, hp, IsLarge(species), wander);
        }

        /// <summary>A spawner's animals, each as tough as its toughest species, wandering as far as the farthest.</summary>
        public static Quarry Spawned(Vector3 at, SpawnerEntry entry)
        {
            int hp = 1;
            float wander = 0;
            bool large = false;
            foreach (var species in entry.Species)
            {
                var s = AnimalsFile.Current.Find(species);
                hp = Math.Max(hp, s?.Hp ?? 100);
                wander = MathF.Max(wander, s?.WanderOuter ?? 0);
                large |= IsLarge(species);
            }
            return new Quarry("spawner", at, entry.Limit, entry.Interval, hp, large, wander);
        }

        static bool IsLarge(string species) => !string.Equals(species, "rabbit", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Seconds a player new to the game takes to make <paramref name="kills"/> kills here, playing at
    /// <paramref name="pace"/>: from the start, always on to the quarry the quickest walk reaches next (a spawner's
    /// animals one after another as it makes them), each time walking there, searching, finding, following a wary
    /// animal that runs, and shooting it with the shots, aims and reloads it takes. Infinity when the reachable
    /// animals are too few.
    /// </summary>
    public float HuntSeconds(int kills, FirstTimePace pace)
    {
        var left = new List<(Quarry Q, int Kills)>(quarry.Count);
        foreach (var q in quarry) left.Add((q, q.Kills));
        var here = start;
        float seconds = 0;
        int shots = 0;
        while (kills > 0)
        {
            var routes = grid.Walk(here.X, here.Z);
            int best = -1;
            float bestLeg = float.PositiveInfinity;
            var there = Vector2.Zero;
            for (int i = 0; i < left.Count; i++)
            {
                float leg = pace.LegSeconds(Approach(routes, left[i].Q, pace, out var end));
                if (leg < bestLeg) { bestLeg = leg; best = i; there = end; }
            }
            if (best < 0 || float.IsPositiveInfinity(bestLeg)) return float.PositiveInfinity;
            var (q, n) = left[best];
            int take = Math.Min(n, kills);
            seconds += bestLeg;
            for (int k = 0; k < take; k++)
            {
                int needed = pace.ShotsFor(q.HitPoints, q.Large);
                float shooting = pace.LookSeconds + needed * (pace.AimSeconds + pace.FireInterval);
                // A reload each time the magazine runs out on the way.
                int reloads = Reloads(shots + needed, pace.Magazine) - Reloads(shots, pace.Magazine);
                shots += needed;
                seconds += shooting + reloads * pace.ReloadSeconds;
                // The next of a spawner's animals: searched and followed, and waited for as the spawner makes it.
                if (k + 1 < take) seconds += MathF.Max(pace.LegSeconds(q.Wander / 2 + (pace.Wary ? pace.FleeDistance : 0)), q.Interval - shooting);
            }
            kills -= take;
            // On from where the walk there ended: an open cell by the animal's home.
            here = new Vector3(there.X, 0, there.Y);
            if (take == n) left.RemoveAt(best);
            else left[best] = (q, n - take);
        }
        return seconds;
    }

    /// <summary>Reloads before the last of <paramref name="shots"/> shots, the first magazine loaded at the start.</summary>
    static int Reloads(int shots, int magazine) => shots <= 0 ? 0 : (shots - 1) / Math.Max(1, magazine);

    /// <summary>The metres walked to shoot <paramref name="q"/>: the walk to its home less the shot's range, half its wander, and its flight.</summary>
    static float Approach(WalkRoutes routes, Quarry q, FirstTimePace pace, out Vector2 end)
    {
        float walk = routes.DistanceTo(q.At.X, q.At.Z, Reach, out end);
        if (float.IsPositiveInfinity(walk)) return walk;
        return MathF.Max(0, walk - pace.ShotRange) + q.Wander / 2 + (pace.Wary ? pace.FleeDistance : 0);
    }
}
