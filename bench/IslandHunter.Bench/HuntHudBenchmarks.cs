using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Bench;

/// <summary>
/// A headless frame of the coast's second level, a hunt, in play, with what helps find the hunt (the seen markers,
/// the compass, the map's key and quarry icons, the crosshair's red dot and the mission's count for the records) on,
/// and the same frame with them switched off: the difference is what they cost. Steady frames must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HuntHudBenchmarks
{
    Engine engine = null!;
    string folder = null!;

    [Params(true, false)]
    public bool HuntHud;

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchGame.Open(out folder);
        MissionFrameBenchmarks.StartCoastLevel(engine, 1);
        if (!HuntHud) SwitchOff(AllMenus.Instance.gameplayui);
        // Past the start-up: the gun raised, the animals seen, the HUD's first lookups over.
        Run(600);
    }

    static void SwitchOff(Node hud)
    {
        foreach (var c in hud.GetComponentsInChildren<Sightings>()) c.Enabled = false;
        foreach (var c in hud.GetComponentsInChildren<SeenMarkers>()) c.Enabled = false;
        foreach (var c in hud.GetComponentsInChildren<CompassStrip>()) c.Enabled = false;
        foreach (var c in hud.GetComponentsInChildren<MapLegend>()) c.Enabled = false;
        foreach (var c in hud.GetComponentsInChildren<MissionTally>()) c.Enabled = false;
        foreach (var c in hud.GetComponentsInChildren<CrosshairView>()) c.OnTarget = null;
        foreach (var c in Node.FindAll<MapMark>()) c.Enabled = false;
    }

    void Run(int frames) => BenchGame.Run(engine, frames);

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Close(engine, folder);
    }

    [Benchmark]
    public void HuntFrame() => engine.Step(1f / 60f);
}
