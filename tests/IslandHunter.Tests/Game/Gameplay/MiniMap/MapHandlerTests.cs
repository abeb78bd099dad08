using System.Numerics;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.MiniMap;

public class MapHandlerTests
{
    static Camera MapCamera(Vector3 at)
    {
        var node = new Node("MapCamera") { LocalPosition = at, LocalEulerAngles = new Vector3(90, 0, 0) };
        var cam = node.AddComponent(new Camera { FieldOfView = 60f, TargetTexture = new Texture("map", 128, 128) { IsRenderTarget = true } });
        node.AddComponent(new MapHandler { isCamera = true });
        return cam;
    }

    static MapHandler TargetIcon(Camera cam, float height)
    {
        var icon = new Node("Icon") { LocalPosition = new Vector3(0, height, 0), Layer = RenderLayers.MapOnly };
        return icon.AddComponent(new MapHandler { TargetTag = "Finish", mapCamera = cam });
    }

    [Fact]
    public void MapCamera_IsOffForTwoSecondsThenFollowsAndTurnsWithThePlayer()
    {
        using var w = new TestWorld();
        var player = new Node("Player") { Tag = "Player", LocalPosition = new Vector3(5, 3, -7), LocalEulerAngles = new Vector3(0, 130, 0) };
        GameStartManager.Player = player;
        var cam = MapCamera(new Vector3(0, 80, 0));
        var handler = cam.GetComponent<MapHandler>()!;
        w.Run(1.9f);
        Assert.False(cam.Enabled);
        Assert.Null(handler.target);

        w.Run(0.2f);
        player.LocalPosition = new Vector3(12, 4, 9);
        w.Step();

        Assert.True(cam.Enabled);
        Assert.Equal(new Vector3(12, 80, 9), cam.Node.Position);
        var e = cam.Node.LocalEulerAngles;
        Assert.Equal(90f, e.X, 2);
        Assert.Equal(Vector3.Transform(Vector3.UnitY, Rotations.Euler(90, 130, 0)), cam.Node.Up);
        Assert.True(Vector3.Dot(cam.Node.Up, player.Forward) > 0.999f, "the map's top is not the player's heading");
    }

    [Fact]
    public void PlayerArrow_FollowsThePlayerAtItsOwnHeight_AndPointsWhereThePlayerFacesAsItTurns()
    {
        using var w = new TestWorld();
        var player = new Node("Player") { Tag = "Player", LocalPosition = new Vector3(5, 3, -7), LocalEulerAngles = new Vector3(0, 130, 0) };
        GameStartManager.Player = player;
        var arrow = new Node("PlayerIcon") { LocalPosition = new Vector3(0, 60, 0), Layer = RenderLayers.MapOnly };
        arrow.AddComponent(new MapHandler { isPlayer = true });
        w.Run(MapHandler.FindDelay + 0.1f);

        foreach (float yaw in new[] { 130f, 250f, -40f, 0f })
        {
            player.LocalEulerAngles = new Vector3(0, yaw, 0);
            player.LocalPosition += new Vector3(1, 0, 2);
            w.Step();
            Assert.Equal(player.Position with { Y = 60 }, arrow.Position);
            // The arrow's mesh points along its own up: turned flat, that is the player's heading.
            Assert.True(Vector3.Dot(arrow.Up, player.Forward) > 0.999f, $"at yaw {yaw} the arrow points {arrow.Up}, the player faces {player.Forward}");
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(500f, 10f)]
    [InlineData(-400f, -900f)]
    public void TargetIcon_FollowsItsTargetButStaysInsideTheMapView(float x, float z)
    {
        using var w = new TestWorld();
        var cam = MapCamera(new Vector3(0, 80, 0));
        GameStartManager.Player = null;
        new Node("Finish") { Tag = "Finish", LocalPosition = new Vector3(x, 2, z) };
        var icon = TargetIcon(cam, 40f);
        w.Run(2.1f);
        w.Step();

        Assert.Equal(40f, icon.Node.Position.Y, 2);
        var inView = cam.WorldToViewportPoint(icon.Node.Position);
        var raw = cam.WorldToViewportPoint(new Vector3(x, 40f, z));
        Assert.Equal(Math.Clamp(raw.X, 0.05f, 0.95f), inView.X, 3);
        Assert.Equal(Math.Clamp(raw.Y, 0.05f, 0.95f), inView.Y, 3);
        if (x == 0 && z == 0) Assert.Equal(new Vector2(0, 0), new Vector2(icon.Node.Position.X, icon.Node.Position.Z));
        if (x == 500) Assert.Equal(0.95f, inView.X, 3);
    }

    [Fact]
    public void TargetIcon_WhoseTargetIsRemoved_StopsWhereItWas()
    {
        using var w = new TestWorld();
        var cam = MapCamera(new Vector3(0, 80, 0));
        var flag = new Node("Finish") { Tag = "Finish", LocalPosition = new Vector3(3, 0, 4) };
        var icon = TargetIcon(cam, 40f);
        w.Run(2.2f);
        var at = icon.Node.Position;
        Node.Destroy(flag);
        w.Step(5);
        Assert.Equal(at, icon.Node.Position);
    }

    [Fact]
    public void MapCamera_BeforeTheMissionStarts_FollowsTheScenesPlayer_OnceThereIsOne()
    {
        using var w = new TestWorld();
        GameStartManager.Player = null;
        var cam = MapCamera(new Vector3(0, 80, 0));
        var handler = cam.GetComponent<MapHandler>()!;
        w.Run(2.1f);
        Assert.Null(handler.target);

        // The loading screen is still up: the scene's player is there, the mission's not yet.
        var player = new Node("Player") { Tag = "Player", LocalPosition = new Vector3(-40, 6, 25) };
        w.Run(2.1f);
        Assert.Same(player, handler.target);
        Assert.Equal(new Vector3(-40, 80, 25), cam.Node.Position);
    }

    [Fact]
    public void MapCamera_DrawingOneFrameInThree_StaysOffUntilItsPlayerIsFound_ThenDrawsEveryThirdFrame()
    {
        using var w = new TestWorld();
        GameStartManager.Player = new Node("Player") { Tag = "Player" };
        var cam = MapCamera(new Vector3(0, 80, 0));
        cam.GetComponent<MapHandler>()!.drawEvery = 3;
        var drawn = new List<bool>();
        for (int i = 0; i < 110; i++) { w.Step(); drawn.Add(cam.Enabled); }
        Assert.DoesNotContain(true, drawn.Take(100));

        w.Run(0.3f);
        drawn.Clear();
        for (int i = 0; i < 9; i++) { w.Step(); drawn.Add(cam.Enabled); }
        Assert.Equal(3, drawn.Count(d => d));
        for (int i = 3; i < drawn.Count; i++) Assert.Equal(drawn[i - 3], drawn[i]);
    }
}
