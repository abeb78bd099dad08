using System.Numerics;
using Raylib_cs;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Anti-aliasing that can be switched while the game runs: the 3D view is drawn into an offscreen picture of
/// the window's size, then copied to the screen through a filter that blends along high-contrast edges
/// (the "fast approximate" kind: a few taps around each pixel, blurred along the edge's direction).
/// The copy takes two passes, because software GL runs both sides of a branch for every pixel: the first copies
/// the view and marks its edge pixels in the depth buffer, the second runs the blur only where the depth test lets
/// it through, which skips whole blocks of pixels without an edge before any of their shading.
/// A view that stands still is smoothed once: the smoothed picture is kept and shown again while the view's
/// fingerprint stays the same, which costs one plain copy instead of the 3D pass and the filter.
/// </summary>
internal sealed unsafe class EdgeSmoothing : IDisposable
{
    // The centre and its four corner taps are read texel by texel (they sit on texel centres, so filtering them is
    // wasted work), clamped at the picture's border so that no edge is smoothed with the opposite one. The blur taps
    // start from the texel's exact centre, so smoothing onto the screen and into the kept picture agree to the bit.
    const string Neighbourhood = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 lumaWeights = vec3(0.299, 0.587, 0.114);
        float luma(ivec2 p, ivec2 hi) { return dot(texelFetch(texture0, clamp(p, ivec2(0), hi), 0).rgb, lumaWeights); }
        void main()
        {
            ivec2 hi = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(fragTexCoord * vec2(hi + 1));
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lnw = luma(p + ivec2(-1, -1), hi), lne = luma(p + ivec2(1, -1), hi);
            float lsw = luma(p + ivec2(-1, 1), hi), lse = luma(p + ivec2(1, 1), hi);
            float lm = dot(m, lumaWeights);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            bool even = lmax - lmin < max(0.05, lmax * 0.125);
        """;

    /// <summary>First pass: the view as it is, and depth 1 (far) on its edge pixels, 0 elsewhere.</summary>
    const string MarkFragment = Neighbourhood + """
            gl_FragDepth = even ? 0.0 : 1.0;
            finalColor = vec4(m, 1.0);
        }
        """;

    /// <summary>Second pass, drawn at mid depth so that only the marked pixels pass: the blur along the edge.</summary>
    const string BlendFragment = Neighbourhood + """
            if (even) { finalColor = vec4(m, 1.0); return; }
            vec2 uv = (vec2(p) + 0.5) * texel;
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = dot(b, lumaWeights);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    const string MidDepthVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = vec4((mvp * vec4(vertexPosition, 1.0)).xy, 0.0, 1.0);
        }
        """;

    readonly Shader mark;
    readonly Shader blend;
    readonly int texelLoc;
    RenderTexture2D scene;
    RenderTexture2D kept;
    KeptViews views;

    public EdgeSmoothing()
    {
        mark = Load(null, MarkFragment);
        blend = Load(MidDepthVertex, BlendFragment);
        texelLoc = Raylib.GetShaderLocation(blend, "texel");
        Valid = Compiled(mark) && Compiled(blend);
    }

    /// <summary>False when a shader did not compile: the view is then drawn without smoothing.</summary>
    public bool Valid { get; }

    static bool Compiled(Shader s) => Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault();

    static Shader Load(string? vertex, string fragment)
    {
        var fs = System.Text.Encoding.UTF8.GetBytes(fragment + "\0");
        var vs = vertex is null ? null : System.Text.Encoding.UTF8.GetBytes(vertex + "\0");
        fixed (byte* v = vs) fixed (byte* f = fs) return Raylib.LoadShaderFromMemory(vs is null ? null : (sbyte*)v, (sbyte*)f);
    }

    /// <summary>
    /// Shows the smoothed picture of <paramref name="view"/> when the last 3D pass, or a kept picture, drew that
    /// same view at this size: true when it did, and the 3D pass is not needed.
    /// </summary>
    public bool TryReuse(ulong view, int width, int height)
    {
        // Both pictures are made at the size of the 3D pass, which forgets them when the size changes.
        var use = Fits(scene, width, height) ? views.Choose(view) : KeptViews.Use.Draw;
        Passes = 0;
        if (use == KeptViews.Use.Draw) return false;
        if (use == KeptViews.Use.KeepDrawn)
        {
            Ensure(ref kept, width, height, TextureFilter.Point);
            Raylib.BeginTextureMode(kept);
            Smooth();
            Raylib.EndTextureMode();
            views.Kept(view);
        }
        Show(kept);
        Passes++;
        return true;
    }

    /// <summary>Starts drawing the view offscreen at <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Begin(int width, int height)
    {
        if (Ensure(ref scene, width, height, TextureFilter.Bilinear)) views.Forget();
        Raylib.BeginTextureMode(scene);
    }

    /// <summary>Ends the offscreen view of <paramref name="view"/> (0: one not to keep) and copies it, smoothed, onto the screen.</summary>
    public void End(ulong view)
    {
        Raylib.EndTextureMode();
        views.Drew(view);
        Smooth();
    }

    /// <summary>Full-screen passes drawn for the view this frame (for the frame report).</summary>
    public int Passes { get; private set; }

    /// <summary>The two passes into what is being drawn into; its depth buffer holds the marks afterwards.</summary>
    void Smooth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(mark);
        Show(scene);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthMask();
        var texel = new Vector2(1f / scene.Texture.Width, 1f / scene.Texture.Height);
        Raylib.SetShaderValue(blend, texelLoc, &texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(blend);
        Show(scene);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Passes += 2;
    }

    /// <summary>Draws <paramref name="target"/> over the whole of what is being drawn into.</summary>
    static void Show(RenderTexture2D target)
    {
        // Render textures are stored bottom row first: a negative height flips them upright.
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTextureRec(target.Texture, src, Vector2.Zero, Raylib_cs.Color.White);
    }

    static bool Fits(RenderTexture2D t, int width, int height) => t.Id != 0 && t.Texture.Width == width && t.Texture.Height == height;

    /// <summary>Makes <paramref name="t"/> the given size; true when it was made anew.</summary>
    static bool Ensure(ref RenderTexture2D t, int width, int height, TextureFilter filter)
    {
        if (Fits(t, width, height)) return false;
        if (t.Id != 0) Raylib.UnloadRenderTexture(t);
        t = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(t.Texture, filter);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return true;
    }

    public void Dispose()
    {
        if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
        if (kept.Id != 0) Raylib.UnloadRenderTexture(kept);
        Raylib.UnloadShader(mark);
        Raylib.UnloadShader(blend);
    }
}
