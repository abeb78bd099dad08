/*
 * Builds the gallery screen in stages, as an iterator that the caller drives. The atlas is filled
 * first because the widgets name their sprites as text; then come the UI root, its
 * UiGalleryController and the section methods. Those sections go through the small builders at the
 * end, which create a node, place it under its parent and set up a widget. The controller is the
 * shared state: sections store the labels and widgets it works with in its fields, and bind widget
 * events to its methods by name.
 */
using System.Numerics;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// The "UiGallery" scene: one screen with every widget of the UI toolkit at work (buttons, toggles, sliders,
/// progress bar, sprites, raw image, grid, centre-on-child pager, on-screen stick, modal dialog, GUI fade) so
/// that they can be tried by hand or by an automation script.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    /// <summary>
    /// Being an iterator, it runs nothing until it is enumerated, and a caller that stops early
    /// leaves the scene partly built. The yielded values rise from 0.2 through 0.5 to 1, so a new
    /// stage needs a value between its neighbours.
    /// </summary>
    public static IEnumerable<float> Build(LoadedScene scene)
    {
        // Has to come before the first sprite widget. The cache it opens is disposed before the
        // call returns, so the pixels are painted by then; if the atlas already holds "panel" it
        // returns at once.
        UiAtlasArt.EnsureFilled();
        var root = new Node("UI Root").AddComponent<UiRoot>();
        var gallery = root.Node.AddComponent<UiGalleryController>();
        var screen = Panel(root.Node, "Gallery", 0, 0, Anchor.Stretch, new Color(0.12f, 0.16f, 0.2f));
        // Panel falls back to 100 by 100 when no size is passed, so both sides are cleared for
        // this stretched background.
        screen.Width = 0;
        screen.Height = 0;

        Text(screen.Node, "Title", "UI gallery", 0, -20, 600, 50, 40, Anchor.Top).Bold = true;
        var fps = new Node("Fps");
        fps.SetParent(screen.Node, false);
        fps.LocalPosition = new(10, -10, 0);
        var fpsText = fps.AddComponent<TextElement>();
        fpsText.Anchor = Anchor.TopLeft;
        fpsText.Size = new(200, 24);
        fps.AddComponent<FPScount>();
        yield return 0.2f;

        Buttons(screen.Node, gallery);
        Toggles(screen.Node, gallery);
        Sliders(screen.Node, gallery);
        yield return 0.5f;
        Icons(screen.Node);
        Pager(screen.Node, gallery);
        Stick(screen.Node, gallery);
        // The dialog hangs from the root, not from the screen, which makes it a sibling of what it
        // covers.
        Dialog(root.Node, gallery);

        var fade = new Node("Fade In");
        fade.AddComponent<FadeInOut>().fadeSpeed = 1.5f;
        yield return 1f;
    }

    /// <summary>
    /// Rows are 50 apart and buttons 44 high, which leaves 6 units between them.
    /// </summary>
    static void Buttons(Node parent, UiGalleryController gallery)
    {
        var box = Panel(parent, "Buttons", 40, -90, Anchor.TopLeft, new Color(0.2f, 0.25f, 0.3f), 360, 200);
        var play = ButtonWidget(box.Node, "Play", "Play", 0, 40, new Color(0.25f, 0.65f, 0.3f));
        // ButtonWidget returns the sprite, so the Button is fetched from its node; the lookup
        // cannot come back null because ButtonWidget has just added one.
        play.Node.GetComponent<Button>()!.Bind(gallery, nameof(UiGalleryController.OnPlay));
        var locked = ButtonWidget(box.Node, "Locked", "Locked", 0, -10, new Color(0.6f, 0.3f, 0.3f));
        locked.Node.GetComponent<Button>()!.IsEnabled = false;
        var open = ButtonWidget(box.Node, "OpenDialog", "Dialog...", 0, -60, new Color(0.3f, 0.45f, 0.7f));
        open.Node.GetComponent<Button>()!.Bind(gallery, nameof(UiGalleryController.OpenDialog));
        gallery.clicksLabel = Text(box.Node, "Clicks", "Clicks: 0", 0, 85, 300, 30, 24);
        gallery.clicksLabel.Node.AddComponent<MenuThemeLabel>().MainThemeSubColor_1 = true;
    }

    /// <summary>
    /// Touch, Tilt and Steer share group 1, while Sound is given group 0 and no handler.
    /// </summary>
    static void Toggles(Node parent, UiGalleryController gallery)
    {
        var box = Panel(parent, "Toggles", 440, -90, Anchor.TopLeft, new Color(0.2f, 0.25f, 0.3f), 360, 200);
        string[] names = { "Touch", "Tilt", "Steer" };
        for (int i = 0; i < names.Length; i++)
        {
            // The centres fall at -110, 0 and 110; with toggles 100 wide that leaves 10 units
            // between neighbours.
            var t = ToggleWidget(box.Node, names[i], names[i], -110 + i * 110, 30, 1);
            // Set before the handler is added, so choosing Touch as the starting value does not
            // reach OnToggle.
            t.Value = i == 0;
            t.OnChange.Add(new UiEvent(gallery, nameof(UiGalleryController.OnToggle)));
        }
        ToggleWidget(box.Node, "Sound", "Sound", 0, -50, 0).Value = true;
    }

    static void Sliders(Node parent, UiGalleryController gallery)
    {
        var box = Panel(parent, "Sliders", 840, -90, Anchor.TopLeft, new Color(0.2f, 0.25f, 0.3f), 400, 200);
        var volume = SliderWidget(box.Node, "Volume", 0, 40, true);
        // The value is set before OnVolume is attached, so the label below is given its matching
        // "0.50" by hand; change the two together.
        volume.Value = 0.5f;
        gallery.volumeLabel = Text(box.Node, "VolumeValue", "0.50", 0, 75, 300, 28, 22);
        volume.OnChange.Add(new UiEvent(gallery, nameof(UiGalleryController.OnVolume)));
        gallery.volume = volume;
        var progress = SliderWidget(box.Node, "Progress", 0, -40, false);
        // The tween finds its callback by name, and ProgressBarDriver, which has that method, goes
        // on the same node straight afterwards. Without the driver the name would have nothing to
        // match on this node.
        Tween.Request(new TweenRequest(progress.Node, TweenKind.Value, TweenWay.To, Vector3.Zero, 3f)
            { From = 0, To = 1, OnUpdate = nameof(ProgressBarDriver.ProgressUpdate), Loop = LoopType.PingPong, RealTime = true });
        progress.Node.AddComponent<ProgressBarDriver>();
        Text(box.Node, "ProgressCaption", "Loading...", 0, -75, 300, 26, 20);
    }

    static void Icons(Node parent)
    {
        var grid = new Node("Icons");
        grid.SetParent(parent, false);
        grid.LocalPosition = new(-380, 20, 0);
        var g = grid.AddComponent<Grid>();
        g.CellWidth = g.CellHeight = 70;
        g.Gap = new(6, 6);
        // Twelve icons at four to a line make three rows. Icons are 64 wide in cells of 70, and
        // the gap of 6 brings the step to 76.
        g.MaxPerLine = 4;
        string[] icons = { "coin", "gem", "star", "lock", "arrow_left", "arrow_right", "arrow_up", "arrow_down", "crosshair", "check", "circle", "knob" };
        // These names must match atlas entries exactly; "star" comes from UiIconArt, the others
        // from UiAtlasArt.
        foreach (var name in icons)
        {
            var s = SpriteWidget(grid, "Icon " + name, name, 0, 0, 64, 64, Color.White);
            if (name == "star") s.Node.AddComponent<MenuThemeSprite>().MainThemeColor_1 = false;
        }
        var checker = new Texture("gallery/checker", 16, 16) { Smooth = false };
        // Integer division groups the pixels into 4 by 4 squares, and the parity of the two
        // indices picks the colour: pixel (5, 2) gives 1 + 0 = 1, which is odd and therefore blue.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) checker.SetPixel(x, y, ((x / 4 + y / 4) & 1) == 0 ? Color.White : new Color(0.3f, 0.6f, 0.9f));
        var raw = Widget<RawImage>(parent, "RawImage", -380, -220, 200, 110);
        raw.Texture = checker;
    }

    static void Pager(Node parent, UiGalleryController gallery)
    {
        var view = Panel(parent, "PagerView", 20, -130, Anchor.Center, new Color(0.18f, 0.22f, 0.27f), 420, 200);
        var content = new Node("Pages");
        content.SetParent(view.Node, false);
        var grid = content.AddComponent<Grid>();
        // Pages are 200 wide, so a cell of 220 keeps 20 units between neighbours.
        grid.CellWidth = 220;
        grid.Centered = false;
        var pager = content.AddComponent<CenterOnChild>();
        pager.OnCenter.Add(new UiEvent(gallery, nameof(UiGalleryController.OnPageCentred)));
        var colours = new[] { new Color(0.8f, 0.4f, 0.3f), new Color(0.3f, 0.7f, 0.4f), new Color(0.3f, 0.5f, 0.85f), new Color(0.8f, 0.7f, 0.3f), new Color(0.6f, 0.4f, 0.8f) };
        // The number of colours decides the number of pages; a further colour adds "Page6".
        for (int i = 0; i < colours.Length; i++)
        {
            var page = Panel(content, "Page" + (i + 1), 0, 0, Anchor.Center, colours[i], 200, 160);
            page.Node.AddComponent<HitArea>();
            Text(page.Node, "Caption", "Page " + (i + 1), 0, 0, 180, 40, 30);
        }
        gallery.pageLabel = Text(view.Node, "Centred", "Drag the pages", 0, -120, 400, 30, 22);
        // The view reaches 210 to either side and an arrow 24 around its centre, so at 240 it
        // starts at 216, just outside the view.
        var left = SpriteWidget(view.Node, "PageLeft", "arrow_left", -240, 0, 48, 48, Color.White);
        left.Node.AddComponent<HitArea>();
        left.Node.AddComponent<Button>().Bind(gallery, nameof(UiGalleryController.PreviousPage));
        var right = SpriteWidget(view.Node, "PageRight", "arrow_right", 240, 0, 48, 48, Color.White);
        right.Node.AddComponent<HitArea>();
        right.Node.AddComponent<Button>().Bind(gallery, nameof(UiGalleryController.NextPage));
        gallery.pager = pager;
    }

    static void Stick(Node parent, UiGalleryController gallery)
    {
        var zone = new Node("StickZone");
        zone.SetParent(parent, false);
        zone.LocalPosition = new(-20, 20, 0);
        var stick = zone.AddComponent<VariableJoystick>();
        stick.Anchor = Anchor.BottomRight;
        stick.Size = new(300, 240);
        zone.AddComponent<HitArea>();
        // The shade repeats the stick's 300 by 240 so that the visible zone matches its size;
        // resize both together.
        var pad = SpriteWidget(zone, "ZoneShade", "panel", 0, 0, 300, 240, new Color(1, 1, 1, 0.08f));
        pad.Kind = SpriteKind.Sliced;
        stick.Background = SpriteWidget(zone, "StickBase", "circle", 0, 0, 150, 150, new Color(1, 1, 1, 0.35f));
        // The knob is a child of the base, so its position is relative to the base and it follows
        // when the base moves.
        stick.Handle = SpriteWidget(stick.Background.Node, "StickKnob", "knob", 0, 0, 70, 70, Color.White);
        gallery.stick = stick;
        gallery.stickLabel = Text(zone, "StickAxes", "Stick 0.00 0.00", 0, 140, 300, 28, 22);
    }

    static void Dialog(Node root, UiGalleryController gallery)
    {
        var shade = Panel(root, "Dialog", 0, 0, Anchor.Stretch, new Color(0, 0, 0, 0.55f));
        shade.Width = shade.Height = 0;
        shade.Depth = 100;
        shade.Node.AddComponent<ModalPanel>();
        var box = Panel(shade.Node, "DialogBox", 0, 0, Anchor.Center, new Color(0.95f, 0.95f, 0.95f), 480, 260);
        var msg = Text(box.Node, "Message", "A modal dialog: the widgets behind it take no presses.", 0, 40, 420, 100, 26);
        msg.Wrap = true;
        msg.Color = new Color(0.1f, 0.1f, 0.1f);
        ButtonWidget(box.Node, "Close", "Close", 0, -70, new Color(0.3f, 0.45f, 0.7f))
            .Node.GetComponent<Button>()!.Bind(gallery, nameof(UiGalleryController.CloseDialog));
        // The controller keeps the node itself, so it can reach the dialog while it is inactive.
        gallery.dialog = shade.Node;
        // Done last, on the topmost node, which hides the box, message and button with it.
        shade.Node.SetActive(false);
    }

    // Small builders.

    static T Widget<T>(Node parent, string name, float x, float y, float w, float h, Anchor anchor = Anchor.Center) where T : Widget, new()
    {
        // The node gets its parent before its local position, so x and y are offsets within that
        // parent.
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new(x, y, 0);
        var widget = node.AddComponent<T>();
        widget.Size = new(w, h);
        widget.Anchor = anchor;
        return widget;
    }

    static Sprite Panel(Node parent, string name, float x, float y, Anchor anchor, Color color, float w = 100, float h = 100)
    {
        var s = Widget<Sprite>(parent, name, x, y, w, h, anchor);
        s.SpriteName = "panel";
        // The atlas holds "panel" with a border of 20, and slicing keeps its rounded corners
        // unstretched at other sizes.
        s.Kind = SpriteKind.Sliced;
        s.Color = color;
        return s;
    }

    static Sprite SpriteWidget(Node parent, string name, string sprite, float x, float y, float w, float h, Color color)
    {
        // Leaves Kind at its default; callers that need a sliced or filled sprite set it on the
        // result.
        var s = Widget<Sprite>(parent, name, x, y, w, h);
        s.SpriteName = sprite;
        s.Color = color;
        return s;
    }

    static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Anchor anchor = Anchor.Center)
    {
        var l = Widget<Label>(parent, name, x, y, w, h, anchor);
        l.Text = text;
        l.FontSize = size;
        l.Shadow = true;
        return l;
    }

    static Sprite ButtonWidget(Node parent, string name, string caption, float x, float y, Color color)
    {
        var s = Widget<Sprite>(parent, name, x, y, 220, 44);
        s.SpriteName = "button";
        s.Kind = SpriteKind.Sliced;
        s.Color = color;
        s.Node.AddComponent<HitArea>();
        s.Node.AddComponent<Button>();
        Text(s.Node, "Caption", caption, 0, 0, 200, 40, 24).Outline = true;
        return s;
    }

    static Toggle ToggleWidget(Node parent, string name, string caption, float x, float y, int group)
    {
        var t = Widget<Toggle>(parent, name, x, y, 100, 60);
        t.Group = group;
        t.Node.AddComponent<HitArea>();
        SpriteWidget(t.Node, "Box", "button", 0, 10, 36, 36, new Color(0.85f, 0.85f, 0.85f)).Kind = SpriteKind.Sliced;
        t.Checkmark = SpriteWidget(t.Node, "Check", "check", 0, 10, 30, 30, new Color(0.2f, 0.8f, 0.3f));
        // The mark starts hidden to go with a toggle that is off. It is assigned before the toggle
        // is returned, so callers set Value with the mark already in place.
        t.Checkmark.Node.SetActive(false);
        Text(t.Node, "Caption", caption, 0, -22, 100, 24, 18);
        return t;
    }

    static Slider SliderWidget(Node parent, string name, float x, float y, bool draggable)
    {
        var s = Widget<Slider>(parent, name, x, y, 320, 24);
        var back = SpriteWidget(s.Node, "Back", "bar", 0, 0, 320, 24, new Color(0.1f, 0.1f, 0.12f));
        back.Kind = SpriteKind.Sliced;
        var fill = SpriteWidget(s.Node, "Fill", "bar", 0, 0, 320, 24, new Color(0.95f, 0.7f, 0.2f));
        fill.Kind = SpriteKind.Filled;
        s.Foreground = fill;
        // A display-only slider stops here, with no hit area and no thumb, so it gets nothing to
        // press.
        if (!draggable) return s;
        // Larger than the 320 by 24 bar by 10 units on each side, which makes the thin bar easier
        // to hit.
        s.Node.AddComponent<HitArea>().Size = new(340, 44);
        s.Thumb = SpriteWidget(s.Node, "Thumb", "knob", 0, 0, 40, 40, Color.White);
        s.Thumb.Node.AddComponent<HitArea>();
        return s;
    }
}
