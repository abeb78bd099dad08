using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// A scene's look: ambient light, distance fog, the sky behind "Skybox" cameras (a gradient from the horizon to
/// the zenith, the sun's disc and glow where the first light comes from, a haze on the horizon towards it, and
/// drifting clouds), and the ground that blob shadows lie on. A scene's builder puts one on a node of the scene;
/// the renderer draws with the look of the loaded scene, else with the one of the persistent nodes (the menus'),
/// else with these defaults. <see cref="Sky"/> computes the sky's colours from it.
/// </summary>
public sealed class SceneLook : Component
{
    float cloudCover;
    int cloudSeed;
    SkyCloud[] clouds = Array.Empty<SkyCloud>();
    int cloudsVersion = -1;

    public SceneLook() => ResetSky();

    public Color AmbientLight { get; set; }

    public bool Fog { get; set; }

    /// <summary>The fog's colour; set it to <see cref="SkyHorizon"/> so that far land melts into the sky.</summary>
    public Color FogColor { get; set; }

    /// <summary>Distance where fog begins; it is complete at <see cref="FogEnd"/> (and never beyond the draw distance).</summary>
    public float FogStart { get; set; }

    public float FogEnd { get; set; }

    public Color SkyTop { get; set; }

    public Color SkyHorizon { get; set; }

    /// <summary>The horizon's colour towards the sun (an evening's gold); alpha is how much of it shows there, in the sky and in the fog alike.</summary>
    public Color SunHaze { get; set; }

    /// <summary>The sun's disc; alpha 0 hides it.</summary>
    public Color SunDisc { get; set; }

    /// <summary>Radius of the sun's disc in degrees of the sky.</summary>
    public float SunDiscSize { get; set; }

    /// <summary>The glow round the sun; alpha is its strength next to the disc.</summary>
    public Color SunGlow { get; set; }

    /// <summary>Share of the sky with clouds, 0 (clear) to 1; changing it lays the clouds out anew.</summary>
    public float CloudCover
    {
        get => cloudCover;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value != cloudCover) { cloudCover = value; CloudVersion++; }
        }
    }

    /// <summary>Which clouds: each seed gives its own layout.</summary>
    public int CloudSeed
    {
        get => cloudSeed;
        set
        {
            if (value != cloudSeed) { cloudSeed = value; CloudVersion++; }
        }
    }

    /// <summary>The sunlit tops of the clouds.</summary>
    public Color CloudColor { get; set; }

    /// <summary>The clouds' undersides.</summary>
    public Color CloudShade { get; set; }

    /// <summary>How fast the clouds drift round the sky, in degrees a second.</summary>
    public float CloudDrift { get; set; }

    /// <summary>Bumped whenever the cloud layout changes (cover or seed).</summary>
    public int CloudVersion { get; private set; }

    /// <summary>The ground blob shadows lie on (the scene's terrain); none puts each at its node's own height.</summary>
    public IGroundHeight? ShadowGround { get; set; }

    /// <summary>The clouds of the current cover and seed, laid out again only when either changes.</summary>
    public ReadOnlySpan<SkyCloud> Clouds
    {
        get
        {
            if (cloudsVersion != CloudVersion)
            {
                clouds = Sky.LayoutClouds(CloudSeed, CloudCover);
                cloudsVersion = CloudVersion;
            }
            return clouds;
        }
    }

    /// <summary>Puts the light, fog, sky and clouds back to the defaults: a clear blue midday sky with a few clouds. The shadow ground stays.</summary>
    public void ResetSky()
    {
        AmbientLight = new(0.45f, 0.47f, 0.55f);
        Fog = true;
        FogColor = new(0.78f, 0.86f, 0.92f);
        FogStart = 80f;
        FogEnd = 400f;
        SkyTop = new(0.33f, 0.58f, 0.89f);
        SkyHorizon = new(0.8f, 0.88f, 0.94f);
        SunHaze = Color.Clear;
        SunDisc = new(1f, 0.98f, 0.9f, 1f);
        SunDiscSize = 2.2f;
        SunGlow = new(1f, 0.96f, 0.85f, 0.45f);
        CloudCover = 0.3f;
        CloudSeed = 1;
        CloudColor = new(1f, 1f, 1f, 0.95f);
        CloudShade = new(0.78f, 0.82f, 0.9f, 0.9f);
        CloudDrift = 0.15f;
    }

    protected internal override void OnActivate() => RenderWorld.Of(Engine).AddLook(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).RemoveLook(this);
}
