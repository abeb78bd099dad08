/*
 * Builds one GPU program from a shared vertex stage and one of two fragment stages, then feeds its
 * uniforms. The constructor compiles and looks up locations, SetScene sends what a whole view
 * shares, and SetMaterial sends what changes from draw to draw. Uniforms keep their values in the
 * program between draws, which is why SetMaterial can skip those that did not change; that holds
 * only while nothing else writes the same four. Each instance has its own program, so the textured
 * and untextured forms must both be given the scene.
 */
using System.Numerics;
using Raylib_cs;
using PColor = IslandHunter.Platform.Geometry.Color;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// The lit shader of every mesh: vertex colour times material colour times texture, lit per vertex by one sun
/// and a sky-tinted ambient term (with an optional rim of sky light round a figure's edge), faded by distance
/// into the fog, which takes the horizon's haze towards the sun as the sky does. Lighting and fog are per vertex
/// on purpose: software GL spends its time per pixel, so the untextured form only passes on a finished colour.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>
    /// HAZE is not GLSL: the constructor replaces it with a product before compiling, and the match
    /// is case sensitive, so sunHaze stays whole. The shoulder leaves values up to 0.75 alone and
    /// bends the rest towards 1: 1.75 becomes 0.75 + 1 / 5 = 0.95. Unlit skips light and shoulder
    /// but still gets material colour, reflection and fog. The stage writes the result twice, as
    /// shade for the untextured form and as lit with fogAdd for the textured one, so a change to
    /// the fog must reach both.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 uvTransform;
        uniform float unlit;
        uniform float rim;
        uniform float reflection;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        uniform vec4 sunHaze;
        uniform vec2 sunFlat;
        uniform vec4 colDiffuse;
        out vec2 uv;
        out vec4 shade;
        out vec4 lit;
        out vec3 fogAdd;
        // Bright light rolls off towards white instead of clipping, so sunlit greens keep their hue.
        vec3 shoulder(vec3 x)
        {
            vec3 over = max(x - 0.75, 0.0);
            return min(x, 0.75) + over / (1.0 + over * 4.0);
        }
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 view = world - viewPos;
            float dist = length(view);
            float direct = max(dot(n, -sunDir), 0.0);
            vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * direct;
            if (rim > 0.0)
            {
                float edge = 1.0 - max(dot(n, -view / max(dist, 0.0001)), 0.0);
                light += (ambient * 1.2 + sunColor * 0.4) * (rim * edge * edge * edge);
            }
            vec4 tint = colDiffuse * vec4(mix(shoulder(vertexColor.rgb * light), vertexColor.rgb, unlit), vertexColor.a);
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            // The fog takes the horizon's colour in its direction: golden towards a low sun, as the sky is there.
            vec3 fogTint = fogColor;
            if ((fog > 0.0 || reflection > 0.0) && sunHaze.a > 0.0)
            {
                float h = max(dot(view.xz, sunFlat) / max(length(view.xz), 0.0001), 0.0);
                fogTint = mix(fogColor, sunHaze.rgb, (HAZE) * sunHaze.a);
            }
            // Water mirrors the horizon where the eye looks across it, less where it looks down into it.
            if (reflection > 0.0)
            {
                float across = 1.0 - abs(dot(n, view / max(dist, 0.0001)));
                tint.rgb = mix(tint.rgb, fogTint, reflection * (0.2 + 0.8 * across * across * across));
            }
            // Fog is mixed here, per vertex, so that a pixel only reads its finished colour.
            shade = vec4(mix(tint.rgb, fogTint, fog), tint.a);
            lit = vec4(tint.rgb * (1.0 - fog), tint.a);
            fogAdd = fogTint * fog;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string UntexturedFragment = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main()
        {
            finalColor = shade;
        }
        """;

    /// <summary>
    /// The texture has to multiply the surface colour before fog is added, or the fog would be
    /// tinted by it. That is why lit arrives already scaled by 1 - fog; with a white texture the
    /// sum equals shade.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 lit;
        in vec3 fogAdd;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, uv);
            finalColor = vec4(t.rgb * lit.rgb + fogAdd, t.a * lit.a);
        }
        """;

    readonly int sunDir, sunColor, ambient, viewPos, uvTransform, unlit, rim, reflection, fogRange, fogColor, sunHaze, sunFlat;
    /// <summary>
    /// NaN differs from every value, itself included, so the first SetMaterial sends all four
    /// uniforms whatever they are.
    /// </summary>
    Vector4 lastUv = new(float.NaN);
    float lastUnlit = float.NaN;
    float lastRim = float.NaN;
    float lastReflection = float.NaN;

    /// <summary>The textured form samples the main texture; the other skips the sampling, a good share of a software pixel.</summary>
    public SceneShader(bool textured)
    {
        var vertex = Vertex.Replace("HAZE", Power("h", IslandHunter.Platform.Rendering.Sky.HazeSharpness));
        Shader = Raylib.LoadShaderFromMemory(vertex, textured ? Fragment : UntexturedFragment);
        // When compiling fails Raylib can hand back its default shader, which passes
        // IsShaderValid, so the id is compared as well.
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        // A uniform the GLSL compiler dropped as unused, such as uvTransform in the untextured
        // form, gets location -1, and setting it does nothing.
        sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        rim = Raylib.GetShaderLocation(Shader, "rim");
        reflection = Raylib.GetShaderLocation(Shader, "reflection");
        sunHaze = Raylib.GetShaderLocation(Shader, "sunHaze");
        sunFlat = Raylib.GetShaderLocation(Shader, "sunFlat");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        // Raylib's mesh drawing uploads the model and normal matrices through this table. Locs is
        // a pointer, so copies of the struct, like the one in the renderer's material, see these
        // entries too.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
    }

    public Shader Shader;

    public bool Valid { get; }

    public void SetScene(Vector3 sunDirection, PColor sun, PColor ambientLight, Vector3 eye, PColor fog, float fogStart, float fogEnd, PColor haze)
    {
        // Only the haze keeps its alpha, which the vertex stage uses as the haze's strength; at 0
        // it leaves the fog colour as it is.
        var h = haze.ToVector4();
        Raylib.SetShaderValue(Shader, sunHaze, &h, ShaderUniformDataType.Vec4);
        // sunDirection points away from the sun, so its negated X and Z point towards it along the
        // ground: (0.6, -0.8, 0) gives (-1, 0). With the sun straight overhead there is no such
        // direction, and normalizing would give NaN; zero makes the haze term 0 instead.
        var flat = new Vector2(-sunDirection.X, -sunDirection.Z);
        flat = flat.LengthSquared() > 1e-10f ? Vector2.Normalize(flat) : Vector2.Zero;
        Raylib.SetShaderValue(Shader, sunFlat, &flat, ShaderUniformDataType.Vec2);
        Set(sunDir, sunDirection);
        Set(sunColor, new Vector3(sun.R, sun.G, sun.B));
        Set(ambient, new Vector3(ambientLight.R, ambientLight.G, ambientLight.B));
        Set(viewPos, eye);
        Set(fogColor, new Vector3(fog.R, fog.G, fog.B));
        var range = new Vector2(fogStart, fogEnd);
        Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Where the fog begins and where it is whole, for the draws that follow (the scene's own is set by <see cref="SetScene"/>).</summary>
    public void SetFogRange(float start, float end)
    {
        // Stays in force until the next SetFogRange or SetScene, so a caller that changes it for
        // some draws must put it back. An end equal to the start is allowed: the shader divides by
        // at least 0.001, which makes the fog a near step.
        var range = new Vector2(start, end);
        Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Per draw; the uniforms are sent only when they differ from the last draw's.</summary>
    public void SetMaterial(Vector4 uv, bool isUnlit, float rimLight, float skyReflection)
    {
        if (skyReflection != lastReflection)
        {
            lastReflection = skyReflection;
            Raylib.SetShaderValue(Shader, reflection, &skyReflection, ShaderUniformDataType.Float);
        }
        if (rimLight != lastRim)
        {
            lastRim = rimLight;
            Raylib.SetShaderValue(Shader, rim, &rimLight, ShaderUniformDataType.Float);
        }
        if (uv != lastUv)
        {
            lastUv = uv;
            Raylib.SetShaderValue(Shader, uvTransform, &uv, ShaderUniformDataType.Vec4);
        }
        // Sent as a float because the vertex stage uses it as a mix weight: 1 takes the plain
        // vertex colour, 0 the lit one.
        float u = isUnlit ? 1f : 0f;
        if (u != lastUnlit)
        {
            lastUnlit = u;
            Raylib.SetShaderValue(Shader, unlit, &u, ShaderUniformDataType.Float);
        }
    }

    /// <summary>A power with a whole exponent written out as products ("h * h * h"): cheaper per vertex than pow.</summary>
    static string Power(string x, float exponent)
    {
        // An exponent of 3 gives "h * h * h". Fractions are rounded, and anything below 1 still
        // gives a single "h", since an empty string would leave the GLSL expression broken.
        int n = Math.Max(1, (int)MathF.Round(exponent));
        return string.Join(" * ", Enumerable.Repeat(x, n));
    }

    /// <summary>
    /// v is this call's own copy on the stack, so its address can be passed without pinning.
    /// </summary>
    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Materials hold copies of Shader with the same program id, so nothing may be drawn with them
    /// after this.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
