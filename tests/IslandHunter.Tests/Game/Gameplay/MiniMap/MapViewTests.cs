/*
 * Tests the MapView that comes with the frame from MapFrameBuilder: which part of the island
 * picture it shows and where it puts the icons of MapBlip nodes. Frame sets up the world corners,
 * a texture and its bounds; a test then provides a player, runs past the two-second blank period
 * and reads the picture's UV window or IconSprites. The player is taken from
 * GameStartManager.Player, or from the scene while that is null. Icon positions are relative to
 * the player and scaled by 0.9 times the zoom.
 */
using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.MiniMap;

/// <summary>The mini-map's window of the island's picture and its icons, in the HUD's own frame.</summary>
public class MapViewTests
{
    /// <summary>The frame over a 200 m world ("min" and "max" at ±100): 0.9 map units a metre, times the zoom.</summary>
    static MapView Frame(float zoom = 1f)
    {
        new Node("min") { LocalPosition = new Vector3(-100, 0, -100) };
        new Node("max") { LocalPosition = new Vector3(100, 0, 100) };
        var map = MapFrameBuilder.BuildFrame(new Node("Hud"), Vector2.Zero);
        map.zoom = zoom;
        var view = map.GetComponent<MapView>()!;
        view.picture!.Texture = new Texture("island", 8, 8);
        view.pictureMin = new Vector2(-100);
        view.pictureMax = new Vector2(100);
        return view;
    }

    static Node Player(Vector3 at, float yaw = 0) =>
        new("Player") { Tag = "Player", LocalPosition = at, LocalEulerAngles = new Vector3(0, yaw, 0) };

    [Theory]
    [InlineData(130f)]
    [InlineData(250f)]
    [InlineData(-40f)]
    [InlineData(0f)]
    public void View_IsBlankForTwoSeconds_ThenCentresOnThePlayer_WithItsHeadingUp(float yaw)
    {
        using var w = new TestWorld();
        var player = Player(new Vector3(5, 3, -7), yaw);
        GameStartManager.Player = player;
        var view = Frame(zoom: 2f);
        w.Run(1.9f);
        Assert.False(view.picture!.Enabled);
        Assert.Null(view.Followed);

        w.Run(0.2f);
        // Moving the player after it was found shows that the centre is worked out anew from its
        // present position, not kept from the moment of the search.
        player.LocalPosition = new Vector3(12, 4, 9);
        w.Step();

        Assert.True(view.picture.Enabled);
        Assert.Same(player, view.Followed);
        // The UV centre is the player's share of the 200 m picture: x is (12 + 100) / 200 = 0.56,
        // and z = 9 gives 109 / 200, taken from 1 because v grows southwards.
        Assert.Equal(new Vector2(112f / 200f, 1f - 109f / 200f), view.picture.UvCenter);
        // 180 units across at 1.8 units a metre: 100 m of the 200 m picture.
        Assert.Equal(0.5f, view.picture.UvSize.X, 4);
        var ahead = view.ToMap(player.Position + player.Forward * 10f, player.Position, yaw);
        Assert.Equal(0f, ahead.X, 3);
        Assert.Equal(18f, ahead.Y, 3);
        // The window's top edge on the picture lies the way the player faces (north up, so z grows upwards).
        var up = view.picture.UvAt(0.5f, 0f) - view.picture.UvAt(0.5f, 0.5f);
        Assert.True(Vector2.Dot(Vector2.Normalize(up), Vector2.Normalize(new Vector2(player.Forward.X, -player.Forward.Z))) > 0.999f, $"the top shows {up}");
    }

    [Fact]
    public void View_BeforeTheMissionStarts_FollowsTheScenesPlayer_OnceThereIsOne()
    {
        using var w = new TestWorld();
        GameStartManager.Player = null;
        var view = Frame();
        w.Run(2.1f);
        Assert.Null(view.Followed);

        // The loading screen is still up: the scene's player is there, the mission's not yet.
        var player = Player(new Vector3(-40, 6, 25));
        // The first search came up empty, so this passes only if the view keeps looking.
        w.Run(2.1f);
        Assert.Same(player, view.Followed);
        Assert.Equal(new Vector2(60f / 200f, 1f - 125f / 200f), view.picture!.UvCenter);
    }

    [Fact]
    public void Picture_StaysOffUntilItsPlayerIsFound_ThenShowsEveryFrame()
    {
        using var w = new TestWorld();
        GameStartManager.Player = Player(Vector3.Zero);
        var view = Frame();
        var shown = new List<bool>();
        for (int i = 0; i < 110; i++) { w.Step(); shown.Add(view.picture!.Enabled); }
        Assert.DoesNotContain(true, shown.Take(100));

        w.Run(0.3f);
        shown.Clear();
        for (int i = 0; i < 9; i++) { w.Step(); shown.Add(view.picture!.Enabled); }
        Assert.All(shown, Assert.True);
    }

    /// <summary>Icons where their things are (turned as the map turns), those out of the window left off, a kept-in-view one at its edge.</summary>
    [Theory]
    [InlineData(10f, 0f, false, true, 9f, 0f)]
    [InlineData(0f, -20f, false, true, 0f, -18f)]
    [InlineData(98f, 0f, false, false, 0f, 0f)]
    [InlineData(500f, 10f, true, true, 81f, 9f)]
    [InlineData(-400f, -900f, true, true, -81f, -81f)]
    public void Icons_SitWhereTheirThingsAre_AndKeptOnesStayAtTheEdge(float x, float z, bool kept, bool shown, float mapX, float mapY)
    {
        // At 0.9 units a metre, 98 m is 88.2 units, past the edge, so an icon not kept in view is
        // dropped. Kept icons are clamped to 81 on each axis alone: (500, 10) scales to (450, 9)
        // and becomes (81, 9), which changes its direction from the centre.
        using var w = new TestWorld();
        GameStartManager.Player = Player(Vector3.Zero);
        var view = Frame();
        var thing = new Node("Thing") { LocalPosition = new Vector3(x, 0, z) };
        thing.AddComponent(new MapBlip { SpriteName = MapIcons.PickupSprite, Size = 4f, KeepInView = kept });
        w.Run(2.2f);

        Assert.Equal(shown ? 1 : 0, view.Shown);
        if (!shown) return;
        var p = view.IconSprites[0].Node.LocalPosition;
        Assert.Equal(mapX, p.X, 2);
        Assert.Equal(mapY, p.Y, 2);
        // Size is in metres and scales with the map, 4 * 0.9 = 3.6, but MinIconPixels is the
        // floor.
        Assert.Equal(MathF.Max(MapView.MinIconPixels, 4f * 0.9f), view.IconSprites[0].Width);
    }

    [Fact]
    public void Icons_GoOffTheMapWithTheirThings_AndTurnWithThem()
    {
        using var w = new TestWorld();
        GameStartManager.Player = Player(Vector3.Zero, 30f);
        var view = Frame(zoom: 4f);
        var animal = new Node("Animal") { LocalPosition = new Vector3(3, 0, 3), LocalEulerAngles = new Vector3(0, 120, 0) };
        animal.AddComponent(new MapBlip { SpriteName = MapIcons.QuarrySprite, Size = 3f, Turns = true });
        w.Run(2.2f);
        Assert.Equal(1, view.Shown);
        // The player's yaw of 30 turns the map and the thing's yaw of 120 counts against it: 30 -
        // 120 = -90, read back as 270.
        Assert.Equal(360f + 30f - 120f, view.IconSprites[0].Node.LocalEulerAngles.Z, 1);

        animal.Active = false;
        w.Step();
        Assert.Equal(0, view.Shown);
        // The sprite stays in IconSprites and is only switched off, so Shown, not the list's
        // length, tells how many icons are visible.
        Assert.False(view.IconSprites[0].Node.Active);
    }
}
