/*
 * Writes two triangles to a temporary file through TriangleDump and reads the bytes back in file
 * order, so the test pins the binary layout as well as the geometry. The first triangle is turned,
 * moved and tinted, and its corners are checked one by one. The second only counts towards the
 * triangle count and the file length.
 */
using System.Numerics;
using IslandHunter.Desktop.Rendering;
using IslandHunter.Platform.Geometry;
using PColor = IslandHunter.Platform.Geometry.Color;

namespace IslandHunter.Tests.Desktop.Rendering;

public sealed class TriangleDumpTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), "ih-tris-" + Guid.NewGuid().ToString("N") + ".bin");

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// One triangle moved and turned by its node and tinted by its material: the file holds it in world space, its
    /// normal turned with it, its second and third corners swapped for GL's winding, and its colour tinted.
    /// </summary>
    [Fact]
    public void Write_GivesTheTrianglesInWorldSpace_WoundForGl_AndTinted()
    {
        var mesh = new Mesh("tri");
        mesh.Positions.AddRange([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)]);
        mesh.Normals.AddRange([Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]);
        mesh.Colors.AddRange([PColor.White, new PColor(1, 0, 0, 1), new PColor(0, 1, 0, 1)]);
        mesh.Indices.AddRange([0, 1, 2]);
        // Rotation comes first, then the move: (1, 0, 0) turns to (0, 0, -1) and lands at (10, 0,
        // -1), while the normal +Z turns to +X.
        var model = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var scene = new TriangleDump.Scene(Matrix4x4.Identity, Matrix4x4.Identity, -Vector3.UnitY, PColor.White, PColor.White, PColor.White, 10f, 20f);

        Assert.True(TriangleDump.Write(file, scene, [new(mesh, model, new PColor(0.5f, 0.5f, 0.5f, 1f)), new(mesh, Matrix4x4.Identity, PColor.White)]));

        using var r = new BinaryReader(File.OpenRead(file));
        Assert.Equal(TriangleDump.Magic, System.Text.Encoding.ASCII.GetString(r.ReadBytes(7)));
        // Skips the scene's 44 leading floats; its last two, 10 and 20, are read next.
        r.ReadBytes(4 * (16 + 16 + 12));
        Assert.Equal((10f, 20f), (r.ReadSingle(), r.ReadSingle()));
        Assert.Equal(2, r.ReadInt32());
        var corners = new List<(Vector3 P, Vector3 N, byte[] C)>();
        for (int i = 0; i < 3; i++)
            corners.Add((new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), r.ReadBytes(4)));
        Near(new Vector3(10, 0, 0), corners[0].P);
        Near(new Vector3(10, 1, 0), corners[1].P);
        Near(new Vector3(10, 0, -1), corners[2].P);
        Near(Vector3.UnitX, corners[0].N);
        // Corner 1 is the mesh's third, green one: 0.5 of 255 is 127.5, stored as 128.
        Assert.Equal(new byte[] { 0, 128, 0, 255 }, corners[1].C);
        // Magic, 46 floats, the count, then 28 bytes a corner: 7 + 184 + 4 + 168 = 363.
        Assert.Equal(7 + 4 * 46 + 4 + 2 * 3 * 28, (int)new FileInfo(file).Length);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
