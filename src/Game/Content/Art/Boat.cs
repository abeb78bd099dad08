/*
 * Builds the boat's mesh from plain shapes the first time it is asked for and keeps it in a static
 * field, so the nodes from Build share one mesh and differ only in position and yaw.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>A small wooden rowing boat with a painted stripe, two thwarts and a pair of oars.</summary>
public static class Boat
{
    static Mesh? mesh;

    public static Mesh Mesh => mesh ??= BuildMesh();

    public static Node Build(Vector3 position, float yaw) => Flora.Place("Boat", Mesh, position, yaw, 1f);

    static Mesh BuildMesh()
    {
        var m = new Mesh("boat");
        Primitives.AddRoundedBox(m, new Vector3(0, 0.35f, 0), new Vector3(1.6f, 0.7f, 4.2f), 0.3f, Palette.Wood);
        Primitives.AddBox(m, new Vector3(0, 0.62f, 0), new Vector3(1.35f, 0.1f, 3.7f), Palette.WoodDark);
        // The stripe is 1.64 wide against the hull's 1.6, so it stands out 0.02 on each side; at
        // the hull's width or less its sides would not show.
        Primitives.AddBox(m, new Vector3(0, 0.5f, 0), new Vector3(1.64f, 0.12f, 3.9f), Palette.Paint);
        Primitives.AddCone(m, new Vector3(0, 0.35f, 2.35f), 0.55f, 0.9f, 4, Palette.Wood, Rotations.Euler(90, 0, 0));
        Primitives.AddBox(m, new Vector3(0, 0.78f, 0.7f), new Vector3(1.5f, 0.08f, 0.35f), Palette.Wood);
        Primitives.AddBox(m, new Vector3(0, 0.78f, -0.9f), new Vector3(1.5f, 0.08f, 0.35f), Palette.Wood);
        Primitives.AddCylinder(m, new Vector3(0.95f, 0.85f, 0.2f), 0.04f, 2.6f, 5, Palette.WoodDark, Rotations.Euler(80, 20, 0));
        Primitives.AddCylinder(m, new Vector3(-0.95f, 0.85f, 0.2f), 0.04f, 2.6f, 5, Palette.WoodDark, Rotations.Euler(80, -20, 0));
        return m;
    }
}
