/*
 * Loads a whole frame of triangles into flat arrays in one forward pass, with no seeking. Read
 * checks the magic, takes the header through Matrix and Vector, sizes the arrays from the triangle
 * count and fills them vertex by vertex. The order of the reads is the file's layout, so it must
 * match the writer exactly.
 */
using System.Numerics;
using System.Text;

namespace IslandHunter.Floor;

/// <summary>
/// The triangles of one frame as the game writes them: the view and projection, the sun and the fog, then three
/// vertices a triangle of world position, normal and colour, already in GL's winding.
/// </summary>
public sealed class TriangleFile
{
    public const string Magic = "IHTRIS1";

    public Matrix4x4 View, Projection;
    public Vector3 SunDirection, SunColor, Ambient, FogColor;
    public float FogStart, FogEnd;
    public int Triangles;
    public float[] Positions = [];
    public float[] Normals = [];
    public byte[] Colors = [];

    public static TriangleFile Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (Encoding.ASCII.GetString(r.ReadBytes(Magic.Length)) != Magic) throw new InvalidDataException("not a triangle file of the game");
        // Initializers run in the order written, so reordering these lines would change which
        // bytes each field gets.
        var t = new TriangleFile
        {
            View = Matrix(r), Projection = Matrix(r),
            SunDirection = Vector(r), SunColor = Vector(r), Ambient = Vector(r), FogColor = Vector(r),
            FogStart = r.ReadSingle(), FogEnd = r.ReadSingle(),
            Triangles = r.ReadInt32(),
        };
        // Checked before anything is allocated; at the limit the largest float array has
        // 20,000,000 × 9 = 180,000,000 elements, well within an int.
        if (t.Triangles < 0 || t.Triangles > 20_000_000) throw new InvalidDataException($"{t.Triangles} triangles cannot be right");
        int vertices = t.Triangles * 3;
        t.Positions = new float[vertices * 3];
        t.Normals = new float[vertices * 3];
        t.Colors = new byte[vertices * 4];
        // Each vertex takes 28 bytes: six floats, then four colour bytes. A file that ends early
        // throws EndOfStreamException, an IOException, which the program reports as an error.
        for (int v = 0; v < vertices; v++)
        {
            for (int k = 0; k < 3; k++) t.Positions[v * 3 + k] = r.ReadSingle();
            for (int k = 0; k < 3; k++) t.Normals[v * 3 + k] = r.ReadSingle();
            for (int k = 0; k < 4; k++) t.Colors[v * 4 + k] = r.ReadByte();
        }
        return t;
    }

    static Matrix4x4 Matrix(BinaryReader r)
    {
        var f = new float[16];
        for (int i = 0; i < 16; i++) f[i] = r.ReadSingle();
        return new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]);
    }

    static Vector3 Vector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
