using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Weapons;

/// <summary>
/// The first-person view models of the four guns, low-poly and vertex-coloured, each with the hunter's hands and
/// sleeves: a node tree of "Pivot" (what the clips swing) holding the still "Model" and the moving parts the clips
/// work ("Slide", "Bolt", "Pump", "Magazine"), a "Muzzle" point and a "Flash", and the sight points the aimed pose is
/// made from (<see cref="Gun.AlignSights"/>): "RearSight" where the line of sight passes over the rear sight,
/// "FrontSight" at the front sight's tip, and on the scoped rifle the scope's eyepiece and objective centres as
/// those two with "ScopeEye" behind the eyepiece. Whatever the meshes become, these points must sit on what they
/// name: the aimed pose, and the tests of it, follow them. Model space: +z along the barrel, y up, the origin
/// between the hands. Meshes are made once and shared by every view model of a gun.
/// </summary>
public static class GunModels
{
    static readonly Color Steel = Color.FromHex("#3A3D42"), SteelLight = Color.FromHex("#5A5F66"), Blued = Color.FromHex("#262A31");
    static readonly Color Walnut = Color.FromHex("#7A4A2A"), WalnutDark = Color.FromHex("#5C361E"), Olive = Color.FromHex("#55603A");
    static readonly Color Polymer = Color.FromHex("#2E2E2C"), PolymerGrip = Color.FromHex("#3A3B38"), Skin = Color.FromHex("#D9A27A"), Sleeve = Color.FromHex("#5B6B3A");
    static readonly Color Glass = Color.FromHex("#1D3A4A"), Brass = Color.FromHex("#C8A24A");
    static readonly Color FlashColor = new(1f, 0.82f, 0.35f);

    /// <summary>
    /// Finished meshes by name. The name alone decides a match, so whatever changes the geometry or
    /// colour has to be part of it.
    /// </summary>
    static readonly Dictionary<string, Mesh> meshes = new();
    /// <summary>
    /// Layer for the nodes being built, set by Make and read by Part, which saves passing it
    /// through every gun method.
    /// </summary>
    static int layer;
    /// <summary>
    /// Whether the current build gets hands; set by Make and read by Arms.
    /// </summary>
    static bool withArms;

    /// <summary>The view model of gun <paramref name="number"/> (2, 4, 5 or 6; another number gets the pistol), on the view-model layer, with the hands; it sets the gun's muzzle, flash and sight positions.</summary>
    public static Node Build(int number, Gun gun) => Make(number, gun, ShooterLayers.ViewModel, arms: true);

    /// <summary>The same gun without hands, on the world's default layer, to show lying about (on a crate).</summary>
    public static Node Display(int number) => Make(number, new Gun(new GunStats { Number = number }), 0, arms: false);

    /// <summary>The same gun without hands on the player's own layer, for the hunter's hands in the shoulder view.</summary>
    public static Node Held(int number) => Make(number, new Gun(new GunStats { Number = number }), ShooterLayers.Player, arms: false);

    /// <summary>
    /// Display passes a throwaway Gun, so the gun methods can fill in its positions the same way
    /// for both callers.
    /// </summary>
    static Node Make(int number, Gun gun, int onLayer, bool arms)
    {
        // Both fields must be set before the first node is made, or the tree would take the
        // previous build's layer and hands.
        layer = onLayer;
        withArms = arms;
        var root = new Node($"Gun {number}") { Layer = layer };
        // Rests at zero because the pivot clips give its position outright, without adding a rest
        // offset as they do for the slide and bolt.
        var pivot = Part(root, "Pivot", null, Vector3.Zero);
        switch (number)
        {
            case 4: HuntingRifle(pivot, gun); break;
            case 5: Shotgun(pivot, gun); break;
            case 6: ScopedRifle(pivot, gun); break;
            // The root keeps the number asked for: 9 gives a node named "Gun 9" holding the
            // pistol.
            default: Pistol(pivot, gun); break;
        }
        return root;
    }

    static void Pistol(Node pivot, Gun gun)
    {
        Part(pivot, "Model", Shared("pistol", m =>
        {
            // The frame: an angled grip with its chequered panel, the trigger guard's loop and the dust cover ahead of it.
            Primitives.AddBox(m, new Vector3(0, -0.055f, -0.015f), new Vector3(0.032f, 0.11f, 0.046f), Polymer, Rotations.Euler(-14, 0, 0));
            Primitives.AddBox(m, new Vector3(0, -0.052f, -0.017f), new Vector3(0.035f, 0.07f, 0.03f), PolymerGrip, Rotations.Euler(-14, 0, 0));
            Primitives.AddBox(m, new Vector3(0, 0.0f, 0.05f), new Vector3(0.03f, 0.028f, 0.15f), Polymer);
            Primitives.AddBox(m, new Vector3(0, -0.036f, 0.05f), new Vector3(0.012f, 0.006f, 0.05f), Polymer);
            Primitives.AddBox(m, new Vector3(0, -0.024f, 0.075f), new Vector3(0.012f, 0.026f, 0.006f), Polymer);
            Primitives.AddBox(m, new Vector3(0, -0.022f, 0.04f), new Vector3(0.006f, 0.018f, 0.006f), Steel);
        }), Vector3.Zero);
        Arms(pivot, "pistol", new Vector3(0, -0.06f, -0.02f), new Vector3(-0.025f, -0.075f, 0.0f));
        Part(pivot, "Slide", Shared("pistol slide", m =>
        {
            Primitives.AddBox(m, Vector3.Zero, new Vector3(0.034f, 0.032f, 0.19f), Steel);
            // Grip serrations at the back, the ejection port, and the sights: a post ahead, a notch behind.
            for (int i = 0; i < 4; i++) Primitives.AddBox(m, new Vector3(0, 0.002f, -0.085f + i * 0.008f), new Vector3(0.036f, 0.024f, 0.003f), Blued);
            Primitives.AddBox(m, new Vector3(0.014f, 0.008f, 0.02f), new Vector3(0.008f, 0.014f, 0.045f), Blued);
            Primitives.AddBox(m, new Vector3(0, 0.021f, 0.085f), new Vector3(0.006f, 0.01f, 0.01f), SteelLight);
            Primitives.AddBox(m, new Vector3(-0.008f, 0.021f, -0.085f), new Vector3(0.007f, 0.01f, 0.01f), SteelLight);
            Primitives.AddBox(m, new Vector3(0.008f, 0.021f, -0.085f), new Vector3(0.007f, 0.01f, 0.01f), SteelLight);
            Primitives.AddCylinder(m, new Vector3(0, 0.002f, 0.098f), 0.008f, 0.01f, 6, Blued, Rotations.Euler(90, 0, 0));
        }), new Vector3(0, 0.03f, 0.06f));
        // The sights ride on the slide: the post's tip and the top of the rear blade, level with it.
        var slide = pivot.Find("Slide")!;
        Part(slide, Gun.FrontSightName, null, new Vector3(0, 0.026f, 0.085f));
        Part(slide, Gun.RearSightName, null, new Vector3(0, 0.026f, -0.085f));
        // The magazine sits up the grip, its base plate showing under it; the reload drops it out and pushes it back.
        Part(pivot, "Magazine", Shared("pistol magazine", m =>
        {
            Primitives.AddBox(m, new Vector3(0, 0.045f, 0), new Vector3(0.026f, 0.09f, 0.036f), Blued);
            Primitives.AddBox(m, new Vector3(0, -0.004f, 0), new Vector3(0.036f, 0.01f, 0.05f), Polymer);
        }), new Vector3(0, -0.112f, -0.03f)).LocalRotation = Rotations.Euler(-14, 0, 0);
        Ends(pivot, gun, new Vector3(0, 0.032f, 0.165f), 0.07f);
        gun.HipPosition = new Vector3(0.12f, -0.11f, 0.44f);
        gun.EyeRelief = 0.42f;
    }

    static void HuntingRifle(Node pivot, Gun gun)
    {
        Part(pivot, "Model", Shared("hunting rifle", m =>
        {
            Stock(m, Walnut, WalnutDark);
            // A slim receiver that sits low under the line of the sights, so that the view along them stays open.
            Primitives.AddBox(m, new Vector3(0, -0.006f, 0.07f), new Vector3(0.034f, 0.036f, 0.17f), Blued);
            Primitives.AddCylinder(m, new Vector3(0, 0.01f, 0.07f), 0.016f, 0.16f, 8, Blued, Rotations.Euler(90, 0, 0));
            Primitives.AddBox(m, new Vector3(0.011f, 0.017f, 0.09f), new Vector3(0.012f, 0.006f, 0.06f), SteelLight);
            // The fore-end tapering towards the muzzle, a sling swivel under it and the barrel beyond.
            Primitives.AddBox(m, new Vector3(0, -0.008f, 0.29f), new Vector3(0.044f, 0.04f, 0.28f), Walnut);
            Primitives.AddBox(m, new Vector3(0, -0.004f, 0.45f), new Vector3(0.036f, 0.03f, 0.06f), WalnutDark);
            Primitives.AddBox(m, new Vector3(0, -0.03f, 0.4f), new Vector3(0.01f, 0.012f, 0.012f), Steel);
            Primitives.AddCylinder(m, new Vector3(0, 0.025f, 0.47f), 0.011f, 0.56f, 7, Steel, Rotations.Euler(90, 0, 0));
            // The sights: a post on a ramp at the muzzle, an open notch over the receiver's front.
            Primitives.AddBox(m, new Vector3(0, 0.038f, 0.72f), new Vector3(0.012f, 0.01f, 0.03f), Blued);
            Primitives.AddBox(m, new Vector3(0, 0.045f, 0.73f), new Vector3(0.006f, 0.018f, 0.01f), SteelLight);
            Primitives.AddBox(m, new Vector3(0, 0.031f, 0.13f), new Vector3(0.03f, 0.016f, 0.012f), Blued);
            Primitives.AddBox(m, new Vector3(-0.009f, 0.042f, 0.13f), new Vector3(0.008f, 0.016f, 0.01f), SteelLight);
            Primitives.AddBox(m, new Vector3(0.009f, 0.042f, 0.13f), new Vector3(0.008f, 0.016f, 0.01f), SteelLight);
            Primitives.AddBox(m, new Vector3(0, -0.03f, 0.0f), new Vector3(0.012f, 0.03f, 0.05f), Blued);
        }), Vector3.Zero);
        Arms(pivot, "hunting rifle", new Vector3(0, -0.055f, -0.03f), new Vector3(-0.01f, -0.04f, 0.3f));
        Bolt(pivot, Blued, new Vector3(0.02f, 0.018f, -0.0f));
        Part(pivot, "Magazine", Shared("rifle magazine", m =>
            Primitives.AddBox(m, Vector3.Zero, new Vector3(0.03f, 0.045f, 0.08f), Blued)), new Vector3(0, -0.03f, 0.08f));
        // The post's tip, and the notch between the rear sight's two ears, level with their tops.
        Part(pivot, Gun.FrontSightName, null, new Vector3(0, 0.054f, 0.73f));
        Part(pivot, Gun.RearSightName, null, new Vector3(0, 0.05f, 0.13f));
        Ends(pivot, gun, new Vector3(0, 0.025f, 0.76f), 0.1f);
        gun.HipPosition = new Vector3(0.15f, -0.17f, 0.32f);
        gun.EyeRelief = 0.38f;
    }

    static void Shotgun(Node pivot, Gun gun)
    {
        Part(pivot, "Model", Shared("pump shotgun", m =>
        {
            Stock(m, Polymer, Blued);
            // A deep receiver, stepped down at its back so that the view along the rib stays open, with its
            // ejection port, and a ventilated rib along the barrel to the bead.
            Primitives.AddBox(m, new Vector3(0, 0.005f, 0.11f), new Vector3(0.046f, 0.058f, 0.1f), Blued);
            Primitives.AddBox(m, new Vector3(0, -0.003f, 0.0f), new Vector3(0.044f, 0.042f, 0.13f), Blued);
            Primitives.AddBox(m, new Vector3(0.0235f, 0.012f, 0.07f), new Vector3(0.002f, 0.022f, 0.07f), Steel);
            Primitives.AddBox(m, new Vector3(0, -0.029f, 0.02f), new Vector3(0.012f, 0.008f, 0.06f), Blued);
            Primitives.AddCylinder(m, new Vector3(0, 0.024f, 0.42f), 0.016f, 0.5f, 8, Steel, Rotations.Euler(90, 0, 0));
            Primitives.AddBox(m, new Vector3(0, 0.043f, 0.42f), new Vector3(0.008f, 0.004f, 0.5f), SteelLight);
            for (int i = 0; i < 8; i++) Primitives.AddBox(m, new Vector3(0, 0.0395f, 0.2f + i * 0.06f), new Vector3(0.005f, 0.004f, 0.012f), Blued);
            Primitives.AddCylinder(m, new Vector3(0, -0.006f, 0.38f), 0.012f, 0.42f, 7, Blued, Rotations.Euler(90, 0, 0));
            Primitives.AddBox(m, new Vector3(0, 0.01f, 0.6f), new Vector3(0.02f, 0.046f, 0.02f), Blued);
            Primitives.AddSphere(m, new Vector3(0, 0.048f, 0.66f), 0.006f, 3, Brass);
            Primitives.AddBox(m, new Vector3(0, -0.035f, 0.0f), new Vector3(0.012f, 0.03f, 0.05f), Blued);
        }), Vector3.Zero);
        var pump = Part(pivot, "Pump", Shared("shotgun pump", m =>
        {
            Primitives.AddBox(m, Vector3.Zero, new Vector3(0.05f, 0.04f, 0.15f), Polymer);
            for (int i = 0; i < 6; i++) Primitives.AddBox(m, new Vector3(0, -0.004f, -0.06f + i * 0.024f), new Vector3(0.054f, 0.03f, 0.008f), PolymerGrip);
        }), new Vector3(0, -0.004f, 0.3f));
        Arms(pivot, "shotgun", new Vector3(0, -0.055f, -0.03f), null);
        Arms(pump, "shotgun pump", null, new Vector3(-0.01f, -0.03f, 0.0f));
        // The rib's back end, and the bead's top at the muzzle: the eye looks along the rib to the bead.
        Part(pivot, Gun.FrontSightName, null, new Vector3(0, 0.054f, 0.66f));
        Part(pivot, Gun.RearSightName, null, new Vector3(0, 0.045f, 0.17f));
        Ends(pivot, gun, new Vector3(0, 0.03f, 0.68f), 0.13f);
        gun.HipPosition = new Vector3(0.15f, -0.17f, 0.3f);
        gun.EyeRelief = 0.47f;
    }

    static void ScopedRifle(Node pivot, Gun gun)
    {
        Part(pivot, "Model", Shared("scoped rifle", m =>
        {
            Stock(m, Olive, Polymer);
            Primitives.AddBox(m, new Vector3(0, 0.01f, 0.05f), new Vector3(0.042f, 0.048f, 0.22f), Blued);
            Primitives.AddBox(m, new Vector3(0, -0.005f, 0.3f), new Vector3(0.05f, 0.045f, 0.3f), Olive);
            Primitives.AddCylinder(m, new Vector3(0, 0.025f, 0.52f), 0.012f, 0.66f, 7, Blued, Rotations.Euler(90, 0, 0));
            // A muzzle brake with its vents.
            Primitives.AddCylinder(m, new Vector3(0, 0.025f, 0.86f), 0.018f, 0.07f, 8, Steel, Rotations.Euler(90, 0, 0));
            Primitives.AddBox(m, new Vector3(0, 0.025f, 0.855f), new Vector3(0.04f, 0.01f, 0.016f), Blued);
            // The scope: a long tube with its objective bell ahead, the eyepiece behind, and the turrets on top and side.
            Primitives.AddCylinder(m, new Vector3(0, 0.08f, 0.07f), 0.02f, 0.26f, 10, Polymer, Rotations.Euler(90, 0, 0));
            Primitives.AddFrustum(m, new Vector3(0, 0.08f, 0.23f), 0.02f, 0.03f, 0.06f, 10, Polymer, Rotations.Euler(90, 0, 0));
            Primitives.AddCylinder(m, new Vector3(0, 0.08f, 0.27f), 0.031f, 0.03f, 10, Polymer, Rotations.Euler(90, 0, 0));
            Primitives.AddFrustum(m, new Vector3(0, 0.08f, -0.08f), 0.02f, 0.025f, 0.05f, 10, Polymer, Rotations.Euler(-90, 0, 0));
            Primitives.AddCylinder(m, new Vector3(0, 0.08f, 0.286f), 0.026f, 0.004f, 10, Glass, Rotations.Euler(90, 0, 0));
            Primitives.AddCylinder(m, new Vector3(0, 0.105f, 0.07f), 0.011f, 0.02f, 8, SteelLight);
            Primitives.AddCylinder(m, new Vector3(0.025f, 0.08f, 0.07f), 0.011f, 0.02f, 8, SteelLight, Rotations.Euler(0, 0, 90));
            // Its rings on their mounts, and a bipod folded under the fore-end.
            foreach (float z in new[] { 0.0f, 0.15f })
            {
                Primitives.AddCylinder(m, new Vector3(0, 0.08f, z), 0.024f, 0.016f, 10, Blued, Rotations.Euler(90, 0, 0));
                Primitives.AddBox(m, new Vector3(0, 0.048f, z), new Vector3(0.018f, 0.03f, 0.016f), Blued);
            }
            Primitives.AddBox(m, new Vector3(-0.012f, -0.035f, 0.36f), new Vector3(0.008f, 0.008f, 0.16f), Steel);
            Primitives.AddBox(m, new Vector3(0.012f, -0.035f, 0.36f), new Vector3(0.008f, 0.008f, 0.16f), Steel);
            Primitives.AddBox(m, new Vector3(0, -0.03f, 0.0f), new Vector3(0.012f, 0.03f, 0.05f), Blued);
        }), Vector3.Zero);
        Arms(pivot, "scoped rifle", new Vector3(0, -0.055f, -0.03f), new Vector3(-0.01f, -0.045f, 0.32f));
        Bolt(pivot, Steel, new Vector3(0.024f, 0.02f, -0.02f));
        Part(pivot, "Magazine", Shared("scoped magazine", m =>
            Primitives.AddBox(m, Vector3.Zero, new Vector3(0.032f, 0.05f, 0.09f), Polymer)), new Vector3(0, -0.032f, 0.08f));
        // The scope's axis: the eyepiece's and the objective's centres, and the eye a hand's breadth behind.
        Part(pivot, Gun.RearSightName, null, new Vector3(0, 0.08f, -0.105f));
        Part(pivot, Gun.FrontSightName, null, new Vector3(0, 0.08f, 0.262f));
        Part(pivot, Gun.ScopeEyeName, null, new Vector3(0, 0.08f, -0.185f));
        Ends(pivot, gun, new Vector3(0, 0.025f, 0.9f), 0.12f);
        gun.HipPosition = new Vector3(0.15f, -0.18f, 0.3f);
    }

    /// <summary>A shoulder stock: the grip, the comb over a deeper butt, and a butt plate.</summary>
    static void Stock(Mesh m, Color wood, Color plate)
    {
        Primitives.AddBox(m, new Vector3(0, -0.035f, -0.06f), new Vector3(0.034f, 0.07f, 0.07f), wood, Rotations.Euler(-20, 0, 0));
        Primitives.AddBox(m, new Vector3(0, -0.02f, -0.24f), new Vector3(0.038f, 0.07f, 0.3f), wood, Rotations.Euler(6, 0, 0));
        Primitives.AddBox(m, new Vector3(0, -0.05f, -0.26f), new Vector3(0.036f, 0.05f, 0.22f), wood, Rotations.Euler(-8, 0, 0));
        Primitives.AddBox(m, new Vector3(0, -0.04f, -0.4f), new Vector3(0.042f, 0.12f, 0.03f), plate);
    }

    /// <summary>A bolt: its body along the receiver and a short handle turned down beside the stock, ending in a knob.</summary>
    static void Bolt(Node pivot, Color color, Vector3 at) =>
        Part(pivot, "Bolt", Shared("bolt " + color, m =>
        {
            Primitives.AddCylinder(m, Vector3.Zero, 0.007f, 0.05f, 6, color, Rotations.Euler(90, 0, 0));
            Primitives.AddCylinder(m, new Vector3(0.008f, -0.01f, -0.014f), 0.0035f, 0.026f, 5, color, Rotations.Euler(0, 0, 35));
            Primitives.AddSphere(m, new Vector3(0.014f, -0.022f, -0.014f), 0.0062f, 3, color);
        }), at);

    /// <summary>The right hand on the grip and the left under the fore-end (either may be left out), as a part of its own ("Arms").</summary>
    static void Arms(Node parent, string name, Vector3? right, Vector3? left)
    {
        if (!withArms) return;
        // The hand positions are baked in when the name is first built; a later call with the same
        // name and other positions would get the first mesh.
        Part(parent, "Arms", Shared("arms " + name, m =>
        {
            if (right is { } r) Hand(m, r, right: true);
            if (left is { } l) Hand(m, l, right: false);
        }), Vector3.Zero);
    }

    /// <summary>A hand round the grip or under the fore-end, and the sleeve running back and down out of view.</summary>
    static void Hand(Mesh m, Vector3 at, bool right)
    {
        // Mirrors the sleeve: the right one is shifted by 0.02 and yawed by -12 degrees, the left
        // by -0.02 and 12.
        float side = right ? 1 : -1;
        Primitives.AddRoundedBox(m, at, new Vector3(0.055f, 0.07f, 0.085f), 0.02f, Skin, segments: 1);
        Primitives.AddBox(m, at + new Vector3(0.02f * side, -0.06f, -0.17f), new Vector3(0.075f, 0.08f, 0.3f), Sleeve,
            Rotations.Euler(-22, -12 * side, 0));
    }

    /// <summary>The muzzle point and its flash: a star of crossed blades round a short cone, unlit.</summary>
    static void Ends(Node pivot, Gun gun, Vector3 muzzle, float size)
    {
        // Under the pivot, so the muzzle point and the flash below it follow the kick.
        var point = Part(pivot, "Muzzle", null, muzzle);
        gun.Muzzle = point;
        var flash = Part(point, "Flash", Shared("flash " + size, m =>
        {
            // Each blade passes through the axis, so turns of 0, 60 and 120 degrees make a
            // six-pointed star. A blade is centred at half its length and so starts at the muzzle:
            // size 0.1 reaches from z 0 to 0.1.
            for (int i = 0; i < 3; i++)
                Primitives.AddBox(m, new Vector3(0, 0, size * 0.5f), new Vector3(size * 0.9f, size * 0.08f, size), FlashColor, Rotations.Euler(0, 0, i * 60));
            Primitives.AddCone(m, new Vector3(0, 0, size * 0.35f), size * 0.28f, size * 0.7f, 6, Color.White, Rotations.Euler(90, 0, 0));
        }), Vector3.Zero, FlashMaterial);
        // Starts hidden; the gun's Flash reference is how it can be switched on.
        flash.Active = false;
        gun.Flash = flash;
    }

    /// <summary>
    /// One material for the flashes of all guns, so a change to it shows on each of them.
    /// </summary>
    static readonly Material FlashMaterial = new("muzzle flash", Color.White) { Unlit = true };

    static Mesh Shared(string name, Action<Mesh> build)
    {
        // On a hit the build action is not run at all.
        if (meshes.TryGetValue(name, out var mesh)) return mesh;
        mesh = new Mesh("view model " + name);
        build(mesh);
        // Stored only after the build has returned, so an exception leaves no half-made mesh
        // behind.
        return meshes[name] = mesh;
    }

    /// <summary>
    /// A null mesh gives a bare node that only carries a position, as for the pivot and the muzzle.
    /// Without a material of its own a part uses the shared vertex-lit one, which is why the
    /// colours are given per shape.
    /// </summary>
    static Node Part(Node parent, string name, Mesh? mesh, Vector3 at, Material? material = null)
    {
        var node = new Node(name) { Layer = layer };
        node.SetParent(parent, false);
        node.LocalPosition = at;
        if (mesh is not null) node.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { material ?? Palette.VertexLit } });
        return node;
    }
}
