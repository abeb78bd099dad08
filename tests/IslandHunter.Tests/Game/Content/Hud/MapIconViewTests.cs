using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Content.Hud;

public sealed class MapIconViewTests
{
    /// <summary>
    /// A mission in each archipelago, the player looking at the nearest animal and the disc over it: the draw list
    /// the renderer fills for the player's camera holds the animal but none of the map's icons, which the map's
    /// own camera does draw.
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
        var mapCamera = Node.FindByName("MapCamera")!.GetComponent<Camera>()!;
        var icons = world.MeshRenderers.Where(r => r.Node.Layer == RenderLayers.MapOnly).ToList();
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
        Assert.All(icons, r => Assert.True(DrawList.Draws(mapCamera, r, quality), $"the map camera leaves out {r.Node.Name}"));
    }
}
