using System.Numerics;
using Raylib_cs;
using PColor = IslandHunter.Platform.Rendering.Color;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// The lit shader of every mesh: vertex colour times material colour times texture, lit per vertex by one sun
/// and a sky-tinted ambient term, faded into the fog colour by distance. Lighting is per vertex on purpose:
/// software GL spends its time per pixel.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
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
        uniform vec2 fogRange;
        out vec2 uv;
        out vec4 tint;
        out float fog;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float direct = max(dot(n, -sunDir), 0.0);
            vec3 sky = ambient * (0.8 + 0.2 * n.y);
            vec3 light = mix(sky + sunColor * direct, vec3(1.0), unlit);
            tint = vec4(vertexColor.rgb * light, vertexColor.a);
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fog = clamp((length(world - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string UntexturedFragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float fog;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = colDiffuse * tint;
            finalColor = vec4(mix(c.rgb, fogColor, fog), c.a);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float fog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * colDiffuse * tint;
            finalColor = vec4(mix(c.rgb, fogColor, fog), c.a);
        }
        """;

    readonly int sunDir, sunColor, ambient, viewPos, uvTransform, unlit, fogRange, fogColor;
    Vector4 lastUv = new(float.NaN);
    float lastUnlit = float.NaN;

    /// <summary>The textured form samples the main texture; the other skips the sampling, a good share of a software pixel.</summary>
    public SceneShader(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, textured ? Fragment : UntexturedFragment);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
    }

    public Shader Shader;

    public bool Valid { get; }

    public void SetScene(Vector3 sunDirection, PColor sun, PColor ambientLight, Vector3 eye, PColor fog, float fogStart, float fogEnd)
    {
        Set(sunDir, sunDirection);
        Set(sunColor, new Vector3(sun.R, sun.G, sun.B));
        Set(ambient, new Vector3(ambientLight.R, ambientLight.G, ambientLight.B));
        Set(viewPos, eye);
        Set(fogColor, new Vector3(fog.R, fog.G, fog.B));
        var range = new Vector2(fogStart, fogEnd);
        Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Per draw; the uniforms are sent only when they differ from the last draw's.</summary>
    public void SetMaterial(Vector4 uv, bool isUnlit)
    {
        if (uv != lastUv)
        {
            lastUv = uv;
            Raylib.SetShaderValue(Shader, uvTransform, &uv, ShaderUniformDataType.Vec4);
        }
        float u = isUnlit ? 1f : 0f;
        if (u != lastUnlit)
        {
            lastUnlit = u;
            Raylib.SetShaderValue(Shader, unlit, &u, ShaderUniformDataType.Float);
        }
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
