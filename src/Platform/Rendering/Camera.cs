using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>What a camera does with its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of the scene's <see cref="SceneLook"/>.</summary>
    Skybox,
    SolidColor,
    /// <summary>Keeps the colour, clears depth: draws over cameras of lower depth.</summary>
    Depth,
    Nothing,
}

/// <summary>A rectangle in normalised viewport units: origin bottom left, 0..1 across the target.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// A perspective camera at its node's pose, looking along the node's forward (+z). Cameras draw in ascending
/// <see cref="Depth"/> into their <see cref="Rect"/> of the screen or of <see cref="TargetTexture"/>.
/// Viewport points run 0..1 with y up from the bottom left; screen points are pixels with y down from the top
/// left; the z of both is the distance in front of the camera (negative behind it).
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Drawing order: lower first.</summary>
    public float Depth { get; set; }

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Draws into this render target instead of the screen (a mini-map shown by a UI image).</summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>Bit per node layer; a renderer is drawn when its node's layer bit is set. Map-only icons are left out unless named (see <see cref="RenderLayers"/>).</summary>
    public int CullingMask { get; set; } = RenderLayers.DefaultMask;

    /// <summary>The first enabled camera on an active node tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            if (!Engine.HasCurrent) return null;
            var cams = RenderWorld.Of(Engine.Current).Cameras;
            Camera? any = null;
            for (int i = 0; i < cams.Count; i++)
            {
                if (cams[i].Tag == "MainCamera") return cams[i];
                any ??= cams[i];
            }
            return any;
        }
    }

    /// <summary>Width and height in pixels of what the camera draws into (its share of the target).</summary>
    public Vector2 PixelSize
    {
        get
        {
            var target = TargetSize;
            return new(MathF.Max(1, Rect.Width * target.X), MathF.Max(1, Rect.Height * target.Y));
        }
    }

    /// <summary>Size of the whole target: the render texture or the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Screen.Size;

    public float Aspect
    {
        get
        {
            var p = PixelSize;
            return p.X / p.Y;
        }
    }

    public bool CanDraw(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    protected internal override void OnActivate() => RenderWorld.Of(Engine).Add(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).Remove(this);
}
