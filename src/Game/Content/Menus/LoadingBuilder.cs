using IslandHunter.Game.Mission;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The mission loading panel (texts, progress bar, click to start) and the plain loading screen.</summary>
public static class LoadingBuilder
{
    public static Node BuildLoading(Node holder)
    {
        var panel = UiKit.Panel(holder, "loading", MenuTheme.Backdrop, false, 20);
        var loading = panel.AddComponent<LoadingScene>();
        // The column leaves the top right corner to the medium-rectangle ad shown while loading.
        var box = UiKit.Box(panel, "Box", ColumnX, 40, 860, 440, MenuTheme.Sand, depth: 21).Node;
        loading.modeNameLabel = UiKit.Text(box, "modeNameLabel", "", MenuTheme.Body, 0, 180, 780, MenuTheme.Ember, depth: 23);
        loading.levelNameLabel = UiKit.Text(box, "levelNameLabel", "", MenuTheme.Title, 0, 130, 780, MenuTheme.Ink, depth: 23);
        loading.descLabel = UiKit.Text(box, "descLabel", "", MenuTheme.Body, 0, 50, 780, MenuTheme.Ink, depth: 23);
        loading.descLabel.Wrap = true;
        loading.threeStarLabel = StarRow(box, "threeStarLabel", 3, -40);
        loading.twoStarLabel = StarRow(box, "twoStarLabel", 2, -95);
        loading.oneStarLabel = StarRow(box, "oneStarLabel", 1, -150);
        loading.progressBar = UiKit.Bar(panel, "progressBar", ColumnX, 124, 760, 28, depth: 22, anchor: Anchor.Bottom);
        loading.LoadingLabel = UiKit.Text(panel, "LoadingLabel", "Loading...", MenuTheme.Heading, ColumnX, 40, 600, MenuTheme.Cream, Anchor.Bottom, depth: 23).Node;
        loading.TouchToStartLabel = UiKit.Text(panel, "TouchToStartLabel", "Click to start", MenuTheme.Heading, ColumnX, 40, 600, MenuTheme.Gold, Anchor.Bottom, depth: 23).Node;
        loading.TouchToStartLabel.Active = false;
        var touch = UiKit.Child(panel, "DisableLoading");
        var area = touch.AddComponent<Sprite>();
        area.Anchor = Anchor.Stretch;
        area.Width = 0;
        area.Height = 0;
        area.Color = Platform.Rendering.Color.Clear;
        area.Depth = 25;
        touch.AddComponent<HitArea>();
        touch.AddComponent<Button>().Bind(loading, nameof(LoadingScene.DisableLoading));
        loading.LoadFailedLabel = UiKit.Text(panel, "LoadFailedLabel", "The island could not be loaded", MenuTheme.Heading, ColumnX, 40, 600, MenuTheme.Cream, Anchor.Bottom, depth: 23).Node;
        loading.LoadFailedLabel.Active = false;
        // Above the full-screen touch area, which would otherwise take its presses.
        loading.BackButton = UiKit.Button(panel, "BackButton", "BACK", loading, nameof(LoadingScene.BackFromFailedLoad), -36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomRight, depth: 30);
        loading.BackButton.Active = false;
        return panel;
    }

    const float ColumnX = -150;

    static Label StarRow(Node box, string name, int stars, float y)
    {
        for (int i = 0; i < stars; i++) UiKit.Image(box, name + "Star" + (i + 1), "star", -370 + i * 40, y, 34, 34, MenuTheme.Gold, depth: 23);
        return UiKit.Text(box, name, "", MenuTheme.Body, 70, y, 620, MenuTheme.Ink, align: TextAlign.Left, depth: 23);
    }

    public static Node BuildPlainLoading(Node holder)
    {
        var panel = UiKit.Panel(holder, "loadingmenu", MenuTheme.Backdrop, false, 20);
        UiKit.Text(panel, "LoadingLabel", "Loading...", MenuTheme.Title, 0, 0, 600, MenuTheme.Cream);
        return panel;
    }
}
