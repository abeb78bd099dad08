/*
 * Uploads a triangle file to the graphics card once, then redraws it from the file's own view and
 * projection. The constructor compiles the shader, sets its lighting and fog uniforms and cuts the
 * triangles into meshes; Draw only clears, sets the matrices and issues one call per mesh. It
 * needs an open raylib window from construction until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace IslandHunter.Floor;

/// <summary>
/// Draws the file's triangles each frame: a clear to the fog's colour, then the meshes (at most 21,845 triangles each,
/// unindexed) with one shader that lights each vertex by the sun and the ambient light and fades it into the fog,
/// the pixel only taking the finished colour, as the game's untextured meshes do.
/// </summary>
public sealed unsafe class FloorDrawer : IDisposable
{
    /// <summary>
    /// Positions are taken as world coordinates, since the fog distance is measured straight to
    /// viewPos. With fog from 50 to 150, a vertex 100 away is half fogged; the 0.001 floor avoids
    /// dividing by zero when both ends are equal. Raylib binds mvp and the vertex inputs by these
    /// names.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 shade;
        void main()
        {
            vec3 n = normalize(vertexNormal);
            vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * max(dot(n, -sunDir), 0.0);
            float fog = clamp((length(vertexPosition - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            shade = vec4(mix(vertexColor.rgb * light, fogColor, fog), vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main() { finalColor = shade; }
        """;

    /// <summary>
    /// Three vertices each make 65,535, the largest count that 16 bits hold.
    /// </summary>
    const int MaxTriangles = 21845;
    readonly TriangleFile scene;
    readonly Mesh[] meshes;
    readonly Shader shader;
    Raylib_cs.Material material;

    public FloorDrawer(TriangleFile scene)
    {
        this.scene = scene;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // The transpose moves the view's translation to where System.Numerics reads it; the
        // inverse then gives the eye's place in the world.
        Matrix4x4.Invert(Matrix4x4.Transpose(scene.View), out var eye);
        Set("sunDir", scene.SunDirection);
        Set("sunColor", scene.SunColor);
        Set("ambient", scene.Ambient);
        Set("viewPos", eye.Translation);
        Set("fogColor", scene.FogColor);
        var range = new Vector2(scene.FogStart, scene.FogEnd);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), &range, ShaderUniformDataType.Vec2);
        // Rounds up, so 50,000 triangles give three meshes, the last with 6,310, and none give an
        // empty array.
        meshes = new Mesh[(scene.Triangles + MaxTriangles - 1) / MaxTriangles];
        for (int i = 0; i < meshes.Length; i++) meshes[i] = Upload(i * MaxTriangles, Math.Min(MaxTriangles, scene.Triangles - i * MaxTriangles));
    }

    public int DrawCalls => meshes.Length;

    void Set(string name, Vector3 v) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), &v, ShaderUniformDataType.Vec3);

    Mesh Upload(int first, int triangles)
    {
        // Offsets count array elements: three floats per position or normal, four bytes per
        // colour.
        int vertices = triangles * 3, v0 = first * 3;
        var m = new Mesh(vertices, triangles);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        scene.Positions.AsSpan(v0 * 3, vertices * 3).CopyTo(m.VerticesAs<float>());
        scene.Normals.AsSpan(v0 * 3, vertices * 3).CopyTo(m.NormalsAs<float>());
        scene.Colors.AsSpan(v0 * 4, vertices * 4).CopyTo(m.ColorsAs<byte>());
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        var f = scene.FogColor;
        Raylib.ClearBackground(new Color((byte)(f.X * 255), (byte)(f.Y * 255), (byte)(f.Z * 255), (byte)255));
        // This camera only opens 3D mode; its matrices are replaced by the next two calls, which
        // must therefore come after it and before the meshes.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(scene.Projection);
        Rlgl.SetMatrixModelView(scene.View);
        foreach (var m in meshes) Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(shader);
    }
}
