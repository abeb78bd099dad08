/*
 * Builds a fixed heads-up display that gives the render benchmark a realistic UI load. Build
 * creates a parentless "HUD" node and fills it through Label and Sprite, which both place their
 * node with Child; the caller receives the root and decides where it goes. Texts, sizes and
 * positions are constants and no input components are added, so the overlay is the same at each
 * call and only needs drawing.
 */
using System.Numerics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content;

/// <summary>A gameplay-like overlay for the benchmark: timer, coins, health bar, buttons and a few captions (20 widgets).</summary>
public static class RenderBenchHud
{
    public static Node Build()
    {
        var hud = new Node("HUD");
        // Offsets point inwards from the anchor: y is negative at the top and positive at the
        // bottom, x negative at the right and positive at the left.
        Label(hud, "Timer", "02:45", Anchor.Top, new Vector2(0, -40), 40);
        Label(hud, "Kills", "Kills 3/8", Anchor.TopLeft, new Vector2(150, -40), 30);
        Label(hud, "Coins", "1250", Anchor.TopRight, new Vector2(-120, -40), 30);
        Sprite(hud, "CoinIcon", "coin", Anchor.TopRight, new Vector2(-200, -40), 44);
        Sprite(hud, "HealthBack", "panel", Anchor.TopLeft, new Vector2(150, -90), 30, 220);
        // Shares the back's offset but is 210 by 24 against 220 by 30, leaving a thin border of
        // the back visible.
        Sprite(hud, "HealthFill", "bar", Anchor.TopLeft, new Vector2(150, -90), 24, 210);
        Label(hud, "Health", "100", Anchor.TopLeft, new Vector2(290, -90), 24);
        Sprite(hud, "Pause", "pause", Anchor.TopRight, new Vector2(-50, -40), 60);
        Sprite(hud, "Crosshair", "crosshair", Anchor.Center, Vector2.Zero, 48);
        Sprite(hud, "Fire", "fire", Anchor.BottomRight, new Vector2(-110, 110), 140);
        Sprite(hud, "Zoom", "zoom", Anchor.BottomRight, new Vector2(-260, 80), 90);
        Sprite(hud, "Reload", "reload", Anchor.BottomRight, new Vector2(-110, 260), 90);
        Sprite(hud, "Jump", "jump", Anchor.BottomRight, new Vector2(-260, 220), 80);
        Sprite(hud, "StickBase", "stick", Anchor.BottomLeft, new Vector2(150, 150), 200);
        Sprite(hud, "StickKnob", "knob", Anchor.BottomLeft, new Vector2(150, 150), 90);
        Sprite(hud, "MapFrame", "panel", Anchor.TopLeft, new Vector2(110, -220), 180);
        Label(hud, "Mission", "Hunt the deer before sunset", Anchor.Bottom, new Vector2(0, 40), 26);
        Label(hud, "Ammo", "5 / 20", Anchor.BottomRight, new Vector2(-110, 20), 26);
        Label(hud, "Weapon", "Rifle", Anchor.BottomRight, new Vector2(-260, 20), 22);
        Label(hud, "Fps", "RenderBench", Anchor.TopLeft, new Vector2(80, -140), 18);
        return hud;
    }

    /// <summary>
    /// The box is 300 wide whatever the text, and its height follows the font: the timer's size 40
    /// gives 56.
    /// </summary>
    static void Label(Node parent, string name, string text, Anchor anchor, Vector2 offset, float size)
    {
        var n = Child(parent, name, offset);
        n.AddComponent(new Label { Text = text, FontSize = size, Anchor = anchor, Width = 300, Height = size * 1.4f, Color = Color.White, Shadow = true });
    }

    /// <summary>
    /// The size is the height, and also the width unless a positive width is given: "Pause" is 60
    /// by 60, "HealthBack" 220 by 30. The alpha of 0.85 makes the sprites blend with the scene
    /// behind them.
    /// </summary>
    static void Sprite(Node parent, string name, string sprite, Anchor anchor, Vector2 offset, float size, float width = 0)
    {
        var n = Child(parent, name, offset);
        n.AddComponent(new Sprite { SpriteName = sprite, Anchor = anchor, Width = width > 0 ? width : size, Height = size, Color = new Color(1, 1, 1, 0.85f) });
    }

    static Node Child(Node parent, string name, Vector2 offset)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        // Set after the parent, so the offset is relative to the HUD node.
        n.LocalPosition = new Vector3(offset, 0);
        return n;
    }
}
