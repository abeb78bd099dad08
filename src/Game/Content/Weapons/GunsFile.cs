using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Game.Content.Weapons;

/// <summary>The four guns' numbers, as designers write them in <c>Data/guns.json</c>.</summary>
public sealed record GunsFile(GunStats[] Guns)
{
    public const string FileName = "guns.json";

    static readonly (int Number, string Name)[] Expected = { (2, "Pistol"), (4, "Hunting Rifle"), (5, "Pump Shotgun"), (6, "Scoped Rifle") };

    /// <summary>
    /// The designer file, checked; when it is missing or broken the error is logged and every gun keeps the kit's
    /// own plain numbers, so the game still plays.
    /// </summary>
    public static GunsFile Load() => FromText(DesignerData.ReadText(FileName));

    /// <summary>The guns of <paramref name="json"/> (as <c>guns.json</c> would hold it), or the plain ones with an error line when it will not do.</summary>
    public static GunsFile FromText(string json)
    {
        try
        {
            return Check(DesignerData.Parse<GunsFile>(FileName, json));
        }
        catch (DesignerDataException e)
        {
            Log.Error($"{e.Message}; the guns keep plain built-in numbers");
            return Plain();
        }
    }

    /// <summary>The four guns with their numbers and names only, every other value the kit's default.</summary>
    public static GunsFile Plain()
    {
        var guns = new GunStats[Expected.Length];
        for (int i = 0; i < guns.Length; i++) guns[i] = new GunStats { Number = Expected[i].Number, Name = Expected[i].Name };
        return new GunsFile(guns);
    }

    /// <summary>Exactly the guns 2, 4, 5 and 6, each once, with numbers a gun can work with.</summary>
    public static GunsFile Check(GunsFile file)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < file.Guns.Length; i++)
        {
            var g = file.Guns[i];
            string at = $"$.Guns[{i}]";
            if (Array.IndexOf(ShooterInput.WeaponNumbers, g.Number) < 0) Fail(at + ".Number", $"{g.Number} is not 2, 4, 5 or 6");
            if (!seen.Add(g.Number)) Fail(at + ".Number", $"gun {g.Number} is listed twice");
            if (string.IsNullOrWhiteSpace(g.Name)) Fail(at + ".Name", "is empty");
            if (g.Magazine < 1) Fail(at + ".Magazine", "needs at least 1 round");
            if (g.Pellets < 1) Fail(at + ".Pellets", "needs at least 1 pellet");
            if (!(g.FireInterval > 0)) Fail(at + ".FireInterval", "must be above 0");
            if (!(g.ReloadTime >= 0)) Fail(at + ".ReloadTime", "must not be below 0");
            if (g.Damage < 0 || g.Reserve < 0 || g.MaxReserve < g.Reserve) Fail(at, "damage and reserve must not be below 0, nor the most carried below the reserve");
            if (!(g.Range > 0)) Fail(at + ".Range", "must be above 0");
            if (!(g.Loudness >= 0)) Fail(at + ".Loudness", "must not be below 0");
            foreach (var fov in g.ZoomFieldOfView)
                if (!(fov > 1 && fov < 120)) Fail(at + ".ZoomFieldOfView", $"{fov} is no field of view");
            if (g.Scope && !g.CanZoom) Fail(at + ".Scope", "a scope needs at least one zoom step");
        }
        if (seen.Count != Expected.Length) Fail("$.Guns", $"needs the guns 2, 4, 5 and 6, has {seen.Count}");
        return file;
    }

    static void Fail(string field, string why) => throw new DesignerDataException(FileName, field, why);
}
