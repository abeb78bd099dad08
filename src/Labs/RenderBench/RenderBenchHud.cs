using System.Numerics;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.RenderBench;

/// <summary>
/// A gameplay-like overlay for the benchmark (20 widgets): health, kills and a map frame at the top left, the
/// timer at the top, coins and pause at the top right, the crosshair, a stick at the bottom left, the weapon
/// buttons at the bottom right and the mission line at the bottom. The mission line and the kills sit on dark
/// plates, the other texts carry a strong outline, and no text is drawn below the readable size however
/// small the window; the buttons have a dark disc, so everything reads over a bright sky or grass.
/// </summary>
public static class RenderBenchHud
{
    static readonly Color Backing = new(0, 0, 0, 0.4f);
    static readonly Color Glyph = new(1, 1, 1, 0.9f);

    public static Node Build()
    {
        UiAtlasArt.EnsureFilled();
        var hud = new Node("HUD");
        hud.AddComponent<UiRoot>();

        Sprite(hud, "HealthBack", "bar", Anchor.TopLeft, new(30, -30), 232, 30, Backing, SpriteKind.Sliced);
        var fill = Sprite(hud, "HealthFill", "bar", Anchor.TopLeft, new(34, -34), 224, 22, new Color(0.35f, 0.85f, 0.35f), SpriteKind.Filled);
        fill.FillAmount = 0.8f;
        Label(hud, "Health", "80", Anchor.TopLeft, new(30, -30), 232, 30, 22, TextAlign.Center, outline: true);
        Label(hud, "Kills", "Kills 3/8", Anchor.TopLeft, new(32, -70), 232, 34, 26, TextAlign.Left, outline: false).Plate = true;
        Sprite(hud, "MapFrame", "panel", Anchor.TopLeft, new(30, -112), 170, 170, Backing, SpriteKind.Sliced);
        Label(hud, "Fps", "RenderBench", Anchor.TopLeft, new(30, -288), 170, 24, 16, TextAlign.Center, outline: true);

        Label(hud, "Timer", "02:45", Anchor.Top, new(0, -18), 200, 52, 40, TextAlign.Center, outline: true).Bold = true;

        Sprite(hud, "Pause", "pause", Anchor.TopRight, new(-30, -24), 60, 60, Glyph);
        Label(hud, "Coins", "1250", Anchor.TopRight, new(-104, -34), 80, 40, 30, TextAlign.Right, outline: true).Bold = true;
        Sprite(hud, "CoinIcon", "coin", Anchor.TopRight, new(-188, -32), 44, 44, Color.White);

        Sprite(hud, "Crosshair", "crosshair", Anchor.Center, Vector2.Zero, 48, 48, Glyph);

        Sprite(hud, "StickBase", "stick", Anchor.BottomLeft, new(60, 60), 200, 200, new Color(1, 1, 1, 0.8f));
        Sprite(hud, "StickKnob", "knob", Anchor.BottomLeft, new(115, 115), 90, 90, new Color(1, 1, 1, 0.85f));

        Sprite(hud, "Fire", "fire", Anchor.BottomRight, new(-60, 76), 140, 140, new Color(1f, 0.55f, 0.5f, 0.95f));
        Label(hud, "Ammo", "5 / 20", Anchor.BottomRight, new(-60, 36), 140, 34, 24, TextAlign.Center, outline: true);
        Sprite(hud, "Reload", "reload", Anchor.BottomRight, new(-85, 236), 90, 90, Glyph);
        Sprite(hud, "Zoom", "zoom", Anchor.BottomRight, new(-236, 76), 90, 90, Glyph);
        Label(hud, "Weapon", "Rifle", Anchor.BottomRight, new(-236, 36), 90, 34, 22, TextAlign.Center, outline: true);
        Sprite(hud, "Jump", "jump", Anchor.BottomRight, new(-241, 196), 80, 80, Glyph);

        Label(hud, "Mission", "Hunt the deer before sunset", Anchor.Bottom, new(0, 30), 600, 40, 26, TextAlign.Center, outline: false).Plate = true;
        return hud;
    }

    static Label Label(Node parent, string name, string text, Anchor anchor, Vector2 offset, float width, float height, float size, TextAlign align, bool outline)
    {
        var n = Child(parent, name, offset);
        return n.AddComponent(new Label
        {
            Text = text, FontSize = size, Anchor = anchor, Width = width, Height = height, Alignment = align,
            Color = Color.White, Outline = outline, OutlineWidth = 2.5f, MinScreenSize = UiText.ReadablePixels,
        });
    }

    static Sprite Sprite(Node parent, string name, string sprite, Anchor anchor, Vector2 offset, float width, float height, Color color, SpriteKind kind = SpriteKind.Simple)
    {
        var n = Child(parent, name, offset);
        return n.AddComponent(new Sprite { SpriteName = sprite, Anchor = anchor, Width = width, Height = height, Color = color, Kind = kind });
    }

    static Node Child(Node parent, string name, Vector2 offset)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        n.LocalPosition = new Vector3(offset, 0);
        return n;
    }
}
