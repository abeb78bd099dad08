/*
 * Builds two loading screens as node trees under a given holder and returns the panel of each.
 * BuildLoading puts a LoadingScene on its panel and hands it every label, bar and node it will
 * need to change, so the layout is decided here and the behaviour there. Line and StarRow make the
 * text rows of the box and return their labels, which start empty. Buttons reach the scene by
 * method name through nameof, so the component has to exist before they are made.
 */
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The mission loading panel (texts, progress bar, touch to start) and the plain loading screen.</summary>
public static class LoadingBuilder
{
    /// <summary>
    /// Shared by the column, the box and what is sized from them: text lines take 80 less (780),
    /// matching the box's padding of 40 a side, and the progress bar takes 100 less (760).
    /// </summary>
    const float ColumnWidth = 860;

    public static Node BuildLoading(Node holder)
    {
        var panel = UiKit.Panel(holder, "loading", MenuTheme.Backdrop, false, 20);
        var loading = panel.AddComponent<LoadingScene>();

        var column = UiKit.Group(panel, "Column", ColumnWidth, 10).Node;
        column.LocalPosition = new System.Numerics.Vector3(0, 10, 0);
        UiKit.Lay<ColumnLayout>(column, 26, alignX: LayoutAlign.Stretch, alignY: LayoutAlign.Start);
        // The width stays fixed while the height follows the content, so a long wrapped
        // description pushes the bar and captions down.
        UiKit.Item(column, SizeRule.Fixed, SizeRule.Fit);

        var box = UiKit.Box(column, "Box", 0, 0, ColumnWidth, 10, MenuTheme.Sand, depth: 21).Node;
        UiKit.Lay<ColumnLayout>(box, 10, new UiPadding(40, 26), LayoutAlign.Stretch, LayoutAlign.Start);
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit);
        loading.modeNameLabel = Line(box, "modeNameLabel", MenuTheme.Body, MenuTheme.Ember);
        loading.levelNameLabel = Line(box, "levelNameLabel", MenuTheme.Title, MenuTheme.Ink);
        loading.levelNameLabel.Shadow = false;
        loading.descLabel = Line(box, "descLabel", MenuTheme.Body, MenuTheme.Ink);
        loading.descLabel.Wrap = true;
        UiKit.Group(box, "Gap", 10, 6);
        loading.threeStarLabel = StarRow(box, "threeStarLabel", 3);
        loading.twoStarLabel = StarRow(box, "twoStarLabel", 2);
        loading.oneStarLabel = StarRow(box, "oneStarLabel", 1);

        loading.progressBar = UiKit.Bar(column, "progressBar", 0, 0, ColumnWidth - 100, 28, depth: 22);
        UiKit.Item(loading.progressBar.Node).AlignX = LayoutAlign.Center;
        // The three captions share one stack and so the same place. Only LoadingLabel starts
        // active; showing another without hiding it would draw them over each other.
        var captions = UiKit.Group(column, "Captions", 10, 60).Node;
        UiKit.Lay<StackLayout>(captions);
        loading.LoadingLabel = UiKit.Words(captions, "LoadingLabel", "Loading...", MenuTheme.Heading, MenuTheme.Cream, depth: 23).Node;
        loading.TouchToStartLabel = UiKit.Words(captions, "TouchToStartLabel", "Click to start", MenuTheme.Heading, MenuTheme.Gold, depth: 23).Node;
        loading.TouchToStartLabel.Active = false;
        loading.LoadFailedLabel = UiKit.Words(captions, "LoadFailedLabel", "The island could not be loaded", MenuTheme.Heading, MenuTheme.Cream, depth: 23).Node;
        loading.LoadFailedLabel.Active = false;

        // An invisible sprite stretched over the panel makes the whole screen pressable. Its depth
        // of 25 puts it above the captions at 23.
        var touch = UiKit.Child(panel, "DisableLoading");
        var area = touch.AddComponent<Sprite>();
        area.Anchor = Anchor.Stretch;
        area.Width = 0;
        area.Height = 0;
        area.Color = Platform.Geometry.Color.Clear;
        area.Depth = 25;
        touch.AddComponent<HitArea>();
        touch.AddComponent<Button>().Bind(loading, nameof(LoadingScene.DisableLoading));
        // Above the full-screen touch area, which would otherwise take its presses.
        loading.BackButton = UiKit.Button(panel, "BackButton", "BACK", loading, nameof(LoadingScene.BackFromFailedLoad), -36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomRight, depth: 30);
        loading.BackButton.Active = false;
        return panel;
    }

    static Label Line(Node box, string name, float size, Platform.Geometry.Color colour)
    {
        var label = UiKit.Text(box, name, "", size, 0, 0, ColumnWidth - 80, colour, depth: 23);
        UiKit.Item(label.Node, SizeRule.Fixed, SizeRule.Fit);
        return label;
    }

    /// <summary>A criterion line: as many stars as it earns, then its text.</summary>
    static Label StarRow(Node box, string name, int stars)
    {
        var row = UiKit.Group(box, name + "Row", 10, 44).Node;
        UiKit.Lay<RowLayout>(row, 8);
        // Three images are made whatever the count, so the texts of all rows start at the same x.
        // With stars = 2, images 0 and 1 are "star" and image 2 is a tinted "star_empty".
        for (int i = 0; i < 3; i++)
        {
            var star = UiKit.Image(row, name + "Star" + (i + 1), i < stars ? "star" : "star_empty", 0, 0, 34, 34, depth: 23);
            if (i >= stars) star.Color = MenuTheme.BarBack;
        }
        UiKit.Group(row, name + "Gap", 8, 10);
        return UiKit.Fill(UiKit.Text(row, name, "", MenuTheme.Body, 0, 0, 10, MenuTheme.Ink, align: TextAlign.Left, depth: 23));
    }

    /// <summary>
    /// No LoadingScene is attached here, so the text stays fixed and nothing reacts to a press.
    /// </summary>
    public static Node BuildPlainLoading(Node holder)
    {
        var panel = UiKit.Panel(holder, "loadingmenu", MenuTheme.Backdrop, false, 20);
        UiKit.Text(panel, "LoadingLabel", "Loading...", MenuTheme.Title, 0, 0, 600, MenuTheme.Cream);
        return panel;
    }
}
