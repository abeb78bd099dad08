using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

public partial class UserData
{
    /// <summary>The player profile of "/PlayerData.dat": balances, star totals and the settings menu's choices.</summary>
    [Serializable]
    public class Player_Data
    {
        /// <summary>The class name recorded in the file.</summary>
        public const string ClassName = "UserData+Player_Data";

        /// <summary>
        /// The initializers serve a first start and also From, which takes its fallbacks from a
        /// newly constructed profile, so a default is changed here alone.
        /// </summary>
        public int TotalGems = 0;
        public int TotalCoins = 100;
        public int CollectedStars = 0;
        public int TotalStars = 0;
        public bool IsRated = false;
        public bool IsAdsRemoved = false;
        public float SoundVolume = 1;
        public float MusicVolume = 1;
        public Enums.Quality Quality = Enums.Quality.LOW;
        public Enums.ControlType Control = Enums.ControlType.TOUCH;
        public float Sensitivity = 0.45f;
        public int Horizontal = 1;
        public int Vertical = 1;

        /// <summary>The file's members in their order, each tied to its field: the file is written, read and dumped from this alone.</summary>
        internal static readonly NrbfLayout<Player_Data> Layout = new(
            typeof(Player_Data).Assembly.FullName!,
            ClassName,
            NrbfField<Player_Data>.Int32(nameof(TotalGems), static d => ref d.TotalGems),
            NrbfField<Player_Data>.Int32(nameof(TotalCoins), static d => ref d.TotalCoins),
            NrbfField<Player_Data>.Int32(nameof(CollectedStars), static d => ref d.CollectedStars),
            NrbfField<Player_Data>.Int32(nameof(TotalStars), static d => ref d.TotalStars),
            NrbfField<Player_Data>.Boolean(nameof(IsRated), static d => ref d.IsRated),
            NrbfField<Player_Data>.Boolean(nameof(IsAdsRemoved), static d => ref d.IsAdsRemoved),
            NrbfField<Player_Data>.Single(nameof(SoundVolume), static d => ref d.SoundVolume),
            NrbfField<Player_Data>.Single(nameof(MusicVolume), static d => ref d.MusicVolume),
            NrbfField<Player_Data>.Enum(nameof(Quality), "Enums+Quality", static d => ref d.Quality),
            NrbfField<Player_Data>.Enum(nameof(Control), "Enums+ControlType", static d => ref d.Control),
            NrbfField<Player_Data>.Single(nameof(Sensitivity), static d => ref d.Sensitivity),
            NrbfField<Player_Data>.Int32(nameof(Horizontal), static d => ref d.Horizontal),
            NrbfField<Player_Data>.Int32(nameof(Vertical), static d => ref d.Vertical));

        internal static NrbfClassShape Shape => Layout.Shape;

        /// <summary>The profile's file bytes, valid until the next profile is serialised.</summary>
        internal ReadOnlySpan<byte> Serialize() => Layout.Write(this);

        /// <summary>A profile from its decoded members; a missing member keeps its default.</summary>
        internal static Player_Data From(NrbfRecord r) => Layout.Read(r);

        /// <summary>
        /// Puts each value that no play could have stored (a volume or look speed that is not a number or out
        /// of 0..1, a quality or control with no name, a negative balance, a look direction other than 1 and -1)
        /// back to its default; says what it changed.
        /// </summary>
        internal List<string> KeepInRange()
        {
            var fresh = new Player_Data();
            var changed = new List<string>();
            Check(ref TotalGems, fresh.TotalGems, TotalGems >= 0, nameof(TotalGems), changed);
            Check(ref TotalCoins, fresh.TotalCoins, TotalCoins >= 0, nameof(TotalCoins), changed);
            Check(ref CollectedStars, fresh.CollectedStars, CollectedStars >= 0, nameof(CollectedStars), changed);
            Check(ref TotalStars, fresh.TotalStars, TotalStars >= 0, nameof(TotalStars), changed);
            Check(ref SoundVolume, fresh.SoundVolume, SoundVolume is >= 0 and <= 1, nameof(SoundVolume), changed);
            Check(ref MusicVolume, fresh.MusicVolume, MusicVolume is >= 0 and <= 1, nameof(MusicVolume), changed);
            Check(ref Quality, fresh.Quality, Enum.IsDefined(Quality), nameof(Quality), changed);
            Check(ref Control, fresh.Control, Enum.IsDefined(Control), nameof(Control), changed);
            Check(ref Sensitivity, fresh.Sensitivity, Sensitivity is >= 0 and <= 1, nameof(Sensitivity), changed);
            Check(ref Horizontal, fresh.Horizontal, Horizontal is 1 or -1, nameof(Horizontal), changed);
            Check(ref Vertical, fresh.Vertical, Vertical is 1 or -1, nameof(Vertical), changed);
            return changed;
        }

        static void Check<T>(ref T value, T fallback, bool inRange, string name, List<string> changed)
        {
            if (inRange) return;
            changed.Add(FormattableString.Invariant($"{name} {value} is out of range; {fallback} is used"));
            value = fallback;
        }
    }
}
