/*
 * Runs the physics lab's tour for seven seconds in a TestWorld and compares the scene before and
 * after. The walker must have gone some distance, entered and left the pad, and pushed at least
 * one crate, all without a logged error. Starting positions are recorded before the loop because
 * the bodies are moved in place.
 */
using System.Numerics;
using IslandHunter.Game.Content;
using IslandHunter.Labs;
using IslandHunter.Labs.PhysicsLab;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Labs.PhysicsLab;

public class PhysicsLabTests
{
    [Fact]
    public void Tour_WalksThroughThePadIntoTheCrates_WhileBodiesRollDownTheHill()
    {
        using var w = new TestWorld();
        GameBootstrap.RegisterScenes(w.Engine);
        LabScenes.Register(w.Engine.SceneManager.Registry);
        w.Engine.SceneManager.Load(PhysicsLabScene.TourName);
        w.Step(2);
        var walker = Node.FindByName("Walker")!;
        var pad = Node.FindFirst<LabPad>()!;
        var crates = Node.FindAll<RigidBody>().Where(b => b.Node.Name.StartsWith("Crate")).ToList();
        var start = walker.Position;
        // ToList takes the positions now; a lazy query would read them after the run and find no
        // crate moved.
        var crateStart = crates.Select(c => c.Node.Position).ToList();
        bool lit = false;
        // The pad is sampled on every step, since the walker is on it only for part of the tour.
        // Once true, lit stays true, while Inside must be back at 0 by the end.
        for (int i = 0; i < 60 * 7; i++) { w.Step(); lit |= pad.Inside > 0; }

        Assert.True(Vector3.Distance(start, walker.Position) > 8f, $"walked from {start} to {walker.Position}");
        Assert.True(lit, "the pad never lit");
        Assert.Equal(0, pad.Inside);
        // One crate moved by more than half a unit is enough. IndexOf pairs it with its start
        // because both lists keep the same order.
        Assert.Contains(crates, c => Vector3.Distance(c.Node.Position, crateStart[crates.IndexOf(c)]) > 0.5f);
        Assert.Empty(w.Errors);
    }
}
