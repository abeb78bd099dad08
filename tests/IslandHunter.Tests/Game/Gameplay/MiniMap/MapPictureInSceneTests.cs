/*
 * Checks the mini-map picture against the terrain it depicts, in a gameplay scene registered and
 * built through MissionWorld. The test picks the terrain whose origin matches the picture's lower
 * corner, samples its height on a grid and compares each height with the colour At reads from the
 * texture at the same world point. Land must mostly not be blue, and deep water mostly blue.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Gameplay.MiniMap;

/// <summary>The mini-map's picture of a real archipelago, painted as the scene is built.</summary>
public class MapPictureInSceneTests
{
    const string Scene = "MEP_Scene_03";

    static Color At(MapView view, float x, float z)
    {
        var t = view.picture!.Texture!;
        var span = view.pictureMax - view.pictureMin;
        int i = Math.Clamp((int)((x - view.pictureMin.X) / span.X * t.Width), 0, t.Width - 1);
        // Pixel row 0 is the north edge, so z is flipped: z at pictureMin.Y gives 1 * Height,
        // which the clamp brings back to the last row.
        int j = Math.Clamp((int)((1f - (z - view.pictureMin.Y) / span.Y) * t.Height), 0, t.Height - 1);
        int k = 4 * (j * t.Width + i);
        return new Color(t.Pixels[k] / 255f, t.Pixels[k + 1] / 255f, t.Pixels[k + 2] / 255f);
    }

    [Fact]
    public void Picture_ShowsLandWhereTheGroundIsAboveTheSea_AndSeaWhereItIsDeep_NorthUp()
    {
        using var w = new MissionWorld();
        w.Menu.World.Engine.SceneManager.Registry.RegisterStepped(Scene, _ => GameplayScene.Build(Scene));
        w.Start(0, 0);
        w.Run(0.5f);
        var view = Node.FindByName("MapFrame")!.GetComponent<MapView>()!;
        Assert.NotNull(view.picture!.Texture);
        var field = Node.FindAll<IslandHunter.Platform.Rendering.Terrain>().Select(t => t.Field!)
            .Single(f => f.Origin.X == view.pictureMin.X && f.Origin.Z == view.pictureMin.Y);
        int land = 0, landRight = 0, sea = 0, seaRight = 0;
        for (int j = 2; j < 60; j++)
            for (int i = 2; i < 60; i++)
            {
                float x = field.Origin.X + field.Size * i / 62f, z = field.Origin.Z + field.Size * j / 62f;
                float h = field.HeightAt(x, z);
                var c = At(view, x, z);
                bool blue = c.B > c.R && c.B > c.G * 0.9f;
                // Heights from 0.5 below to 1 above the water level count for neither side, so
                // samples on the shoreline cannot tip the shares.
                if (h > Archipelago.WaterLevel + 1f) { land++; if (!blue) landRight++; }
                else if (h < Archipelago.WaterLevel - 0.5f) { sea++; if (blue) seaRight++; }
            }
        Assert.True(land > 20 && sea > 20, $"{land} land and {sea} sea samples, {landRight} and {seaRight} right");
        Assert.True(landRight > land * 0.9f, $"{landRight} of {land} land samples show land");
        Assert.True(seaRight > sea * 0.95f, $"{seaRight} of {sea} sea samples show sea");
    }
}
