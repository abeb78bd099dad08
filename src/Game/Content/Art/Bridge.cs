using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// A plank bridge on posts from one bank to another, sagging a little in the middle and never lower than a
/// wade over the water, with rope rails on both sides. Its walkable deck is laid out as child nodes "Deck", one
/// per span, each turned along its span and scaled to the span's box (width, thickness, length).
/// </summary>
public static class Bridge
{
    /// <summary>Thickness of a span's box; its top is the deck a walker stands on.</summary>
    public const float Thickness = 0.25f;

    const float RailHeight = 1.05f, SpanLength = 2f;

    /// <summary>A bridge "name" from ground point <paramref name="from"/> to ground point <paramref name="to"/>, <paramref name="width"/> metres wide.</summary>
    public static Node Build(string name, Vector3 from, Vector3 to, float width = 2.6f)
    {
        var root = new Node(name) { LocalPosition = from };
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        float length = flat.Length();
        int spans = Math.Max(1, (int)MathF.Ceiling(length / SpanLength));
        float yaw = MathF.Atan2(flat.X, flat.Y) * 180f / MathF.PI;
        var points = new Vector3[spans + 1];
        for (int i = 0; i <= spans; i++) points[i] = DeckPoint(from, to, i / (float)spans, length) - from;
        var mesh = new Mesh($"bridge {name}");
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(flat.X, 0, flat.Y))) * (width * 0.5f - 0.1f);
        for (int i = 0; i < spans; i++)
        {
            var a = points[i]; var b = points[i + 1];
            var span = new Node("Deck");
            span.SetParent(root, false);
            var along = b - a;
            float pitch = -MathF.Atan2(along.Y, new Vector2(along.X, along.Z).Length()) * 180f / MathF.PI;
            var turn = Rotations.Euler(pitch, yaw, 0);
            span.LocalPosition = (a + b) * 0.5f - Vector3.Transform(new Vector3(0, Thickness * 0.5f, 0), turn);
            span.LocalEulerAngles = new Vector3(pitch, yaw, 0);
            span.LocalScale = new Vector3(width, Thickness, along.Length() + 0.04f);
            Planks(mesh, a, b, turn, width);
        }
        for (int i = 0; i <= spans; i++)
        {
            var p = points[i];
            float floor = MathF.Min(0f, Archipelago.WaterLevel - 3f - from.Y - p.Y);
            foreach (var s in new[] { side, -side })
            {
                float bottom = p.Y + floor - 0.5f, top = p.Y + RailHeight + 0.1f;
                Primitives.AddCylinder(mesh, new Vector3(p.X + s.X, (bottom + top) * 0.5f, p.Z + s.Z), 0.09f, top - bottom, 5, Palette.WoodDark);
                if (i < spans) Rail(mesh, p + s + new Vector3(0, RailHeight, 0), points[i + 1] + s + new Vector3(0, RailHeight, 0));
            }
        }
        mesh.MarkChanged();
        PropKit.Draw(root, mesh);
        return root;
    }

    /// <summary>The deck's top at <paramref name="t"/> (0 at the first bank, 1 at the other), sagging by 3 % of the length.</summary>
    static Vector3 DeckPoint(Vector3 from, Vector3 to, float t, float length)
    {
        var p = Vector3.Lerp(from, to, t);
        float sag = 0.03f * length * 4f * t * (1f - t);
        p.Y = MathF.Max(p.Y + 0.12f - sag, Archipelago.WaterLevel + 0.8f);
        return p;
    }

    static void Planks(Mesh m, Vector3 a, Vector3 b, Quaternion turn, float width)
    {
        float len = Vector3.Distance(a, b);
        int planks = Math.Max(1, (int)MathF.Round(len / 0.42f));
        for (int k = 0; k < planks; k++)
        {
            var c = Vector3.Lerp(a, b, (k + 0.5f) / planks) - Vector3.Transform(new Vector3(0, 0.05f, 0), turn);
            var tone = (k * 7 + (int)(a.X * 3)) % 3 == 0 ? Palette.WoodDark : Palette.Wood;
            Primitives.AddBox(m, c, new Vector3(width * (0.96f + 0.04f * (k % 2)), 0.1f, len / planks * 0.88f), tone, turn);
        }
    }

    static void Rail(Mesh m, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-3f) return;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
        Primitives.AddCylinder(m, (a + b) * 0.5f, 0.035f, len, 4, Palette.Antler, Rotations.Euler(pitch + 90f, yaw, 0));
    }
}
