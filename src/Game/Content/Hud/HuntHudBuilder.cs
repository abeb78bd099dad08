using System.Numerics;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// What helps the player find the hunt: <see cref="Sightings"/> on the HUD panel, the markers over the animals
/// seen (each its shape and its distance under it) and the compass strip along the top, below where a banner
/// would be, with the nearest target's mark and distance and an arrow at either end for a target behind.
/// </summary>
public static class HuntHudBuilder
{
    public const int MarkerCount = 12;
    public const float CompassTop = 76, CompassHalfWidth = 148, CompassHeight = 40;

    static readonly Color Plate = new(0.05f, 0.04f, 0.03f, 0.55f);
    static readonly Color Cream = new(1f, 0.97f, 0.9f);

    /// <summary>The sightings go on <paramref name="panel"/>, the markers and the compass under <paramref name="widgets"/>.</summary>
    public static Sightings Build(Node panel, Node widgets)
    {
        MapIcons.EnsureSprites();
        var sightings = panel.AddComponent<Sightings>();
        Markers(widgets, sightings);
        Compass(widgets, sightings);
        return sightings;
    }

    static void Markers(Node widgets, Sightings sightings)
    {
        var holder = UiKit.Child(widgets, "SeenMarkers");
        var view = holder.AddComponent(new SeenMarkers
        {
            sightings = sightings, TargetSprite = MapIcons.QuarryMark, OtherSprite = MapIcons.AnimalMark,
            markers = new Sprite[MarkerCount], distances = new Label[MarkerCount],
        });
        for (int i = 0; i < MarkerCount; i++)
        {
            var marker = UiKit.Image(holder, "Marker" + i, MapIcons.QuarryMark, 0, 0, 24, 24, Color.White, depth: 8);
            var distance = HudText.Outlined(UiKit.Text(marker.Node, "Distance", "", 15, 0, 20, 80, Cream, depth: 8));
            distance.MinScreenSize = 13;
            marker.Node.Active = false;
            view.markers[i] = marker;
            view.distances[i] = distance;
        }
    }

    /// <summary>A dark strip top centre: headings and ticks sliding past, the target's mark on it and its distance under it.</summary>
    static void Compass(Node widgets, Sightings sightings)
    {
        var strip = UiKit.Box(widgets, "Compass", 0, -CompassTop, 2 * CompassHalfWidth + 24, CompassHeight, Plate, Anchor.Top, depth: 9);
        strip.ClipChildren = true;
        var compass = strip.Node.AddComponent(new CompassStrip
        {
            sightings = sightings, HalfWidth = CompassHalfWidth, HalfSpan = 75f, AnimalSprite = MapIcons.QuarrySprite, FinishSprite = MapIcons.FinishSprite,
            headings = new Label[CompassStrip.HeadingNames.Length], ticks = new Widget[24],
        });
        for (int i = 0; i < compass.ticks.Length; i++)
            compass.ticks[i] = UiKit.Image(strip.Node, "Tick" + i, "white", 0, -13, 2, i % 3 == 0 ? 0 : 8, new Color(1, 1, 1, 0.6f), depth: 1);
        for (int i = 0; i < compass.headings.Length; i++)
        {
            var name = CompassStrip.HeadingNames[i];
            var label = UiKit.Text(strip.Node, "Heading" + name, name, name.Length == 1 ? 20 : 15, 0, 4, 40, name == "N" ? MenuTheme.Gold : Cream, depth: 2);
            label.Bold = name.Length == 1;
            label.Shadow = true;
            compass.headings[i] = label;
        }
        // The mark and its distance hang just under the strip, so the headings stay readable.
        var holder = UiKit.Child(widgets, "CompassTarget", 0, 0);
        var mark = UiKit.Image(holder, "Mark", MapIcons.QuarrySprite, 0, -CompassTop - CompassHeight / 2 - 2, 22, 22, Color.White, Anchor.Top, depth: 10);
        var distance = HudText.Outlined(UiKit.Text(holder, "Distance", "", 16, 0, -CompassTop - CompassHeight / 2 - 22, 90, Cream, Anchor.Top, depth: 10));
        distance.Bold = true;
        compass.mark = mark;
        compass.distance = distance;
        compass.leftArrow = UiKit.Image(holder, "Left", "arrow_left", -CompassHalfWidth - 26, -CompassTop, 20, 20, MapIcons.Quarry, Anchor.Top, depth: 10);
        compass.rightArrow = UiKit.Image(holder, "Right", "arrow_right", CompassHalfWidth + 26, -CompassTop, 20, 20, MapIcons.Quarry, Anchor.Top, depth: 10);
        mark.Node.Active = distance.Node.Active = false;
        compass.leftArrow.Node.Active = compass.rightArrow.Node.Active = false;
    }
}
