/*
 * Times writing and reading of the two save records separately. Setup serializes both records once
 * and the read benchmarks parse those same bytes on every call, so their figures include no
 * writing. Each benchmark returns a number taken from its result, which keeps the work from being
 * optimized away.
 */
using BenchmarkDotNet.Attributes;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Bench;

/// <summary>The save files: writing each record to memory and reading it back through the safe decoder.</summary>
[MemoryDiagnoser]
public class NrbfBenchmarks
{
    readonly UserData.Player_Data profile = new() { TotalCoins = 4321, Quality = Enums.Quality.HIGH, Sensitivity = 0.7f };
    /// <summary>
    /// Keep at least one entry in unlockedLevel, because ReadProgress returns element 0, here 5.
    /// </summary>
    readonly UserData.Savedata progress = new() { totalCoins = 500, isSound = true, unlockedLevel = new[] { 5, 2 } };
    byte[] profileBytes = null!;
    byte[] progressBytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        profileBytes = profile.Serialize().ToArray();
        progressBytes = progress.Serialize().ToArray();
    }

    [Benchmark]
    public int WriteProfile() => profile.Serialize().Length;

    [Benchmark]
    public int WriteProgress() => progress.Serialize().Length;

    [Benchmark]
    public int ReadProfile()
    {
        NrbfReader.TryRead(profileBytes, UserData.Player_Data.ClassName, out var record, out _);
        return UserData.Player_Data.From(record!).TotalCoins;
    }

    [Benchmark]
    public int ReadProgress()
    {
        NrbfReader.TryRead(progressBytes, UserData.Savedata.ClassName, out var record, out _);
        return UserData.Savedata.From(record!).unlockedLevel[0];
    }
}
