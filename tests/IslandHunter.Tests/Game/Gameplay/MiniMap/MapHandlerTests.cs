/*
 * Tests that a map icon with a MapHandler finds its target by tag about two seconds after the
 * start, then takes the target's x and z while keeping its own height, and stays put once the
 * target is destroyed.
 */
using System.Numerics;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.MiniMap;

public class MapHandlerTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(500f, 10f)]
    [InlineData(-400f, -900f)]
    public void TargetIcon_FollowsItsTargetAtItsOwnHeight_OnceFound(float x, float z)
    {
        using var w = new TestWorld();
        new Node("Finish") { Tag = "Finish", LocalPosition = new Vector3(x, 2, z) };
        var icon = new Node("Icon") { LocalPosition = new Vector3(0, 40f, 0), Layer = RenderLayers.MapOnly };
        var handler = icon.AddComponent(new MapHandler { TargetTag = "Finish" });
        w.Run(1.9f);
        Assert.Null(handler.target);
        w.Run(0.2f);
        // One more step after the target is found gives the icon a frame in which to move onto it;
        // its own y of 40 survives, and the target's y of 2 is not taken over.
        w.Step();
        Assert.Equal(new Vector3(x, 40f, z), icon.Position);
    }

    [Fact]
    public void TargetIcon_WhoseTargetIsRemoved_StopsWhereItWas()
    {
        using var w = new TestWorld();
        var flag = new Node("Finish") { Tag = "Finish", LocalPosition = new Vector3(3, 0, 4) };
        var icon = new Node("Icon") { LocalPosition = new Vector3(0, 40f, 0), Layer = RenderLayers.MapOnly };
        icon.AddComponent(new MapHandler { TargetTag = "Finish" });
        w.Run(2.2f);
        var at = icon.Position;
        Node.Destroy(flag);
        w.Step(5);
        Assert.Equal(at, icon.Position);
    }
}
