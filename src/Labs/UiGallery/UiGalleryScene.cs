/*
 * Builds a screen of UI widgets in code and wires them to one UiGalleryController. Build is an
 * iterator: it makes the root, the controller and a centred layout block, then calls one method
 * per group of widgets, yielding in between. Each of those methods creates its widgets, binds
 * their events to the controller by method name and stores the references the controller reads
 * later. The builders at the end share Widget, which creates a node under a parent and sets its
 * position, size and anchor.
 */
using System.Numerics;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.UiGallery;

/// <summary>
/// The "UiGallery" scene: one screen with every widget of the UI toolkit at work (buttons, toggles, sliders,
/// progress bar, sprites, raw image, grid, centre-on-child pager, on-screen stick, modal dialog, GUI fade) so
/// that they can be tried by hand or by an automation script.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    // The layout is a 1280x720 block centred on the screen: a title, then two rows of three boxes with even
    // 30-pixel margins. Columns are 380, 400 and 380 wide; the rows are 220 and 360 high.
    const float Margin = 30, RowOneTop = 80, RowOneHeight = 220, RowTwoTop = 330, RowTwoHeight = 360;
    /// <summary>
    /// Each column starts one margin after the last one ends: 30 + 380 + 30 = 440, 440 + 400 + 30 =
    /// 870, and 870 + 380 + 30 fills the 1280. The rows work the same way: 80 + 220 + 30 = 330 and
    /// 330 + 360 + 30 = 720. Only ColumnA follows Margin; the other starts are literals and must be
    /// changed by hand along with a margin or a size.
    /// </summary>
    const float ColumnA = Margin, ColumnB = 440, ColumnC = 870, NarrowWidth = 380, WideWidth = 400;
    static readonly Color BoxColor = new(0.2f, 0.25f, 0.3f);
    static readonly Color HintColor = new(0.75f, 0.8f, 0.85f);

    /// <summary>
    /// As an iterator it runs nothing until the caller enumerates it, and at each yield the caller
    /// gets control back with only part of the screen built.
    /// </summary>
    public static IEnumerable<float> Build(LoadedScene scene)
    {
        UiAtlasArt.EnsureFilled();
        var root = new Node("UI Root").AddComponent<UiRoot>();
        var gallery = root.Node.AddComponent<UiGalleryController>();
        var screen = Panel(root.Node, "Gallery", 0, 0, Anchor.Stretch, new Color(0.12f, 0.16f, 0.2f));
        // Panel gives 100 by 100 when no size is passed, so a stretched panel has to set its own
        // size to 0, as the dialog's shade does too.
        screen.Width = 0;
        screen.Height = 0;
        var block = Widget<WidgetGroup>(screen.Node, "Layout", 0, 0, 1280, 720).Node;

        Text(block, "Title", "UI gallery", 0, -12, 600, 50, 40, Anchor.Top).Bold = true;
        var fps = new Node("Fps");
        // The counter hangs from the full screen panel and not from the layout block, so it is
        // placed from the screen's corner whatever the screen size.
        fps.SetParent(screen.Node, false);
        fps.LocalPosition = new(10, -10, 0);
        var fpsText = fps.AddComponent<TextElement>();
        fpsText.Anchor = Anchor.TopLeft;
        fpsText.Size = new(200, 24);
        fps.AddComponent<FPScount>();
        yield return 0.2f;

        Buttons(block, gallery);
        Toggles(block, gallery);
        Sliders(block, gallery);
        yield return 0.5f;
        Icons(block);
        Pager(block, gallery);
        Stick(block, gallery);
        Dialog(root.Node, gallery);

        var fade = new Node("Fade In");
        fade.AddComponent<FadeInOut>().fadeSpeed = 1.5f;
        yield return 1f;
    }

    /// <summary>
    /// Takes top as a distance downward from the block's top left corner and negates it because y
    /// grows upward: RowTwoTop, 330, becomes a local y of -330.
    /// </summary>
    static Sprite Box(Node parent, string name, float left, float top, float width, float height) =>
        Panel(parent, name, left, -top, Anchor.TopLeft, BoxColor, width, height);

    static void Buttons(Node parent, UiGalleryController gallery)
    {
        var box = Box(parent, "Buttons", ColumnA, RowOneTop, NarrowWidth, RowOneHeight);
        gallery.clicksLabel = Text(box.Node, "Clicks", "Clicks: 0", 0, 80, 300, 30, 24);
        gallery.clicksLabel.Node.AddComponent<MenuThemeLabel>().MainThemeSubColor_1 = true;
        var play = ButtonWidget(box.Node, "Play", "Play", 0, 32, new Color(0.25f, 0.65f, 0.3f));
        // ButtonWidget puts a Button on every node it returns, so the lookup finds one. The
        // handler is bound by name, and nameof makes the compiler catch a rename.
        play.Node.GetComponent<Button>()!.Bind(gallery, nameof(UiGalleryController.OnPlay));
        var locked = ButtonWidget(box.Node, "Locked", "Locked", 0, -20, new Color(0.6f, 0.3f, 0.3f));
        locked.Node.GetComponent<Button>()!.IsEnabled = false;
        var open = ButtonWidget(box.Node, "OpenDialog", "Dialog...", 0, -72, new Color(0.3f, 0.45f, 0.7f));
        open.Node.GetComponent<Button>()!.Bind(gallery, nameof(UiGalleryController.OpenDialog));
    }

    static void Toggles(Node parent, UiGalleryController gallery)
    {
        var box = Box(parent, "Toggles", ColumnB, RowOneTop, WideWidth, RowOneHeight);
        Hint(box.Node, "GroupHint", "Pick one", 0, 82);
        string[] names = { "Touch", "Tilt", "Steer" };
        for (int i = 0; i < names.Length; i++)
        {
            // For i = 0, 1, 2 the x positions are -120, 0 and 120; toggles 100 wide then leave
            // gaps of 20. All three share group 1.
            var t = ToggleWidget(box.Node, names[i], names[i], -120 + i * 120, 30, 1);
            t.Value = i == 0;
            t.OnChange.Add(new UiEvent(gallery, nameof(UiGalleryController.OnToggle)));
        }
        // Group 0 differs from the 1 used above, which keeps this toggle out of the "Pick one"
        // set.
        ToggleWidget(box.Node, "Sound", "Sound", 0, -58, 0).Value = true;
    }

    static void Sliders(Node parent, UiGalleryController gallery)
    {
        var box = Box(parent, "Sliders", ColumnC, RowOneTop, NarrowWidth, RowOneHeight);
        gallery.volumeLabel = Text(box.Node, "VolumeValue", "0.50", 0, 72, 300, 28, 22);
        var volume = SliderWidget(box.Node, "Volume", 0, 36, true);
        // The value is set before OnVolume is attached, so the label above gets its matching text,
        // "0.50", by hand. Change the two together.
        volume.Value = 0.5f;
        volume.OnChange.Add(new UiEvent(gallery, nameof(UiGalleryController.OnVolume)));
        gallery.volume = volume;
        var progress = SliderWidget(box.Node, "Progress", 0, -40, false);
        Tween.Request(new TweenRequest(progress.Node, TweenKind.Value, TweenWay.To, Vector3.Zero, 3f)
            { From = 0, To = 1, OnUpdate = nameof(ProgressBarDriver.ProgressUpdate), Loop = LoopType.PingPong, RealTime = true });
        // The driver has to sit on the progress node itself: the tween targets that node and names
        // ProgressUpdate, and the driver looks for the Slider on its own node.
        progress.Node.AddComponent<ProgressBarDriver>();
        Text(box.Node, "ProgressCaption", "Loading...", 0, -76, 300, 26, 20);
    }

    static void Icons(Node parent)
    {
        var box = Box(parent, "Sprites", ColumnA, RowTwoTop, NarrowWidth, RowTwoHeight);
        // The size fits the cells exactly: four columns of 64 with three gaps of 10 make 286, and
        // the twelve icons fill three rows, 3 * 64 + 2 * 10 = 212. A thirteenth icon would need a
        // fourth row and more height.
        var grid = Widget<Grid>(box.Node, "Icons", 0, 58, 286, 212);
        grid.CellWidth = grid.CellHeight = 64;
        grid.Gap = new(10, 10);
        grid.MaxPerLine = 4;
        string[] icons = { "coin", "gem", "star", "lock", "arrow_left", "arrow_right", "arrow_up", "arrow_down", "crosshair", "check", "circle", "knob" };
        foreach (var name in icons)
        {
            var s = SpriteWidget(grid.Node, "Icon " + name, name, 0, 0, 56, 56, Color.White);
            if (name == "star") s.Node.AddComponent<MenuThemeSprite>().MainThemeColor_1 = false;
        }
        var checker = new Texture("gallery/checker", 16, 16) { Smooth = false };
        // Integer division groups the pixels into 4 by 4 squares, and the lowest bit of the sum
        // alternates them: pixel (5, 2) gives 1 + 0 = 1, blue, while (5, 6) gives 1 + 1 = 2,
        // white.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) checker.SetPixel(x, y, ((x / 4 + y / 4) & 1) == 0 ? Color.White : new Color(0.3f, 0.6f, 0.9f));
        var raw = Widget<RawImage>(box.Node, "RawImage", 0, -113, 192, 96);
        raw.Texture = checker;
    }

    static void Pager(Node parent, UiGalleryController gallery)
    {
        var box = Box(parent, "Pager", ColumnB, RowTwoTop, WideWidth, RowTwoHeight);
        // the viewport clips the strip of pages: the centred page and a slice of each neighbour show
        var view = Panel(box.Node, "PagerView", 0, 40, Anchor.Center, new Color(0.14f, 0.17f, 0.21f), 360, 240);
        view.ClipChildren = true;
        var content = new Node("Pages");
        content.SetParent(view.Node, false);
        var grid = content.AddComponent<Grid>();
        // Page centres are 220 apart and pages are 200 wide, so a neighbour's edge lies 220 - 100
        // = 120 from the middle. The view ends at 180, which leaves 60 of each neighbour in sight.
        grid.CellWidth = 220;
        grid.Centered = false;
        // The pager shares a node with the pages' parent because GoTo counts and picks pages among
        // the children of the pager's node.
        var pager = content.AddComponent<CenterOnChild>();
        pager.OnCenter.Add(new UiEvent(gallery, nameof(UiGalleryController.OnPageCentred)));
        var colours = new[] { new Color(0.8f, 0.4f, 0.3f), new Color(0.3f, 0.7f, 0.4f), new Color(0.3f, 0.5f, 0.85f), new Color(0.8f, 0.7f, 0.3f), new Color(0.6f, 0.4f, 0.8f) };
        for (int i = 0; i < colours.Length; i++)
        {
            // Only pages may be children of the strip, since the controller uses a page's sibling
            // index as its number: "Page1" is index 0. The node name is also what the label shows
            // once the page is centred.
            var page = Panel(content, "Page" + (i + 1), 0, 0, Anchor.Center, colours[i], 200, 180);
            page.Node.AddComponent<HitArea>();
            Text(page.Node, "Caption", "Page " + (i + 1), 0, 0, 180, 40, 30);
        }
        gallery.pageLabel = Text(box.Node, "Centred", "Drag the pages", 0, -130, 240, 30, 22);
        var left = SpriteWidget(box.Node, "PageLeft", "arrow_left", -160, -130, 48, 48, Color.White);
        left.Node.AddComponent<HitArea>();
        left.Node.AddComponent<Button>().Bind(gallery, nameof(UiGalleryController.PreviousPage));
        var right = SpriteWidget(box.Node, "PageRight", "arrow_right", 160, -130, 48, 48, Color.White);
        right.Node.AddComponent<HitArea>();
        right.Node.AddComponent<Button>().Bind(gallery, nameof(UiGalleryController.NextPage));
        gallery.pager = pager;
    }

    static void Stick(Node parent, UiGalleryController gallery)
    {
        var zone = new Node("StickZone");
        zone.SetParent(parent, false);
        // Placed as Box would place it, with y negated. The joystick is the zone's own component,
        // so the box colour comes from a child sprite instead.
        zone.LocalPosition = new(ColumnC, -RowTwoTop, 0);
        var stick = zone.AddComponent<VariableJoystick>();
        stick.Anchor = Anchor.TopLeft;
        stick.Size = new(NarrowWidth, RowTwoHeight);
        zone.AddComponent<HitArea>();
        var pad = SpriteWidget(zone, "ZoneShade", "panel", 0, 0, NarrowWidth, RowTwoHeight, BoxColor);
        pad.Kind = SpriteKind.Sliced;
        // Same text as the controller's Tick writes for a stick at rest, so the first update
        // causes no visible change.
        gallery.stickLabel = Text(zone, "StickAxes", "Stick 0.00 0.00", 0, 152, 300, 28, 22);
        Hint(zone, "StickHint", "Press and drag anywhere in this box", 0, -158);
        // where the stick would rest; the real one appears under the finger
        SpriteWidget(zone, "StickGhost", "circle", 0, 0, 150, 150, new Color(1, 1, 1, 0.06f));
        stick.Background = SpriteWidget(zone, "StickBase", "circle", 0, 0, 150, 150, new Color(1, 1, 1, 0.35f));
        // The knob is a child of the base, so it travels with the base and its position is an
        // offset from the base's centre.
        stick.Handle = SpriteWidget(stick.Background.Node, "StickKnob", "knob", 0, 0, 70, 70, Color.White);
        gallery.stick = stick;
    }

    static void Dialog(Node root, UiGalleryController gallery)
    {
        // Hangs from the UI root and not from the 1280 by 720 block, so that the shade can stretch
        // over the whole screen.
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
        gallery.dialog = shade.Node;
        // Hidden once everything under it is built. OpenDialog and CloseDialog switch only this
        // node, and the message and button come and go with it as its children.
        shade.Node.Active = false;
    }

    // Small builders.

    static T Widget<T>(Node parent, string name, float x, float y, float w, float h, Anchor anchor = Anchor.Center) where T : Widget, new()
    {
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
        s.Kind = SpriteKind.Sliced;
        s.Color = color;
        return s;
    }

    /// <summary>
    /// Leaves Kind at its default; callers that need a sliced or filled image set it on the
    /// returned sprite.
    /// </summary>
    static Sprite SpriteWidget(Node parent, string name, string sprite, float x, float y, float w, float h, Color color)
    {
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

    static void Hint(Node parent, string name, string text, float x, float y) =>
        Text(parent, name, text, x, y, 340, 24, 18).Color = HintColor;

    /// <summary>
    /// Returns the background sprite and not the Button, so callers fetch the Button from its node
    /// to bind a handler or disable it.
    /// </summary>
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
        // Hidden to match a toggle that is off. Callers set Value after this method returns, when
        // Checkmark is already assigned.
        t.Checkmark.Node.Active = false;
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
        // The progress bar leaves here with no hit area and no thumb, as its value comes from the
        // tween and not from a drag.
        if (!draggable) return s;
        // Reaches 10 past the 320 by 24 bar on every side, which makes the thin bar easier to
        // press.
        s.Node.AddComponent<HitArea>().Size = new(340, 44);
        s.Thumb = SpriteWidget(s.Node, "Thumb", "knob", 0, 0, 40, 40, Color.White);
        s.Thumb.Node.AddComponent<HitArea>();
        return s;
    }
}
