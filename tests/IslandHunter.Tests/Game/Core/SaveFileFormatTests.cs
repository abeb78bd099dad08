/*
 * Pins the binary layout of the two save files against reference files. New values are patched
 * into a copy of the reference at known offsets and the whole array is compared with Serialize, so
 * a moved member, changed metadata or a stray byte fails. The read-back tests then send values
 * through NrbfReader and From to show that nothing is lost on the way in. The offsets hold only
 * while names, member order and array lengths stay the same, since any of these would shift what
 * follows.
 */
using System.Buffers.Binary;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Storage;
using static IslandHunter.Game.Core.UserData;

namespace IslandHunter.Tests.Game.Core;

public class SaveFileFormatTests
{
    // Where each value sits in the reference files; everything else is fixed metadata.
    const int GemsAt = 0x14d, CoinsAt = 0x151, CollectedAt = 0x155, StarsAt = 0x159, IsRatedAt = 0x15d, IsAdsAt = 0x15e;
    /// <summary>
    /// The music float ends at 0x167 but the quality value starts at 0x18c: 37 bytes of fixed
    /// metadata stand before it. The control value has a similar gap, so enum offsets can't be
    /// worked out from value sizes alone.
    /// </summary>
    const int SoundAt = 0x15f, MusicAt = 0x163, QualityAt = 0x18c, ControlAt = 0x1b9, SensitivityAt = 0x1bd;
    const int HorizontalAt = 0x1c1, VerticalAt = 0x1c5;
    /// <summary>
    /// Offsets from here on belong to the progress file. The play time float ends at 0x11c and the
    /// control integer starts at 0x12b; the 15 bytes between are three array references of 5 bytes,
    /// one marker and a four-byte id.
    /// </summary>
    const int HighScoreAt = 0x10e, TotalCoinsAt = 0x112, IsSoundAt = 0x116, AdsRemovedAt = 0x117, PlayTimeAt = 0x118;
    /// <summary>
    /// The array contents come after the last plain member, which is why these three offsets follow
    /// RatedAt although the arrays are declared before it.
    /// </summary>
    const int ControlIntAt = 0x12b, RatedAt = 0x12f, EpisodesAt = 0x13a, LevelsAt = 0x146, VehiclesAt = 0x158;

    [Fact]
    public void Serialize_DefaultProfile_MatchesTheReferenceBytes()
    {
        Assert.Equal(StoreWorld.Fixture("PlayerData.default.dat"), new Player_Data().Serialize().ToArray());
    }

    [Fact]
    public void Serialize_ProgressRightAfterStart_MatchesTheReferenceBytes()
    {
        // Only coins and sound are set; the other members keep what the constructor gives them, so
        // those defaults are part of what the reference bytes check.
        var data = new Savedata { totalCoins = 500, isSound = true };
        Assert.Equal(StoreWorld.Fixture("data.after-start.dat"), data.Serialize().ToArray());
    }

    /// <summary>
    /// Edge values for both profile tests: integer limits, negative zero, the smallest and largest
    /// floats, and a quality of 42 that must pass through as a plain number without being
    /// corrected.
    /// </summary>
    public static TheoryData<Player_Data> Profiles() => new()
    {
        new Player_Data
        {
            TotalGems = -1, TotalCoins = int.MaxValue, CollectedStars = 17, TotalStars = int.MinValue, IsRated = true,
            IsAdsRemoved = true, SoundVolume = 0.3f, MusicVolume = -0f, Quality = Enums.Quality.HIGH,
            Control = Enums.ControlType.STEERING, Sensitivity = float.MaxValue, Horizontal = -1, Vertical = 0,
        },
        new Player_Data { TotalCoins = 0, Quality = (Enums.Quality)42, Control = Enums.ControlType.TILT, Sensitivity = float.Epsilon },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Serialize_OtherProfileValues_ChangeOnlyTheValueBytes(Player_Data p)
    {
        // Starts from the default file, so bytes that are not patched below must come out
        // unchanged.
        byte[] expected = StoreWorld.Fixture("PlayerData.default.dat");
        var e = expected.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(e[GemsAt..], p.TotalGems);
        BinaryPrimitives.WriteInt32LittleEndian(e[CoinsAt..], p.TotalCoins);
        BinaryPrimitives.WriteInt32LittleEndian(e[CollectedAt..], p.CollectedStars);
        BinaryPrimitives.WriteInt32LittleEndian(e[StarsAt..], p.TotalStars);
        e[IsRatedAt] = p.IsRated ? (byte)1 : (byte)0;
        e[IsAdsAt] = p.IsAdsRemoved ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteSingleLittleEndian(e[SoundAt..], p.SoundVolume);
        BinaryPrimitives.WriteSingleLittleEndian(e[MusicAt..], p.MusicVolume);
        BinaryPrimitives.WriteInt32LittleEndian(e[QualityAt..], (int)p.Quality);
        BinaryPrimitives.WriteInt32LittleEndian(e[ControlAt..], (int)p.Control);
        BinaryPrimitives.WriteSingleLittleEndian(e[SensitivityAt..], p.Sensitivity);
        BinaryPrimitives.WriteInt32LittleEndian(e[HorizontalAt..], p.Horizontal);
        BinaryPrimitives.WriteInt32LittleEndian(e[VerticalAt..], p.Vertical);

        Assert.Equal(expected, p.Serialize().ToArray());
    }

    [Fact]
    public void Serialize_OtherProgressValuesOfTheSameLengths_ChangeOnlyTheValueBytes()
    {
        // The arrays keep the reference lengths of 2, 2 and 4. A longer one would change its
        // stored length and push later bytes along, making the fixed offsets wrong.
        var d = new Savedata
        {
            highScore = -40, totalCoins = 123456, isSound = false, isAdsRemoved = true, TotalPlayTime = 3600.5f,
            unlockedEpisodes = new[] { false, true }, unlockedLevel = new[] { 8, -3 },
            unlockedVehicles = new[] { false, true, false, true }, userControl = 3, isRated = true,
        };
        byte[] expected = StoreWorld.Fixture("data.after-start.dat");
        var e = expected.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(e[HighScoreAt..], d.highScore);
        BinaryPrimitives.WriteInt32LittleEndian(e[TotalCoinsAt..], d.totalCoins);
        e[IsSoundAt] = 0;
        e[AdsRemovedAt] = 1;
        BinaryPrimitives.WriteSingleLittleEndian(e[PlayTimeAt..], d.TotalPlayTime);
        BinaryPrimitives.WriteInt32LittleEndian(e[ControlIntAt..], d.userControl);
        e[RatedAt] = 1;
        e[EpisodesAt] = 0;
        e[EpisodesAt + 1] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(e[LevelsAt..], 8);
        // Array elements are four-byte integers, so the second level sits 4 bytes after the first.
        BinaryPrimitives.WriteInt32LittleEndian(e[(LevelsAt + 4)..], -3);
        new byte[] { 0, 1, 0, 1 }.CopyTo(e[VehiclesAt..]);

        Assert.Equal(expected, d.Serialize().ToArray());
    }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void ReadBack_Profile_KeepsEveryMember(Player_Data p)
    {
        Assert.True(NrbfReader.TryRead(p.Serialize(), Player_Data.ClassName, out var record, out _));
        var back = Player_Data.From(record!);

        // Looked at after From has taken the members out, so an error noted during that step fails
        // the test too.
        Assert.Null(record!.Error);
        Assert.Equivalent(p, back, strict: true);
    }

    [Theory]
    [InlineData(new[] { true, true }, new[] { 0, 7 }, new[] { true, true, true, true })]
    [InlineData(new[] { false, false }, new[] { -1, int.MaxValue }, new[] { false, false, false, false })]
    public void ReadBack_Progress_KeepsEveryMember(bool[] episodes, int[] levels, bool[] vehicles)
    {
        // isAdsRemoved and isRated are left at their defaults; the rows vary only the three
        // arrays, including negative and maximum levels.
        var d = new Savedata
        {
            highScore = 9, totalCoins = -2, isSound = true, TotalPlayTime = 12.25f, unlockedEpisodes = episodes,
            unlockedLevel = levels, unlockedVehicles = vehicles, userControl = 2,
        };
        Assert.True(NrbfReader.TryRead(d.Serialize(), Savedata.ClassName, out var record, out _));
        var back = Savedata.From(record!);

        Assert.Null(record!.Error);
        Assert.Equivalent(d, back, strict: true);
    }
}
