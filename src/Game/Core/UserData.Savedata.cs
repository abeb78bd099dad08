/*
 * Carries the saved part of the static progress fields to and from its binary record.
 * UserData.SaveData fills an instance from the statics and writes the bytes from Serialize;
 * UserData.LoadData has the reader build one through From and copies it back into the statics.
 * Shape and Serialize must list the members in the same order, while From finds them by name.
 */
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
        /// Types and order must agree with the Write calls below. The member names are taken from
        /// the fields, so a rename makes the values in existing files count as missing.
        /// </summary>
        internal static readonly NrbfClassShape Shape = new(
            typeof(Savedata).Assembly.FullName!,
            ClassName,
            NrbfMember.Int32(nameof(highScore)),
            NrbfMember.Int32(nameof(totalCoins)),
            NrbfMember.Boolean(nameof(isSound)),
            NrbfMember.Boolean(nameof(isAdsRemoved)),
            NrbfMember.Single(nameof(TotalPlayTime)),
            NrbfMember.BooleanArray(nameof(unlockedEpisodes)),
            NrbfMember.Int32Array(nameof(unlockedLevel)),
            NrbfMember.BooleanArray(nameof(unlockedVehicles)),
            NrbfMember.Int32(nameof(userControl)),
            NrbfMember.Boolean(nameof(isRated)));

        /// <summary>
        /// Reads Shape while the class initializes, so it has to be declared after it.
        /// </summary>
        static readonly NrbfWriter Writer = new(Shape);

        /// <summary>The record's file bytes, valid until the next record of this type is serialised.</summary>
        internal ReadOnlySpan<byte> Serialize()
        {
            // The buffer behind the result belongs to this shared writer; SaveData hands the span
            // straight to the file write and does not keep it.
            var w = Writer;
            w.Begin();
            w.WriteInt32(highScore);
            w.WriteInt32(totalCoins);
            w.WriteBoolean(isSound);
            w.WriteBoolean(isAdsRemoved);
            w.WriteSingle(TotalPlayTime);
            w.WriteBooleanArray(unlockedEpisodes);
            w.WriteInt32Array(unlockedLevel);
            w.WriteBooleanArray(unlockedVehicles);
            w.WriteInt32(userControl);
            w.WriteBoolean(isRated);
            return w.End();
        }

        /// <summary>
        /// A record from its decoded members; a missing member keeps its constructed value. The arrays must have
        /// the game's lengths (episodes, vehicles), otherwise <see cref="NrbfRecord.Error"/> is set.
        /// </summary>
        internal static Savedata From(NrbfRecord r)
        {
            var d = new Savedata();
            d.highScore = r.Int32(nameof(highScore), d.highScore);
            d.totalCoins = r.Int32(nameof(totalCoins), d.totalCoins);
            d.isSound = r.Boolean(nameof(isSound), d.isSound);
            d.isAdsRemoved = r.Boolean(nameof(isAdsRemoved), d.isAdsRemoved);
            d.TotalPlayTime = r.Single(nameof(TotalPlayTime), d.TotalPlayTime);
            // The last argument is the required length. unlockedEpisodes and unlockedLevel both
            // use the episode count, so they must grow together when an episode is added, along
            // with the initializers above and the statics in UserData.
            d.unlockedEpisodes = r.BooleanArray(nameof(unlockedEpisodes), d.unlockedEpisodes, GameConstants.totalEpisodes);
            d.unlockedLevel = r.Int32Array(nameof(unlockedLevel), d.unlockedLevel, GameConstants.totalEpisodes);
            d.unlockedVehicles = r.BooleanArray(nameof(unlockedVehicles), d.unlockedVehicles, GameConstants.totalVehicles);
            d.userControl = r.Int32(nameof(userControl), d.userControl);
            d.isRated = r.Boolean(nameof(isRated), d.isRated);
            return d;
        }
    }
}
