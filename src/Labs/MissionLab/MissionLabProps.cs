using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.MissionLab;

/// <summary>The lab's small props: a supply crate (a pickup), sea urchins (a danger), a stranded person and a floating arrow.</summary>
public static class MissionLabProps
{
    static readonly Color Crate = Color.FromHex("#B0793F"), Band = Color.FromHex("#F2C230"), Urchin = Color.FromHex("#3B2440");
    static readonly Color Shirt = Color.FromHex("#2F7FD0"), Skin = Color.FromHex("#D9A27A"), Trousers = Color.FromHex("#4A4238"), Flag = Color.FromHex("#FF5A3C");
    static Mesh? crate, urchins, person, flag, arrow;

    /// <summary>A crate tagged "pickup" with a solid box the player walks into.</summary>
    public static Node Pickup(string name, Vector3 ground)
    {
        crate ??= Make("lab crate", m =>
        {
            Primitives.AddBox(m, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.7f, 0.6f), Crate);
            Primitives.AddBox(m, new Vector3(0, 0.35f, 0), new Vector3(0.84f, 0.16f, 0.64f), Band);
        });
        var node = Flora.Place(name, crate, ground, 20f, 1f);
        node.Tag = "pickup";
        node.AddComponent(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(0.9f, 1f, 0.7f) });
        return node;
    }

    /// <summary>A patch of sea urchins tagged "danger", under a solid box higher than a step.</summary>
    public static Node Danger(string name, Vector3 ground)
    {
        urchins ??= Make("lab urchins", m =>
        {
            for (int i = 0; i < 7; i++)
            {
                float a = i * 2.4f, d = 0.2f + 0.12f * i;
                Primitives.AddSphere(m, new Vector3(MathF.Sin(a) * d, 0.14f, MathF.Cos(a) * d), 0.2f, 2, Urchin);
            }
        });
        var node = Flora.Place(name, urchins, ground, 0f, 1f);
        node.Tag = "danger";
        node.AddComponent(new BoxCollider { Center = new Vector3(0, 0.35f, 0), Size = new Vector3(2.2f, 0.9f, 2.2f) });
        return node;
    }

    /// <summary>A stranded person facing <paramref name="yaw"/>, with the flag "g" over the head.</summary>
    public static Node Hostage(string name, Vector3 ground, float yaw)
    {
        person ??= Make("lab person", m =>
        {
            Primitives.AddBox(m, new Vector3(-0.11f, 0.42f, 0), new Vector3(0.16f, 0.84f, 0.18f), Trousers);
            Primitives.AddBox(m, new Vector3(0.11f, 0.42f, 0), new Vector3(0.16f, 0.84f, 0.18f), Trousers);
            Primitives.AddRoundedBox(m, new Vector3(0, 1.14f, 0), new Vector3(0.46f, 0.62f, 0.26f), 0.08f, Shirt, segments: 1);
            Primitives.AddSphere(m, new Vector3(0, 1.62f, 0), 0.14f, 3, Skin);
        });
        flag ??= Make("lab flag", m =>
        {
            Primitives.AddCylinder(m, new Vector3(0, 0.5f, 0), 0.025f, 1f, 4, Palette.WoodDark);
            Primitives.AddBox(m, new Vector3(0.2f, 0.85f, 0), new Vector3(0.4f, 0.26f, 0.02f), Flag);
        });
        var node = Flora.Place(name, person, ground, yaw, 1f);
        var g = Flora.Place("g", flag, Vector3.Zero, 0f, 1f);
        g.SetParent(node, false);
        g.LocalPosition = new Vector3(0, 1.9f, 0);
        return node;
    }

    /// <summary>A big arrow pointing down at a place; hidden until a script shows it.</summary>
    public static Node Arrow(string name, Vector3 at)
    {
        arrow ??= Make("lab arrow", m =>
        {
            Primitives.AddCone(m, new Vector3(0, 0.6f, 0), 0.9f, 1.2f, 4, Flag, Rotations.Euler(180, 0, 0));
            Primitives.AddBox(m, new Vector3(0, 1.9f, 0), new Vector3(0.55f, 1.6f, 0.55f), Flag);
        });
        var node = Flora.Place(name, arrow, at, 0f, 1f);
        node.GetComponent<MeshRenderer>()!.SharedMaterials = new[] { Palette.Lamp };
        node.Active = false;
        return node;
    }

    static Mesh Make(string name, Action<Mesh> build) => PropKit.Make(name, build);
}
