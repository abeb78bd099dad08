/*
 * Checks the fingerprint that tells whether the 3D view would look the same as before. The
 * constructor builds a small scene with a camera, sun, rock, sprite, blob shadow and sky look, and
 * steps it once. Each theory case takes the fingerprint, makes one change, takes it again and
 * compares the two. A scene with a camera that draws into a texture must give 0 instead.
 */
using System.Numerics;
using IslandHunter.Desktop.Rendering;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Desktop.Rendering;

public sealed class ViewSignatureTests : IDisposable
{
    /// <summary>
    /// Declared first because the nodes the constructor makes need a running world.
    /// </summary>
    readonly TestWorld w = new();
    readonly Camera camera;
    readonly MeshRenderer rock;
    readonly Material stone = new("stone", Color.Gray) { MainTexture = new Texture("moss", 2, 2) };
    readonly SpriteRenderer glint;
    readonly BlobShadow blob;
    readonly SceneLook look;
    readonly Light sun;
    /// <summary>
    /// Not readonly, unlike the scene's parts: the widening case changes it between two
    /// fingerprints.
    /// </summary>
    int width = 1280;

    public ViewSignatureTests()
    {
        camera = new Node("camera").AddComponent<Camera>();
        sun = new Node("sun").AddComponent<Light>();
        var mesh = new Mesh("rock");
        Primitives.AddBox(mesh, Vector3.Zero, Vector3.One, Color.White);
        rock = new Node("rock") { LocalPosition = new(0, 0, 5) }.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { stone } });
        glint = new Node("glint").AddComponent<SpriteRenderer>();
        blob = new Node("deer").AddComponent<BlobShadow>();
        look = new Node("look").AddComponent<SceneLook>();
        w.Step();
    }

    public void Dispose()
    {
        // The quality level is static and would outlive this world, so the case that drops it to 0
        // must not leave it there for later tests.
        QualitySettings.SetQualityLevel(2);
        w.Dispose();
    }

    /// <summary>
    /// Gathers the world and its sorted cameras afresh on each call, so a change made since the
    /// last one counts without a step in between.
    /// </summary>
    ulong Signature()
    {
        var world = RenderWorld.Of(w.Engine);
        return ViewSignature.Of(world, world.SortedCameras(), width, 720);
    }

    /// <summary>Each change the screen pass would draw differently, and whether it shows in the fingerprint.</summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the rock set again to where it is", false)]
    [InlineData("a frame passes", false)]
    [InlineData("the camera moves a millimetre", true)]
    [InlineData("the camera turns", true)]
    [InlineData("the camera zooms", true)]
    [InlineData("the rock moves", true)]
    [InlineData("the rock grows", true)]
    [InlineData("the rock is switched off", true)]
    [InlineData("the rock's mesh changes", true)]
    [InlineData("the stone is tinted", true)]
    [InlineData("the moss texture changes", true)]
    [InlineData("the glint fades", true)]
    [InlineData("the deer's blob moves", true)]
    [InlineData("the sun dims", true)]
    [InlineData("the fog closes in", true)]
    [InlineData("the sky darkens", true)]
    [InlineData("the sun's glow warms", true)]
    [InlineData("the clouds drift for a second", true)]
    [InlineData("the clouds thicken", true)]
    [InlineData("the quality drops", true)]
    [InlineData("the window widens", true)]
    public void Of_ChangeOfWhatIsDrawn_ChangesTheFingerprint(string change, bool changes)
    {
        // Taken before the switch; "nothing" matches no case, which makes it the check that two
        // fingerprints of an untouched scene agree.
        ulong before = Signature();
        switch (change)
        {
            // Assigning an equal position must not count as a move, or code that sets positions
            // every frame would keep the view from ever being reused.
            case "the rock set again to where it is": rock.Node.LocalPosition = rock.Node.LocalPosition; break;
            // One frame's cloud drift must not show, though a whole second's must (see the drift
            // case below); otherwise no two frames would match.
            case "a frame passes": w.Step(); break;
            // Small enough to catch a fingerprint that rounds the camera's position coarsely.
            case "the camera moves a millimetre": camera.Node.LocalPosition += new Vector3(0.001f, 0, 0); break;
            case "the camera turns": camera.Node.LocalEulerAngles = new(0, 1, 0); break;
            case "the camera zooms": camera.FieldOfView = 30; break;
            case "the rock moves": rock.Node.LocalPosition += Vector3.UnitY; break;
            case "the rock grows": rock.Node.LocalScale = new(2, 2, 2); break;
            case "the rock is switched off": rock.Enabled = false; break;
            // The vertices stay as they are: marking the mesh as changed is enough to alter the
            // fingerprint. The same holds for the moss texture.
            case "the rock's mesh changes": rock.Mesh!.MarkChanged(); break;
            case "the stone is tinted": stone.Color = Color.Red; break;
            case "the moss texture changes": stone.MainTexture!.MarkChanged(); break;
            case "the glint fades": glint.Color = glint.Color.WithAlpha(0.5f); break;
            case "the deer's blob moves": blob.Node.LocalPosition = new(3, 0, 3); break;
            case "the sun dims": sun.Intensity = 0.5f; break;
            case "the fog closes in": look.FogEnd = 120; break;
            case "the sky darkens": look.SkyTop = Color.Black; break;
            case "the sun's glow warms": look.SunGlow = Color.Red; break;
            case "the clouds drift for a second": w.Run(1f); break;
            case "the clouds thicken": look.CloudCover = 0.8f; break;
            case "the quality drops": QualitySettings.SetQualityLevel(0); break;
            case "the window widens": width = 1920; break;
        }

        Assert.Equal(changes, Signature() != before);
    }

    [Fact]
    public void Of_ACameraDrawingIntoATexture_IsNeverTheSame()
    {
        // The scene's first camera still draws to the screen; adding this one is enough to turn
        // the whole fingerprint into 0.
        new Node("map camera").AddComponent<Camera>().TargetTexture = new Texture("map", 64, 64) { IsRenderTarget = true };
        w.Step();

        // KeptViews draws a view numbered 0 every time, so 0 means the view may not be reused.
        Assert.Equal(0UL, Signature());
    }
}
