/*
 * Plays a mission from the menus and goes home again, checking that the render world takes the
 * episode's look for the mission and then returns to the menus' own look object.
 */
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Menus;

public sealed class MenuLookTests
{
    [Fact]
    public void Menus_AfterAMissionOnTheEveningIsland_AreDrawnWithTheirOwnLookAgain()
    {
        using var w = new MissionWorld(realScenes: true);
        var world = RenderWorld.Of(w.Menu.World.Engine);
        var menus = world.Look;
        Assert.True(menus.Node.IsPersistent, "the menus' look stays with the menus");
        // Taken as values before the mission, so a later change made to this same look object in
        // place shows up; the reference check at the end would miss it.
        var menuSky = (menus.SkyTop, menus.SkyHorizon, menus.FogEnd, menus.AmbientLight, menus.CloudSeed);

        UserData.currentEpisode = 1;
        w.Start();
        Assert.Equal(Atmosphere.GoldenEvening.SkyHorizon, world.Look.SkyHorizon);
        Assert.NotNull(world.Look.ShadowGround);

        w.Menus.gameplayui.Send("pause");
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Home();
        Assert.True(w.RunUntil(() => w.Menus.vehiclemenu.Active, 3));

        Assert.Same(menus, world.Look);
        Assert.Equal(menuSky, (menus.SkyTop, menus.SkyHorizon, menus.FogEnd, menus.AmbientLight, menus.CloudSeed));
        Assert.NotEqual(Atmosphere.GoldenEvening.SkyHorizon, world.Look.SkyHorizon);
        Assert.Null(world.Look.ShadowGround);
    }
}
