using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Menus;

/// <summary>
/// A vehicle of the garage: name, class, rank, lock and price, four upgradeable stats, paints and maintenance.
/// It keeps itself in the preferences store under keys that start with its name and number (say "Jeep0").
/// </summary>
public class Car : Component
{
    public int CarNo;
    public new string Name = "";
    public Enums.CarClass CarClass;
    public string Rank = "";
    public bool IsLocked;
    public Utility.Currency Price = new();
    public Upgrade Speed = new();
    public Upgrade Acc = new();
    public Upgrade Nos = new();
    public Upgrade Handle = new();
    public bool EnablePaintEditMode;
    public Paint[] Paints = Array.Empty<Paint>();
    public int CurrentPaint;
    public Maintenance Maintain = new();
    public MeshRenderer[] CarMaterials = Array.Empty<MeshRenderer>();
    string KEY = "";
    readonly string SpeedKey = "Speed";
    readonly string AccKey = "Acc";
    readonly string NosKey = "Nos";
    readonly string HandleKey = "Handle";
    readonly string PaintKey = "Paint";
    readonly string MaintainKey = "Maintain";
    readonly string CurrentPaintKey = "CurrentPaint";

    public string Key => KEY;

    protected override void OnCreate() => Load();

    void RebuildKey() => KEY = Name + CarNo.ToString(CultureInfo.InvariantCulture);

    string PaintKeyOf(int i) => KEY + PaintKey + i.ToString(CultureInfo.InvariantCulture);

    public void Load()
    {
        RebuildKey();
        IsLocked = Utility.LoadLockStatus(KEY, IsLocked);
        CurrentPaint = Prefs.GetInt(KEY + CurrentPaintKey, 0);
        Speed.Load(KEY + SpeedKey);
        Acc.Load(KEY + AccKey);
        Nos.Load(KEY + NosKey);
        Handle.Load(KEY + HandleKey);
        for (int i = 0; i < Paints.Length; i++) Paints[i].Load(PaintKeyOf(i));
        Maintain.Load(KEY + MaintainKey);
        KeepCurrentPaintOwned();
    }

    /// <summary>A stored paint outside the list (or one still locked) falls back to the first paint.</summary>
    void KeepCurrentPaintOwned()
    {
        if (CurrentPaint >= 0 && CurrentPaint < Paints.Length && !Paints[CurrentPaint].IsLocked) return;
        Log.Warning($"{KEY}{CurrentPaintKey}: stored paint {CurrentPaint} is not an owned paint of the {Paints.Length}; paint 0 is used");
        CurrentPaint = 0;
    }

    /// <summary>Stores the paint on the vehicle (when it is bought and when an owned paint is chosen).</summary>
    public void StoreCurrentPaint() => Prefs.SetInt(KEY + CurrentPaintKey, CurrentPaint);

    public void Save()
    {
        RebuildKey();
        Utility.SaveLockStatus(KEY, IsLocked);
        Prefs.SetInt(KEY + CurrentPaintKey, CurrentPaint);
        Speed.Save(KEY + SpeedKey);
        Acc.Save(KEY + AccKey);
        Nos.Save(KEY + NosKey);
        Handle.Save(KEY + HandleKey);
        for (int i = 0; i < Paints.Length; i++) Paints[i].Save(PaintKeyOf(i));
        Maintain.Save(KEY + MaintainKey);
    }

    /// <summary>Colours this vehicle's own material instances, so vehicles sharing a material stay apart.</summary>
    public void ApplyPaint(Color col)
    {
        foreach (var renderer in CarMaterials)
            foreach (var material in renderer.Materials) material.Color = col;
    }

    /// <summary>Buys paint <paramref name="index"/> and makes it the current one; its unlock is stored at once.</summary>
    public bool BuyPaint(int index)
    {
        if (!Utility.BuyItem(Paints[index].Price)) return false;
        CurrentPaint = index;
        Paints[index].UnlockPaint();
        StoreCurrentPaint();
        return true;
    }

    public bool BuyCar()
    {
        if (!Utility.BuyItem(Price)) return false;
        IsLocked = false;
        Save();
        return true;
    }

    /// <summary>An upgradeable stat: levels 0..<see cref="MaxUpgradeLevels"/>, its value rising evenly from initial to max.</summary>
    [Serializable]
    public class Upgrade
    {
        public string Name = "";
        public float InitialValue;
        public float MaxValue;
        public int MaxUpgradeLevels;
        public int CurrentUpgradeLevel;
        public Utility.Currency[] UpgradePrices = Array.Empty<Utility.Currency>();
        string KEY = "";
        readonly string CurrentUpgradeLevelKey = "CurrentUpgradeLevel";

        /// <summary>Reads the level reached; a stored level outside 0..<see cref="MaxUpgradeLevels"/> is brought inside.</summary>
        public void Load(string key)
        {
            KEY = key;
            int stored = Prefs.GetInt(KEY + CurrentUpgradeLevelKey, 0);
            CurrentUpgradeLevel = Math.Clamp(stored, 0, Math.Max(0, MaxUpgradeLevels));
            if (CurrentUpgradeLevel != stored)
                Log.Warning($"{KEY}{CurrentUpgradeLevelKey}: stored level {stored} is outside 0..{MaxUpgradeLevels}; {CurrentUpgradeLevel} is used");
        }

        public void Save(string key)
        {
            KEY = key;
            Prefs.SetInt(KEY + CurrentUpgradeLevelKey, CurrentUpgradeLevel);
        }

        public float GetCurrentUpgradeValue() => ValueAt(CurrentUpgradeLevel);

        public float GetNextUpgradeValue() =>
            ValueAt(CurrentUpgradeLevel < MaxUpgradeLevels ? CurrentUpgradeLevel + 1 : CurrentUpgradeLevel);

        float ValueAt(int level) => InitialValue + (MaxValue - InitialValue) / MaxUpgradeLevels * (float)level;

        /// <summary>Pays the next step and stores the new level at once; false at the top level or when too poor.</summary>
        public bool BuyUpgrade()
        {
            if (CurrentUpgradeLevel >= MaxUpgradeLevels) return false;
            if (!Utility.BuyItem(UpgradePrices[CurrentUpgradeLevel])) return false;
            CurrentUpgradeLevel++;
            Prefs.SetInt(KEY + CurrentUpgradeLevelKey, CurrentUpgradeLevel);
            return true;
        }
    }

    [Serializable]
    public class Paint
    {
        public Color color = Color.White;
        public Utility.Currency Price = new();
        public bool IsLocked;
        string KEY = "";

        public void Load(string key)
        {
            KEY = key;
            IsLocked = Utility.LoadLockStatus(KEY, IsLocked);
        }

        public void Save(string key)
        {
            KEY = key;
            Utility.SaveLockStatus(KEY, IsLocked);
        }

        public void UnlockPaint()
        {
            IsLocked = false;
            Utility.SaveLockStatus(KEY, false);
        }
    }

    /// <summary>The vehicle's condition (1 = fully maintained) and the price of a repair from condition 0.</summary>
    [Serializable]
    public class Maintenance
    {
        public float Level = 1f;
        public Utility.Currency Price = new();
        string KEY = "";
        readonly string LevelKey = "Level";

        /// <summary>Reads the condition; a stored value outside 0..1 is brought inside (not a number reads as 1).</summary>
        public void Load(string key)
        {
            KEY = key;
            float stored = Prefs.GetFloat(KEY + LevelKey, 1f);
            Level = float.IsNaN(stored) ? 1f : Math.Clamp(stored, 0f, 1f);
            if (!Level.Equals(stored))
                Log.Warning($"{KEY}{LevelKey}: stored condition {stored} is outside 0..1; {Level} is used");
        }

        /// <summary>Stores the condition under the key of the last load (a repair is kept at once).</summary>
        public void Store() => Prefs.SetFloat(KEY + LevelKey, Level);

        public void Save(string key)
        {
            KEY = key;
            Prefs.SetFloat(KEY + LevelKey, Level);
        }

        /// <summary>The unmaintained share of the full price.</summary>
        public Utility.Currency GetPrice() => new(Price.CurrencyType, Price.Value - (int)(Level * Price.Value));
    }
}
