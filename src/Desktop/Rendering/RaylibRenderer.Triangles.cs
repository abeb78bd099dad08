using System.Numerics;
using IslandHunter.Platform.Rendering;
using PColor = IslandHunter.Platform.Geometry.Color;

namespace IslandHunter.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    string? pendingTriangles;
    Vector3 sunDirectionNow;
    PColor sunColorNow;

    /// <summary>Writes the triangles the screen's camera draws in the next frame to <paramref name="file"/> (see <see cref="TriangleDump"/>).</summary>
    public void RequestTriangles(string file) => pendingTriangles = file;

    /// <summary>The draw list just drawn, every mesh of it with the transform and colour it was drawn with.</summary>
    void WriteTriangles(Camera cam, float aspect, float depth)
    {
        var parts = new List<TriangleDump.Part>();
        foreach (ref readonly var e in drawList.Opaque) parts.Add(new(e.Mesh!, e.Renderer!.Node.LocalToWorld, e.Renderer.SharedMaterial!.Color));
        var eye = cam.Node.Position;
        foreach (ref readonly var e in drawList.Afar)
        {
            var mr = e.Renderer!;
            parts.Add(new(e.Mesh!, mr.Node.LocalToWorld * AfarShrink(mr, e.DistanceSquared, eye, drawList.Far, depth), mr.SharedMaterial!.Color));
        }
        foreach (ref readonly var t in drawList.Transparent)
            if (t.Renderer is not null) parts.Add(new(t.Mesh!, t.Renderer.Node.LocalToWorld, t.Renderer.SharedMaterial!.Color));
        var scene = new TriangleDump.Scene(GlMatrices.View(cam.WorldToCameraMatrix),
            GlMatrices.Perspective(cam.FieldOfView, aspect, cam.NearClipPlane, depth),
            sunDirectionNow, sunColorNow, look.AmbientLight, look.FogColor, fogStartNow, fogEndNow);
        TriangleDump.Write(pendingTriangles!, scene, parts);
        pendingTriangles = null;
    }
}
