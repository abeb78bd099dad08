/*
 * Converts the player profile to and from its binary record. Shape declares the members once,
 * Serialize writes their values through a shared writer in that same order, and From looks them up
 * by name in a decoded record. UserData calls Serialize for saving and for detecting changes, and
 * passes From to the reader when loading. A new field therefore has to be added to the
 * declaration, Shape, Serialize and From together.
 */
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

        /// <summary>
        /// The order must match the Write calls in Serialize, because those pass values without
        /// names. The names come from nameof, so renaming a field also renames the stored member,
        /// and a file with the old name then yields the default.
        /// </summary>
        internal static readonly NrbfClassShape Shape = new(
            typeof(Player_Data).Assembly.FullName!,
            ClassName,
            NrbfMember.Int32(nameof(TotalGems)),
            NrbfMember.Int32(nameof(TotalCoins)),
            NrbfMember.Int32(nameof(CollectedStars)),
            NrbfMember.Int32(nameof(TotalStars)),
            NrbfMember.Boolean(nameof(IsRated)),
            NrbfMember.Boolean(nameof(IsAdsRemoved)),
            NrbfMember.Single(nameof(SoundVolume)),
            NrbfMember.Single(nameof(MusicVolume)),
            NrbfMember.Enum(nameof(Quality), "Enums+Quality"),
            NrbfMember.Enum(nameof(Control), "Enums+ControlType"),
            NrbfMember.Single(nameof(Sensitivity)),
            NrbfMember.Int32(nameof(Horizontal)),
            NrbfMember.Int32(nameof(Vertical)));

        /// <summary>
        /// Must stay below Shape: static initializers run in textual order, and above it this would
        /// receive null.
        /// </summary>
        static readonly NrbfWriter Writer = new(Shape);

        /// <summary>The profile's file bytes, valid until the next profile is serialised.</summary>
        internal ReadOnlySpan<byte> Serialize()
        {
            // One writer serves all profiles, so the returned span has to be used or copied before
            // the next call. UserData.SavePlayerData copies it with ToArray to compare against at
            // exit.
            var w = Writer;
            w.Begin();
            w.WriteInt32(TotalGems);
            w.WriteInt32(TotalCoins);
            w.WriteInt32(CollectedStars);
            w.WriteInt32(TotalStars);
            w.WriteBoolean(IsRated);
            w.WriteBoolean(IsAdsRemoved);
            w.WriteSingle(SoundVolume);
            w.WriteSingle(MusicVolume);
            // Enums are stored as their numbers, so reordering the names of Quality or ControlType
            // would change the meaning of existing files.
            w.WriteEnum((int)Quality);
            w.WriteEnum((int)Control);
            w.WriteSingle(Sensitivity);
            w.WriteInt32(Horizontal);
            w.WriteInt32(Vertical);
            return w.End();
        }

        /// <summary>A profile from its decoded members; a missing member keeps its default.</summary>
        internal static Player_Data From(NrbfRecord r)
        {
            var d = new Player_Data();
            // The current value of d is passed as the fallback: without a stored Sensitivity, for
            // example, the profile keeps 0.45.
            d.TotalGems = r.Int32(nameof(TotalGems), d.TotalGems);
            d.TotalCoins = r.Int32(nameof(TotalCoins), d.TotalCoins);
            d.CollectedStars = r.Int32(nameof(CollectedStars), d.CollectedStars);
            d.TotalStars = r.Int32(nameof(TotalStars), d.TotalStars);
            d.IsRated = r.Boolean(nameof(IsRated), d.IsRated);
            d.IsAdsRemoved = r.Boolean(nameof(IsAdsRemoved), d.IsAdsRemoved);
            d.SoundVolume = r.Single(nameof(SoundVolume), d.SoundVolume);
            d.MusicVolume = r.Single(nameof(MusicVolume), d.MusicVolume);
            // The cast itself accepts any number, including one that has no name in the enum.
            d.Quality = (Enums.Quality)r.Enum(nameof(Quality), (int)d.Quality);
            d.Control = (Enums.ControlType)r.Enum(nameof(Control), (int)d.Control);
            d.Sensitivity = r.Single(nameof(Sensitivity), d.Sensitivity);
            d.Horizontal = r.Int32(nameof(Horizontal), d.Horizontal);
            d.Vertical = r.Int32(nameof(Vertical), d.Vertical);
            return d;
        }
    }
}
