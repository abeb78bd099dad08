using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Game.Content.Weapons;

/// <summary>
/// Which parts of a camera's view a model covers: a grid of rays from the camera through the cells' centres,
/// each tested against the model's triangles (those of its renderers that are switched on). Rows count from the
/// top of the view, columns from the left; shares are of the whole view.
/// </summary>
public sealed class ViewCover
{
    readonly bool[,] covered;

    ViewCover(bool[,] covered) => this.covered = covered;

    public int Columns => covered.GetLength(0);
    public int Rows => covered.GetLength(1);

    /// <summary>The share of the view's cells the model covers.</summary>
    public float Share
    {
        get
        {
            int n = 0;
            foreach (bool c in covered) if (c) n++;
            return n / (float)covered.Length;
        }
    }

    /// <summary>How far down the view (0 top, 1 bottom) the highest covered cell's centre is; 1 when nothing is covered.</summary>
    public float HighestCovered
    {
        get
        {
            for (int y = 0; y < Rows; y++)
                for (int x = 0; x < Columns; x++)
                    if (covered[x, y]) return (y + 0.5f) / Rows;
            return 1f;
        }
    }

    /// <summary>
    /// The widest span, leftmost to rightmost covered cell, of any row whose centre lies between <paramref name="top"/>
    /// and <paramref name="bottom"/> down the view (0 top, 1 bottom), as a share of the width.
    /// </summary>
    public float WidestBetween(float top, float bottom)
    {
        int widest = 0;
        for (int y = 0; y < Rows; y++)
        {
            float down = (y + 0.5f) / Rows;
            if (down < top || down > bottom) continue;
            int left = -1, right = -1;
            for (int x = 0; x < Columns; x++)
                if (covered[x, y]) { if (left < 0) left = x; right = x; }
            if (left >= 0) widest = Math.Max(widest, right - left + 1);
        }
        return widest / (float)Columns;
    }

    /// <summary>The grid as text, '#' for a covered cell, for a failure message.</summary>
    public string Picture(int step = 2)
    {
        var sb = new System.Text.StringBuilder();
        for (int y = 0; y < Rows; y += step)
        {
            for (int x = 0; x < Columns; x += step) sb.Append(covered[x, y] ? '#' : '.');
            sb.Append('\n');
        }
        return sb.ToString();
    }

    public static ViewCover Of(Node model, Camera camera, float aspect, int columns = 192, int rows = 108)
    {
        var triangles = Triangles(model, camera.Node);
        float tanV = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad), tanH = tanV * aspect;
        var grid = new bool[columns, rows];
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                var ray = new Vector3(((x + 0.5f) / columns * 2 - 1) * tanH, (1 - (y + 0.5f) / rows * 2) * tanV, 1f);
                grid[x, y] = Hits(triangles, ray, camera.NearClipPlane);
            }
        return new ViewCover(grid);
    }

    /// <summary>The model's triangles in the camera's space (x right, y up, z ahead).</summary>
    static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Node model, Node eye)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Node.ActiveInTree || !r.Enabled || r.Mesh is not { } mesh) continue;
            var p = mesh.Positions;
            var ix = mesh.Indices;
            for (int i = 0; i + 2 < ix.Count; i += 3)
                list.Add((In(eye, r.Node, p[ix[i]]), In(eye, r.Node, p[ix[i + 1]]), In(eye, r.Node, p[ix[i + 2]])));
        }
        return list;
    }

    static Vector3 In(Node eye, Node part, Vector3 local) => eye.InverseTransformPoint(part.TransformPoint(local));

    /// <summary>Whether the ray from the eye along <paramref name="dir"/> meets a triangle beyond the near plane (either face).</summary>
    static bool Hits(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 dir, float near)
    {
        foreach (var (a, b, c) in triangles)
        {
            var e1 = b - a;
            var e2 = c - a;
            var p = Vector3.Cross(dir, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f) continue;
            float inv = 1f / det;
            var s = -a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(dir, q) * inv;
            if (v < 0 || u + v > 1) continue;
            // dir has z = 1, so t is the depth of the hit.
            if (Vector3.Dot(e2, q) * inv >= near) return true;
        }
        return false;
    }
}
