/*
 * Checks that a default camera skips the map-only layer while a camera with the Everything mask
 * draws it.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public class RenderLayersTests
{
    /// <summary>
    /// Layers 0 and 8 pass both masks; MapOnly is the row where the two cameras must differ.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(8, true, true)]
    [InlineData(RenderLayers.MapOnly, false, true)]
    public void Cameras_LeaveMapOnlyIconsToTheCamerasThatNameThem(int layer, bool byDefault, bool mapCamera)
    {
        using var w = new TestWorld();
        var eye = new Node("Eye").AddComponent<Camera>();
        var map = new Node("Map").AddComponent(new Camera { CullingMask = RenderLayers.Everything });

        Assert.Equal(byDefault, eye.CanDraw(layer));
        Assert.Equal(mapCamera, map.CanDraw(layer));
    }
}
