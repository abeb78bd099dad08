/*
 * Builds the "Animals" group that LevelSurvey looks up by name, one child node per home at the
 * position the plan gives.
 */
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.MissionLab;

/// <summary>The level's animals in the meadow north of the start.</summary>
public static class MissionLabAnimals
{
    static readonly string[] Species = { "deer", "boar", "rabbit" };

    public static Node Place(Node level, MissionLabPlan plan, int count)
    {
        var root = new Node("Animals");
        root.SetParent(level, false);
        for (int i = 0; i < count; i++)
        {
            // Species repeat in turn, so index 3 is named "deer 4".
            var home = new Node($"{Species[i % Species.Length]} {i + 1}") { LocalPosition = plan.Animal(i, count) };
            home.SetParent(root, false);
        }
        return root;
    }
}
