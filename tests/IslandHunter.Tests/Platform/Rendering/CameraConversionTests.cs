/*
 * Checks the camera's conversions between world, viewport and screen points, and its picking ray,
 * against values worked out by hand. All tests share a 1280 by 720 screen and a 60 degree camera
 * at the origin, set up in the constructor, and change the pose, rectangle or target as they need.
 * Viewport y grows upwards from 0 to 1 while screen y grows downwards in pixels, and z carries the
 * depth in metres through every conversion.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class CameraConversionTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Camera camera;

    public CameraConversionTests()
    {
        // Field initialisers run before the constructor body, so the test world already exists
        // here. The size fixes the 16:9 aspect that the expected widths rest on.
        Engine.Current.ScreenSize = new Vector2(1280, 720);
        camera = new Node("cam").AddComponent(new Camera { FieldOfView = 60f });
    }

    public void Dispose() => world.Dispose();

    // Half the view's height at 10 m is 10 tan 30 = 5.7735; half its width is that times 16/9.
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f, 640f, 360f)]
    [InlineData(-10.264f, -5.7735f, 10f, 0f, 0f, 0f, 720f)]
    [InlineData(10.264f, 5.7735f, 10f, 1f, 1f, 1280f, 0f)]
    [InlineData(-10.264f, 5.7735f, 10f, 0f, 1f, 0f, 0f)]
    [InlineData(10.264f, -5.7735f, 10f, 1f, 0f, 1280f, 720f)]
    [InlineData(5.132f, 0f, 10f, 0.75f, 0.5f, 960f, 360f)]
    // Behind the camera: depth is negative and the picture is mirrored through the centre.
    [InlineData(5.132f, 2.88675f, -10f, 0.25f, 0.25f, 320f, 540f)]
    public void Conversions_TableOfPoints_MatchBothWays(float wx, float wy, float wz, float vx, float vy, float sx, float sy)
    {
        // The camera is at the origin and unturned, so wz is the depth itself. For x = 5.132 at 10
        // m, half of the half width gives 0.5 + 0.25 = 0.75, or pixel 960.
        var worldPoint = new Vector3(wx, wy, wz);
        var viewport = camera.WorldToViewportPoint(worldPoint);
        var screen = camera.WorldToScreenPoint(worldPoint);

        AssertClose(new Vector3(vx, vy, wz), viewport, 1e-3f);
        AssertClose(new Vector3(sx, sy, wz), screen, 0.5f);
        // From here on the computed points are fed back, so each conversion is also checked
        // against its inverse.
        AssertClose(screen, camera.ViewportToScreenPoint(viewport), 0.5f);
        AssertClose(viewport, camera.ScreenToViewportPoint(screen), 1e-3f);
        AssertClose(worldPoint, camera.ViewportToWorldPoint(viewport), 2e-3f);
        AssertClose(worldPoint, camera.ScreenToWorldPoint(screen), 2e-3f);
    }

    [Fact]
    public void Conversions_CameraLookingDownAndTurned_FollowItsPose()
    {
        camera.Node.Position = new Vector3(3, 20, 4);
        camera.Node.LocalEulerAngles = new Vector3(90, 90, 0);

        // Looking down with yaw 90 the camera's up is +x: a point east of it shows above the centre.
        var below = camera.WorldToViewportPoint(new Vector3(3, 0, 4));
        // Two metres at a depth of 20 is about 0.087 of the view's height of 23.1 m, so the point
        // should show near y = 0.587.
        var east = camera.WorldToViewportPoint(new Vector3(5, 0, 4));

        AssertClose(new Vector3(0.5f, 0.5f, 20f), below, 1e-3f);
        Assert.True(east.Y > 0.5f && MathF.Abs(east.X - 0.5f) < 1e-3f, $"east at {east}");
        AssertClose(new Vector3(5, 0, 4), camera.ViewportToWorldPoint(east), 1e-3f);
    }

    [Fact]
    public void Conversions_SubViewportAndRenderTarget_UseTheirOwnPixels()
    {
        camera.Rect = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);
        // The rectangle is the lower right quarter of the screen: x runs from 640 to 1280 and y
        // from 360 to 720, so its middle is (960, 540).
        AssertClose(new Vector3(960, 540, 7), camera.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 7)), 1e-3f);
        AssertClose(new Vector3(0.5f, 0.5f, 7), camera.ScreenToViewportPoint(new Vector3(960, 540, 7)), 1e-4f);

        // The full rectangle is put back first, so that the pixels below depend on the texture's
        // size alone.
        camera.Rect = ViewportRect.Full;
        camera.TargetTexture = new Texture("map", 256, 128) { IsRenderTarget = true };
        AssertClose(new Vector3(256, 0, 1), camera.ViewportToScreenPoint(new Vector3(1, 1, 1)), 1e-3f);
        Assert.Equal(2f, camera.Aspect, 3);
    }

    [Fact]
    public void ScreenPointToRay_Centre_PointsAlongForward()
    {
        camera.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        var (origin, direction) = camera.ScreenPointToRay(new Vector3(640, 360, 0));

        AssertClose(Vector3.UnitX, direction, 1e-4f);
        // The ray starts on the near plane, not at the camera's own position.
        AssertClose(new Vector3(camera.NearClipPlane, 0, 0), origin, 1e-4f);
    }

    /// <summary>
    /// One distance covers all three components, so for screen points the tolerance spans pixels
    /// and metres of depth together.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
