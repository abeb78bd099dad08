/*
 * Checks where a blob shadow's grid of points lies and how strongly it is drawn, given the ground,
 * the node's heading and the direction to the sun. Make builds the shadow's node, and Grid runs
 * Layout, which fills the points and returns the opacity. Tests that need sloping ground call
 * LieOn first, so that the scene look supplies it. The points run row by row, with index 4 in the
 * centre and 3 and 5 beside it along x.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class BlobShadowTests : IDisposable
{
    static readonly Vector3 Overhead = Vector3.UnitY;
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets its own world, closed again by
    /// Dispose.
    /// </summary>
    readonly TestWorld world = new();

    sealed class Slope : IGroundHeight
    {
        /// <summary>
        /// A tilted plane has a different height at each grid point along x or z, so a shadow laid
        /// flat at the node's height would be caught.
        /// </summary>
        public float HeightAt(float x, float z) => 5f + 0.5f * x - 0.25f * z;
    }

    public void Dispose() => world.Dispose();

    /// <summary>Gives the test's scene a look whose shadows lie on <paramref name="ground"/>.</summary>
    static void LieOn(IGroundHeight ground) => new Node("Look").AddComponent<SceneLook>().ShadowGround = ground;

    static BlobShadow Make(Vector3 at, float yaw = 0f, float radius = 0.5f, float length = 0f)
    {
        var node = new Node("animal") { LocalPosition = at, LocalEulerAngles = new Vector3(0, yaw, 0) };
        return node.AddComponent(new BlobShadow { Radius = radius, Length = length, Opacity = 0.6f });
    }

    static Vector3[] Grid(BlobShadow b, Vector3 toSun, out float opacity)
    {
        var grid = new Vector3[BlobShadow.GridSide * BlobShadow.GridSide];
        opacity = b.Layout(toSun, grid);
        return grid;
    }

    [Fact]
    public void Layout_OnASlope_LiesOnTheGroundUnderTheNode()
    {
        var ground = new Slope();
        LieOn(ground);
        var shadow = Make(new Vector3(2, ground.HeightAt(2, 3), 3));

        var grid = Grid(shadow, Overhead, out float opacity);

        Assert.Equal(0.6f, opacity, 3);
        Assert.All(grid, p => Assert.Equal(ground.HeightAt(p.X, p.Z) + BlobShadow.Lift, p.Y, 3));
        Assert.Equal(new Vector3(2, 0, 3), grid[4] with { Y = 0 });
    }

    /// <summary>
    /// Radius and Length are half extents here: 0.4 gives a width of 0.8 and 1 a length of 2. A yaw
    /// of 90 swaps the two spans.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 2f)]
    [InlineData(90f, 2f, 0.8f)]
    public void Layout_LongAnimal_StretchesAlongItsHeading(float yaw, float acrossX, float alongZ)
    {
        var grid = Grid(Make(Vector3.Zero, yaw, radius: 0.4f, length: 1f), Overhead, out _);

        float spanX = grid.Max(p => p.X) - grid.Min(p => p.X), spanZ = grid.Max(p => p.Z) - grid.Min(p => p.Z);
        Assert.Equal(acrossX, spanX, 2);
        Assert.Equal(alongZ, spanZ, 2);
    }

    [Fact]
    public void Layout_LowSun_FallsAwayFromItAndLonger()
    {
        var lowInTheEast = Vector3.Normalize(new Vector3(1f, 0.2f, 0f));

        var high = Grid(Make(Vector3.Zero), Overhead, out _);
        var low = Grid(Make(Vector3.Zero), lowInTheEast, out _);

        // The sun stands towards +x, so the centre has to move to -x, with no shift along z.
        Assert.True(low[4].X < -0.1f, $"centre {low[4]}");
        Assert.Equal(0f, low[4].Z, 3);
        Assert.True(low[5].X - low[3].X > (high[5].X - high[3].X) * 1.3f);
    }

    /// <summary>
    /// The opacity is full on the ground and gone from 3 m up. At 1.5 m it is 0.197, less than half
    /// of 0.6, so the fade is steeper than a straight line there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(1.5f, 0.6f * 0.5f / 1.525f)]
    [InlineData(3f, 0f)]
    [InlineData(8f, 0f)]
    public void Layout_AboveTheGround_FadesOut(float height, float opacity)
    {
        LieOn(new Slope());
        // The slope's height at x = 0, z = 0 is 5, so height is the node's true distance above the
        // ground.
        var shadow = Make(new Vector3(0, 5f + height, 0));

        Grid(shadow, Overhead, out float drawn);

        Assert.Equal(opacity, drawn, 3);
    }
}
