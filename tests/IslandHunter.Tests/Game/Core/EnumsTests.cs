/*
 * Pins the text Enums.NameOf returns for values of six enums; the casts from 1, 2 and 0 also fix
 * which number those names belong to.
 */
using IslandHunter.Game.Core;

namespace IslandHunter.Tests.Game.Core;

public class EnumsTests
{
    [Fact]
    public void NameOf_Values_GiveTheirDeclaredNames()
    {
        Assert.Equal("Mode2", Enums.NameOf((Enums.ModeType)1));
        Assert.Equal("TIMEATTACK", Enums.NameOf((Enums.LevelType)2));
        Assert.Equal("A", Enums.NameOf((Enums.CarClass)0));
        Assert.Equal("LOW", Enums.NameOf(Enums.Quality.LOW));
        Assert.Equal("STEERING", Enums.NameOf(Enums.ControlType.STEERING));
        Assert.Equal("GEMS", Enums.NameOf(Enums.Currencies.GEMS));
    }
}
