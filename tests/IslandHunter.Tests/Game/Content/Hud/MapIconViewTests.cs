using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Content.Hud;

public sealed class MapIconViewTests
{
    /// <summary>
    /// A mission in each archipelago, the player looking at the nearest animal and the disc over it: the draw list
    /// the renderer fills for the player's camera holds the animal but none of the map's icons, which the map
    /// draws as its sprites.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PlayersView_InAMission_DrawsNoMapIcon(int episode)
    {
        using var w = new MissionWorld(realScenes: true);
        UserData.currentEpisode = episode;
        w.Start();
        w.Run(3f);
        var world = RenderWorld.Of(w.Menu.World.Engine);
        var eye = Camera.Main!;
        var icons = MapBlips.Of(w.Menu.World.Engine).All.ToList();
        Assert.NotEmpty(icons);

        var animalIcon = icons.Where(r => r.Node.Name == "MapIcon").MinBy(r => Vector3.Distance(r.Node.Position, eye.Node.Position))!;
        var animal = animalIcon.Node.Parent!;
        eye.Node.LookAt((animalIcon.Node.Position + animal.Position) * 0.5f);
        var quality = QualitySettings.Levels[2];
        var seen = new DrawList();
        seen.Collect(eye, world, quality);

        var drawn = seen.Opaque.ToArray().Concat(seen.Transparent.ToArray()).Select(e => e.Renderer).OfType<MeshRenderer>().ToList();
        Assert.Contains(drawn, r => r.Node.IsDescendantOf(animal) && r.Node != animalIcon.Node);
        Assert.DoesNotContain(drawn, r => r.Node.Layer == RenderLayers.MapOnly);
        Assert.All(icons, r => Assert.True(r.Node.Layer == RenderLayers.MapOnly && SpriteAtlas.Contains(r.SpriteName), $"the map cannot draw {r.Node.Name}"));
        var view = Node.FindByName("MapFrame")!.GetComponent<MapView>()!;
        Assert.Contains(view.IconSprites.Take(view.Shown), s => s.SpriteName == animalIcon.SpriteName);
    }
}
