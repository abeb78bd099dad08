using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Everything an engine has to draw: the enabled cameras, lights, mesh and sprite renderers, blob shadows and scene looks,
/// kept up to date by their activation and deactivation steps so the renderer never searches the scene.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    readonly List<Camera> cameras = new();
    readonly List<SceneLook> looks = new();
    readonly SceneLook defaultLook = new();
    Engine engine = null!;
    bool camerasSorted;

    public IReadOnlyList<Camera> Cameras => cameras;
    public List<MeshRenderer> MeshRenderers { get; } = new();
    public List<SpriteRenderer> Sprites { get; } = new();
    public List<BlobShadow> Blobs { get; } = new();
    public List<Light> Lights { get; } = new();

    /// <summary>The render world of <paramref name="engine"/>.</summary>
    public static RenderWorld Of(Engine engine) => engine.System<RenderWorld>();

    /// <summary>Cameras in drawing order (ascending depth, then order of activation).</summary>
    public IReadOnlyList<Camera> SortedCameras()
    {
        if (!camerasSorted)
        {
            // Insertion sort keeps equal depths in activation order and allocates nothing.
            for (int i = 1; i < cameras.Count; i++)
            {
                var c = cameras[i];
                int j = i - 1;
                while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
                cameras[j + 1] = c;
            }
            camerasSorted = true;
        }
        return cameras;
    }

    /// <summary>
    /// Where drawing onto the screen starts in <paramref name="sorted"/>: at the last camera onto the screen that
    /// covers all of it and clears its colour (to the sky or to a colour), since it paints over everything the
    /// cameras before it drew (a menu's camera left on under a mission); 0 when none does.
    /// </summary>
    public static int FirstShownOnScreen(IReadOnlyList<Camera> sorted)
    {
        int first = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            if (c.TargetTexture is { IsRenderTarget: true } || c.ClearFlags is not (CameraClearFlags.Skybox or CameraClearFlags.SolidColor)) continue;
            var r = c.Rect;
            if (r.X <= 0f && r.Y <= 0f && r.X + r.Width >= 1f && r.Y + r.Height >= 1f) first = i;
        }
        return first;
    }

    /// <summary>
    /// The look to draw with: the one on a node of the loaded scene (the last switched on, when several are),
    /// else one on a persistent node (the menus' own), else the defaults.
    /// </summary>
    public SceneLook Look
    {
        get
        {
            var loaded = engine.SceneManager.ActiveScene;
            SceneLook? persistent = null;
            for (int i = looks.Count - 1; i >= 0; i--)
            {
                var look = looks[i];
                if (look.Node.Scene == loaded && loaded is not null) return look;
                persistent ??= look.Node.IsPersistent ? look : null;
            }
            return persistent ?? defaultLook;
        }
    }

    internal void AddLook(SceneLook look) => looks.Add(look);
    internal void RemoveLook(SceneLook look) => looks.Remove(look);

    /// <summary>The sun: the first enabled light.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    internal void Add(Camera c) { cameras.Add(c); camerasSorted = false; }
    internal void Remove(Camera c) => cameras.Remove(c);

    void IEngineSystem.Attach(Engine e) => engine = e;

    void IEngineSystem.LateFrame(Engine e) => camerasSorted = false;
}
