/*
 * Tests the Map component that turns world positions into indicator positions on the mini-map.
 * NewMap builds the world corners and the map frame that give the scale; the tests then add
 * animals with AddEnemy, step the world and read Indicators. The player comes from the static
 * GameStartManager.Player, so a test that depends on it must set it before stepping. Stepping is
 * also what places the indicators and drops those of destroyed animals.
 */
using System.Numerics;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.MiniMap;

public class MapTests
{
    const float Step = 0.02f;

    /// <summary>A 200 m world ("min" and "max") on a map of 160 units (corners at ±80), so 0.8 map units a metre.</summary>
    static Map NewMap(float zoom = 1f)
    {
        // These nodes are never handed to the Map, so their names are what ties them to it and
        // must stay as they are.
        new Node("min") { LocalPosition = new Vector3(-100, 0, -100) };
        new Node("max") { LocalPosition = new Vector3(100, 0, 100) };
        var frame = new Node("Map");
        var area = Child(frame, "mapArea");
        var min = Child(frame, "minMap"); min.LocalPosition = new Vector3(-80, -80, 0);
        var max = Child(frame, "maxMap"); max.LocalPosition = new Vector3(80, 80, 0);
        return frame.AddComponent(new Map
        {
            minMap = min, maxMap = max, mapArea = area, zoom = zoom,
            enemyIndicater = new Template("indicator", () => new Node("indicator")),
        });
    }

    static Node Child(Node parent, string name)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        return n;
    }

    /// <summary>
    /// The limit is tested before the step, not after it: 49.5 is below 50, so zooming in still
    /// adds a full 1 and gives 50.5, and 1.5 drops to 0.5, while exactly 50 and exactly 1 stay put.
    /// </summary>
    [Theory]
    [InlineData(50f, true, 50f)]
    [InlineData(1f, false, 1f)]
    [InlineData(49.5f, true, 50.5f)]
    [InlineData(1.5f, false, 0.5f)]
    [InlineData(10f, true, 11f)]
    [InlineData(10f, false, 9f)]
    public void Zoom_StepsByOneWithinItsLimits(float from, bool zoomIn, float to)
    {
        using var w = new TestWorld();
        var map = NewMap(from);
        if (zoomIn) map.ZoomIn(); else map.ZoomOut();
        Assert.Equal(to, map.zoom);
    }

    [Fact]
    public void PhysicsStep_RemovesTheIndicatorsOfGoneAnimalsOnePerStep_AndKeepsACarcass()
    {
        using var w = new TestWorld();
        var map = NewMap();
        var animals = new Node[5];
        for (int i = 0; i < animals.Length; i++) { animals[i] = new Node("animal " + i); map.AddEnemy(animals[i]); }
        w.Step(1, Step);
        // Copied to an array before the destruction, since the removed entries can no longer be
        // reached through Indicators afterwards.
        var sprites = map.Indicators.Select(i => i.sprite).ToArray();
        Node.Destroy(animals[1]);
        Node.Destroy(animals[3]);
        Node.Destroy(animals[4]);

        var counts = new List<int>();
        for (int i = 0; i < 4; i++) { w.Step(1, Step); counts.Add(map.Indicators.Count); }

        // Three of five animals are gone, yet each step drops one indicator: 5 becomes 4, 3, 2,
        // and the fourth step finds nothing more to remove.
        Assert.Equal(new[] { 4, 3, 2, 2 }, counts);
        Assert.Equal(new[] { animals[0], animals[2] }, map.Indicators.Select(i => i.target));
        Assert.False(sprites[1].IsAlive || sprites[3].IsAlive || sprites[4].IsAlive);
        Assert.True(sprites[0].IsAlive && sprites[2].IsAlive);
    }

    [Fact]
    public void AddEnemy_PutsANewIndicatorUnderTheMapArea()
    {
        using var w = new TestWorld();
        var map = NewMap();
        var animal = new Node("deer");
        map.AddEnemy(animal);

        var sprite = Assert.Single(map.Indicators).sprite;
        Assert.Same(map.mapArea, sprite.Parent);
        Assert.Equal(Vector3.One, sprite.LocalScale);
        Assert.True(sprite.ActiveInTree);
    }

    [Fact]
    public void PhysicsStep_WithoutAPlayer_LeavesTheIndicatorsAndTheMapAsTheyAre()
    {
        using var w = new TestWorld();
        GameStartManager.Player = null;
        var map = NewMap(2f);
        map.AddEnemy(new Node("deer") { LocalPosition = new Vector3(10, 0, 5) });
        var sprite = map.Indicators[0].sprite;
        var placed = sprite.LocalPosition;
        w.Step(3, Step);

        Assert.Equal(placed, sprite.LocalPosition);
        Assert.Equal(Quaternion.Identity, map.mapArea!.LocalRotation);
    }

    /// <summary>
    /// Offsets from the player are scaled by 0.8 times the zoom, so 10 m at zoom 3 gives 24. The
    /// last case would be (240, 320), of length 400; it is cut to length 40 along the same
    /// direction, giving (24, 32).
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 1f, 8f, 4f)]
    [InlineData(10f, 5f, 3f, 24f, 12f)]
    [InlineData(-20f, 0f, 2f, -32f, 0f)]
    [InlineData(300f, 400f, 1f, 24f, 32f)]
    public void PhysicsStep_WithTheMissionsPlayer_PlacesIndicatorsAroundItWithinTheRadius(float dx, float dz, float zoom, float x, float y)
    {
        using var w = new TestWorld();
        var player = new Node("Player") { LocalPosition = new Vector3(30, 2, -10), LocalEulerAngles = new Vector3(0, 70, 0) };
        GameStartManager.Player = player;
        var map = NewMap(zoom);
        var deer = new Node("deer") { LocalPosition = new Vector3(30 + dx, 0, -10 + dz), LocalEulerAngles = new Vector3(0, 25, 0) };
        map.AddEnemy(deer);
        w.Step(2, Step);

        Assert.Same(player, map.Player);
        var sprite = map.Indicators[0].sprite;
        Assert.Equal(x, sprite.LocalPosition.X, 3);
        Assert.Equal(y, sprite.LocalPosition.Y, 3);
        // The indicator's z angle is the animal's yaw negated, so 25 reads back as 335; the map
        // area takes the player's yaw unchanged.
        Assert.Equal(360f - 25f, sprite.LocalEulerAngles.Z, 2);
        Assert.Equal(70f, map.mapArea!.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void RemoveEnemy_TakesOffTheFirstIndicatorOfThatVeryNode()
    {
        using var w = new TestWorld();
        var map = NewMap();
        var a = new Node("deer");
        var b = new Node("deer");
        map.AddEnemy(a);
        map.AddEnemy(b);
        // The same node is added twice to show that one RemoveEnemy call takes one entry, and that
        // the others keep their order.
        map.AddEnemy(a);
        var first = map.Indicators[0].sprite;

        map.RemoveEnemy(a);

        Assert.Equal(new[] { b, a }, map.Indicators.Select(i => i.target));
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void Scale_ComesFromTheWorldAndMapCorners()
    {
        using var w = new TestWorld();
        var map = NewMap();
        w.Step(1, Step);
        Assert.Equal(0.8f, map.V1, 4);
        Assert.Equal(0.8f, map.V2, 4);
    }
}
