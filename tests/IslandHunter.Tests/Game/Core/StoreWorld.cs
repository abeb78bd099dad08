using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Core;

/// <summary>A headless world with its own data folder as the game's storage, and fresh progress fields.</summary>
public sealed class StoreWorld : IDisposable
{
    /// <param name="files">Files (by name) the data folder holds before the engine starts.</param>
    public StoreWorld(IReadOnlyDictionary<string, byte[]>? files = null)
    {
        World = new TestWorld(withDataFolder: true, files);
        UserData.ResetToDefaults();
    }

    public TestWorld World { get; }

    /// <summary>
    /// Joined without a separator, so the file name lands directly after whatever World.DataPath
    /// ends with.
    /// </summary>
    public string ProfilePath => World.DataPath + GameConstants.PlayerDataFile;

    public string ProgressPath => World.DataPath + GameConstants.fileName;

    public IEnumerable<string> Infos => World.LogLines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public static byte[] Fixture(string name) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "save-files", name));

    public void Dispose()
    {
        World.Dispose();
        UserData.ResetToDefaults();
    }
}
