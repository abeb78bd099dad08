/*
 * Checks what the hunt's markers and compass report about animals placed at chosen spots round a
 * player who stands at the origin facing +z. xUnit makes a new instance of the class for each
 * case, so each case builds its own HudWorld and disposes of it afterwards. A test places animals
 * and walls, steps the world so that the HUD catches up, and then reads the state of the
 * components.
 */
using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Hud;

/// <summary>The game's own player on a floor facing +z, its shooter HUD and the hunt's markers and compass, with real animals of the game's templates.</summary>
public sealed class HuntHudTests : IDisposable
{
    readonly HudWorld world = new(hunt: true, settle: 0.5f);
    readonly TestWorld w;
    readonly FirstPersonPlayer player;
    readonly Sightings sightings;
    readonly SeenMarkers markers;
    readonly CompassStrip compass;

    /// <summary>
    /// Sightings is set only because the world is built with hunt: true. The markers and the
    /// compass are looked up by node name under the panel, so renaming either node breaks every
    /// test here.
    /// </summary>
    public HuntHudTests()
    {
        (w, player, sightings) = (world.World, world.Player, world.Sightings!);
        markers = world.Panel.FindDeep("SeenMarkers")!.GetComponent<SeenMarkers>()!;
        compass = world.Panel.FindDeep("Compass")!.GetComponent<CompassStrip>()!;
    }

    public void Dispose() => world.Dispose();

    static Enemy Animal(string species, Vector3 at)
    {
        var node = AnimalTemplates.Get(species)!.Spawn(at, Quaternion.Identity);
        var e = node.GetComponent<Enemy>()!;
        // An animal that walked off or dived would change the distances and bearings the tests
        // expect to the metre and degree.
        e.canMove = e.canDive = false;
        return e;
    }

    /// <summary>
    /// The box is centred on the point given and is thin along z, so it blocks a line of sight
    /// running along z. At y = 1 it spans -2 to 4 and leaves no gap at the floor.
    /// </summary>
    static void Wall(Vector3 at) => new Node("Wall") { LocalPosition = at }.AddComponent(new BoxCollider { Size = new Vector3(6, 6, 0.5f) });

    [Theory]
    [InlineData("deer", 0f, 40f, false, 1f, true)]       // ahead in the open
    [InlineData("deer", 0f, 40f, true, 1f, false)]       // a wall between
    [InlineData("rabbit", 0f, 60f, false, 1f, false)]    // beyond a rabbit's distance
    [InlineData("rabbit", 0f, 60f, false, 2.5f, true)]   // through the binoculars
    [InlineData("deer", 0f, -30f, false, 1f, false)]     // behind the player
    [InlineData("deer", 60f, 20f, false, 1f, false)]     // off to the side, out of the view
    public void SeenRule_InViewUnhiddenAndWithinTheSpeciesDistance(string species, float x, float z, bool wall, float reach, bool seen)
    {
        // The last case stands 60 to the side and 20 ahead, about 72 degrees off the line of view.
        // Reach is passed straight to CanSee, so no case has to raise the binoculars.
        var animal = Animal(species, new Vector3(x, 0, z));
        if (wall) Wall(new Vector3(x, 1, z / 2));
        w.Step(2);
        Assert.Equal(seen, Sightings.CanSee(player.Camera!, animal, reach));
    }

    [Fact]
    public void Marker_ComesOnceSeen_ShowsWhileInView_AndGoesWithTheAnimal()
    {
        var deer = Animal("deer", new Vector3(0, 0, 30));
        var hidden = Animal("boar", new Vector3(6, 0, 30));
        // The wall covers x from 3 to 9, which leaves the deer's line along x = 0 open. The line
        // to the boar's position meets the wall right at its inner end, x = 3, so moving either
        // one can uncover the boar.
        Wall(new Vector3(6, 1, 15));
        w.Run(0.5f);
        Assert.True(sightings.HasSeen(deer));
        Assert.False(sightings.HasSeen(hidden));
        Assert.Equal(1, markers.Shown);
        Assert.Same(deer, markers.MarkedBy(0));
        var marker = markers.markers[0];
        Assert.Equal(MapIcons.QuarryMark, marker.SpriteName);
        Assert.Equal("30 m", markers.distances[0].Text);
        Assert.True(marker.Node.LocalPosition.Y > 0, "the marker hangs over the animal, above the view's middle");

        // Turned away, it keeps to the edge of the view on its side, turned to point the way; back, it is over the
        // animal again, seen already, even with a wall put in front of it since.
        player.AimAt(new Vector3(-30, 1.6f, 0));
        // The player now faces -x, which puts the deer a quarter turn to the right: hence the
        // right edge and the 90 degrees.
        w.Step(2);
        Assert.Equal(1, markers.Shown);
        Assert.Same(deer, markers.MarkedBy(0));
        Assert.True(marker.Node.LocalPosition.X > 500, $"the marker stands at {marker.Node.LocalPosition}, not at the right edge");
        Assert.Equal(90f, marker.Node.LocalEulerAngles.Z, 0);
        Wall(new Vector3(0, 1, 15));
        player.AimAt(new Vector3(0, 1.6f, 30));
        w.Step(2);
        Assert.Same(deer, markers.MarkedBy(0));
        Assert.Equal(0f, marker.Node.LocalEulerAngles.Z, 0);

        deer.GetComponent<DamageManager>()!.ApplyDamage(1000, Vector3.Zero, 30, 1);
        w.Step(2);
        Assert.Equal(0, markers.Shown);
        Assert.False(marker.Node.Active);
    }

    [Fact]
    public void Compass_PointsToTheNearestLiveTarget_AtTheEdgeWhenItIsBehind()
    {
        // The deer is at bearing 45 and √(30² + 30²) = 42.4 m away. The boar is about 94 m away at
        // bearing 180 + 32 = 212, so it becomes the target only when the deer is dead.
        var near = Animal("deer", new Vector3(30, 0, 30));
        Animal("boar", new Vector3(-50, 0, -80));
        w.Step(2);
        Assert.Equal(45f, compass.TargetBearing, 0);
        Assert.Equal(45f / compass.HalfSpan, compass.MarkAt, 2);
        Assert.Equal("42 m", compass.distance!.Text);

        near.GetComponent<DamageManager>()!.ApplyDamage(1000, Vector3.Zero, 30, 1);
        w.Step(2);
        Assert.Equal(212f, compass.TargetBearing, 0);
        // From yaw 0, bearing 212 is a short turn of -148 degrees, beyond the strip's span, so the
        // mark stops at the left end, -1.
        Assert.Equal(-1f, compass.MarkAt);
        Assert.True(compass.leftArrow!.Node.Active);
        Assert.False(compass.rightArrow!.Node.Active);
    }

    /// <summary>
    /// The offset is bearing minus yaw, wrapped to the shorter way round: 0 - 350 = -350 becomes
    /// 10. A half turn is equally short both ways, so either sign passes for 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 10f)]
    [InlineData(350f, 0f, -10f)]
    [InlineData(0f, 350f, 10f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(90f, 270f, 180f)]
    public void CompassOffset_IsTheShortTurn(float bearing, float yaw, float offset) =>
        Assert.Equal(offset, MathF.Abs(offset) == 180 ? MathF.Abs(CompassStrip.Offset(bearing, yaw)) : CompassStrip.Offset(bearing, yaw), 3);
}
