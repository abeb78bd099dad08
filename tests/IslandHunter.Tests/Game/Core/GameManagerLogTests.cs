/*
 * Checks that the static GameManager.Log passes errors, warnings and infos on at their own level,
 * drops asserts and exceptions, and writes no error once LogEnable is off. The manager is created
 * first, as its switch governs the call.
 */
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Core;

public class GameManagerLogTests
{
    [Theory]
    [InlineData(true, LogLevel.Error, LogLevel.Error)]
    [InlineData(true, LogLevel.Warning, LogLevel.Warning)]
    [InlineData(true, LogLevel.Info, LogLevel.Info)]
    [InlineData(true, LogLevel.Assert, null)]
    [InlineData(true, LogLevel.Exception, null)]
    [InlineData(false, LogLevel.Error, null)]
    public void Log_ByLevelAndSwitch_WritesOnlyErrorsWarningsAndInfo(bool enabled, LogLevel level, LogLevel? written)
    {
        using var w = new TestWorld();
        new Node("Managers").AddComponent<GameManager>().LogEnable = enabled;
        // Marks where the log stood, so lines written during start-up are not searched.
        int before = w.LogLines.Count;

        GameManager.Log("hunt log line", level);

        var lines = w.LogLines.Skip(before).Where(l => l.Text == "hunt log line").ToList();
        if (written is null) Assert.Empty(lines);
        else Assert.Equal(written, Assert.Single(lines).Level);
    }
}
