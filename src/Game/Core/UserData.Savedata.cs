using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Core;

public partial class UserData
{
    /// <summary>The progress record of "/data.dat": a copy of ten static progress fields.</summary>
    [Serializable]
    public class Savedata
    {
        /// <summary>The class name recorded in the file.</summary>
        public const string ClassName = "UserData+Savedata";

        /// <summary>
        /// These have no initializers, so a member missing from a file comes back as 0 or false,
        /// whereas the statics start with totalCoins at 500 and isSound true.
        /// </summary>
        public int highScore;
        public int totalCoins;
        public bool isSound;
        public bool isAdsRemoved;
        public float TotalPlayTime;
        /// <summary>
        /// SaveData replaces these arrays with references to the static ones; the initial contents
        /// matter for From, as fallbacks.
        /// </summary>
        public bool[] unlockedEpisodes = { true, false };
        public int[] unlockedLevel = { 0, 0 };
        public bool[] unlockedVehicles = { true, false, false, false };
        public int userControl = 1;
        public bool isRated;

        /// <summary>
        /// The file's members in their order, each tied to its field: the file is written and read from this alone.
        /// The arrays read back must have the game's lengths (episodes, vehicles), otherwise <see cref="NrbfRecord.Error"/> is set.
        /// </summary>
        internal static readonly NrbfLayout<Savedata> Layout = new(
            typeof(Savedata).Assembly.FullName!,
            ClassName,
            NrbfField<Savedata>.Int32(nameof(highScore), static d => ref d.highScore),
            NrbfField<Savedata>.Int32(nameof(totalCoins), static d => ref d.totalCoins),
            NrbfField<Savedata>.Boolean(nameof(isSound), static d => ref d.isSound),
            NrbfField<Savedata>.Boolean(nameof(isAdsRemoved), static d => ref d.isAdsRemoved),
            NrbfField<Savedata>.Single(nameof(TotalPlayTime), static d => ref d.TotalPlayTime),
            NrbfField<Savedata>.BooleanArray(nameof(unlockedEpisodes), static d => ref d.unlockedEpisodes, GameConstants.totalEpisodes),
            NrbfField<Savedata>.Int32Array(nameof(unlockedLevel), static d => ref d.unlockedLevel, GameConstants.totalEpisodes),
            NrbfField<Savedata>.BooleanArray(nameof(unlockedVehicles), static d => ref d.unlockedVehicles, GameConstants.totalVehicles),
            NrbfField<Savedata>.Int32(nameof(userControl), static d => ref d.userControl),
            NrbfField<Savedata>.Boolean(nameof(isRated), static d => ref d.isRated));

        internal static NrbfClassShape Shape => Layout.Shape;

        /// <summary>The record's file bytes, valid until the next record of this type is serialised.</summary>
        internal ReadOnlySpan<byte> Serialize() => Layout.Write(this);

        /// <summary>A record from its decoded members; a missing member keeps its constructed value.</summary>
        internal static Savedata From(NrbfRecord r) => Layout.Read(r);
    }
}
