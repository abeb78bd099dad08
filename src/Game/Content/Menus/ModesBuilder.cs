using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The modes panel (three mode buttons) and the level panel (one pager page of eight levels per mode).</summary>
public static class ModesBuilder
{
    public static Node BuildModes(Node holder, ModesFile data)
    {
        var panel = UiKit.Panel(holder, "modesmenu", MenuTheme.Backdrop);
        var listener = panel.AddComponent<ModeSelectionListener>();
        UiKit.Text(panel, "Title", "CHOOSE A MODE", MenuTheme.Title, 0, MenuTheme.TitleY, 700, MenuTheme.Gold, Anchor.Top);
        (listener.coinsLabel, listener.gemsLabel, listener.starsLabel) = AssetsBar(panel);
        listener.modes = new Mode[data.Modes.Length];
        for (int i = 0; i < data.Modes.Length; i++)
        {
            var entry = data.Modes[i];
            var node = UiKit.Box(panel, "Mode" + (i + 1), -390 + i * 390, -10, 350, 380, MenuTheme.Sand).Node;
            var mode = node.AddComponent<Mode>();
            mode.ModeNo = i;
            mode.Name = entry.Name;
            mode.Type = (Enums.ModeType)i;
            mode.IsLocked = entry.IsLocked;
            mode.RequiredStars = entry.RequiredStars;
            node.AddComponent<HitArea>();
            // The click reaches Mode.OnClick as the toolkit's "OnClick" message; binding it as well would run it twice.
            node.AddComponent<Platform.Ui.Button>();
            mode.nameLabel = UiKit.Text(node, "nameLabel", entry.Name, MenuTheme.Heading - 6, 0, 130, 320, MenuTheme.Ink);
            UiKit.Image(node, "Emblem", "mode" + (i + 1), 0, 10, 216, 192);
            UiKit.Image(node, "StarIcon", "star", -48, -140, 40, 40);
            mode.starsLabel = UiKit.Text(node, "starsLabel", "0/24", MenuTheme.Body, 32, -140, 100, MenuTheme.Ink, align: TextAlign.Left);
            mode.lockImage = UiKit.Image(node, "lockImage", "lock", 0, 10, 110, 110, MenuTheme.Cream, depth: 6).Node;
            listener.modes[i] = mode;
        }
        UiKit.Button(panel, "Back", "BACK", listener, nameof(ModeSelectionListener.Back), 36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomLeft);
        return panel;
    }

    public static Node BuildLevels(Node holder, ModesFile data, Node modesPanel)
    {
        // The episode road opens it over the main menu, so it sits above it like the episode panel and takes
        // the presses that miss its own buttons.
        var panel = UiKit.Panel(holder, "levelsmenu", MenuTheme.Backdrop, false, 10);
        panel.AddComponent<HitArea>();
        var listener = panel.AddComponent<LevelSelectionListener>();
        UiKit.Text(panel, "Title", "CHOOSE A LEVEL", MenuTheme.Title, 0, MenuTheme.TitleY, 700, MenuTheme.Gold, Anchor.Top);
        (listener.coinsLabel, listener.gemsLabel, listener.starsLabel) = AssetsBar(panel);

        var gridNode = UiKit.Child(panel, "ModesLevelGrid", 0, -20);
        // The pager is the node's widget (a node lays out its first widget only); the grid just places the pages.
        gridNode.AddComponent<CenterOnChild>();
        var grid = gridNode.AddComponent<Grid>();
        grid.CellWidth = 1280;
        grid.CellHeight = 460;
        grid.Centered = false;
        listener.ModesLevelGrid = grid;

        var modes = modesPanel.GetComponent<ModeSelectionListener>()!;
        listener.LevelsContainers = new Levels[data.Modes.Length];
        for (int m = 0; m < data.Modes.Length; m++)
        {
            var container = BuildContainer(gridNode, data.Modes[m], m);
            listener.LevelsContainers[m] = container;
            modes.modes[m].levels = container;
        }
        listener.LeftBtn = UiKit.Button(panel, "LeftBtn", "<", listener, nameof(LevelSelectionListener.LeftLevelsPress), 36, -30, 76, 120, anchor: Anchor.Left);
        listener.RightBtn = UiKit.Button(panel, "RightBtn", ">", listener, nameof(LevelSelectionListener.RightLevelsPress), -36, -30, 76, 120, anchor: Anchor.Right);
        UiKit.Button(panel, "Back", "BACK", listener, nameof(LevelSelectionListener.Back), 36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomLeft);
        return panel;
    }

    static Levels BuildContainer(Node gridNode, ModesFile.ModeEntry entry, int modeNo)
    {
        var node = UiKit.Child(gridNode, "Mode" + (modeNo + 1));
        var levels = node.AddComponent<Levels>();
        levels.modeNo = modeNo;
        levels.nameLabel = UiKit.Text(node, "nameLabel", entry.Name, MenuTheme.Heading, -200, 190, 600, MenuTheme.Sand, align: TextAlign.Left);
        UiKit.Image(node, "StarIcon", "star", 400, 190, 36, 36, MenuTheme.Gold);
        levels.starsStatus = UiKit.Text(node, "starsStatus", "0/24", MenuTheme.Body, 470, 190, 100, MenuTheme.Gold, align: TextAlign.Left);
        var buttons = UiKit.Child(node, "Buttons", 0, -20);
        var grid = buttons.AddComponent<Grid>();
        grid.CellWidth = 250;
        grid.CellHeight = 180;
        grid.MaxPerLine = 4;
        levels.LevelsButtons = new Level[entry.Levels.Length];
        for (int l = 0; l < entry.Levels.Length; l++)
            levels.LevelsButtons[l] = BuildLevelButton(buttons, entry.Levels[l], (Enums.ModeType)modeNo, l);
        return levels;
    }

    static Level BuildLevelButton(Node parent, ModesFile.LevelEntry e, Enums.ModeType modeType, int no)
    {
        var node = UiKit.Box(parent, "Level" + (no + 1), 0, 0, 230, 160, MenuTheme.Sand).Node;
        var level = node.AddComponent<Level>();
        level.LevelNo = no;
        level.Name = e.Name;
        level.Type = e.Type;
        level.modeType = modeType;
        level.IsLocked = e.IsLocked;
        level.RequiredStars = e.RequiredStars;
        level.MissionStatement = e.MissionStatement;
        level.ThreeStarsCriteria = e.ThreeStarsCriteria;
        level.TwoStarsCriteria = e.TwoStarsCriteria;
        level.OneStarCriteria = e.OneStarCriteria;
        level.timeForLevel = e.TimeForLevel;
        level.totalAnimals = e.TotalAnimals;
        node.AddComponent<HitArea>();
        node.AddComponent<Platform.Ui.Button>().Bind(level, nameof(Level.LevelClick));
        UiKit.Text(node, "Number", (no + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuTheme.Heading, 0, 30, 100, MenuTheme.Ink);
        level.titleLabel = UiKit.Text(node, "titleLabel", e.Name, MenuTheme.Small, 0, -14, 220, MenuTheme.Ink);
        level.unlockObj = UiKit.Child(node, "unlockObj", 0, -54);
        level.star1 = UiKit.Image(level.unlockObj, "star1", "star", -44, 0, 34, 34, MenuTheme.Gold).Node;
        level.star2 = UiKit.Image(level.unlockObj, "star2", "star", 0, 0, 34, 34, MenuTheme.Gold).Node;
        level.star3 = UiKit.Image(level.unlockObj, "star3", "star", 44, 0, 34, 34, MenuTheme.Gold).Node;
        // Locked: the shade dims the tile, the lock covers the number and the stars needed replace the earned ones.
        level.lockObj = UiKit.Child(node, "lockObj");
        // Until the level loads its saved state it shows what the level file says, with no stars earned.
        level.lockObj.Active = e.IsLocked;
        level.unlockObj.Active = !e.IsLocked;
        level.star1.Active = false;
        level.star2.Active = false;
        level.star3.Active = false;
        UiKit.Box(level.lockObj, "Shade", 0, 0, 230, 160, MenuTheme.Dim, depth: 5);
        UiKit.Image(level.lockObj, "LockIcon", "lock", 0, 32, 56, 56, MenuTheme.Cream, depth: 6);
        UiKit.Image(level.lockObj, "StarIcon", "star", -24, -54, 30, 30, MenuTheme.Gold, depth: 6);
        level.requiredStars = UiKit.Text(level.lockObj, "requiredStars", e.RequiredStars.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuTheme.Small, 22, -54, 60, MenuTheme.Cream, align: TextAlign.Left, depth: 7);
        return level;
    }

    /// <summary>
    /// The coins and stars strip in the top right corner, beside the banner ad's strip. Nothing is sold for
    /// gems and nothing awards them, so the gem count is kept for the panels' code but not shown.
    /// </summary>
    public static (Label Coins, Label Gems, Label Stars) AssetsBar(Node panel,
        string coinsName = "coinsLabel", string gemsName = "gemsLabel", string starsName = "starsLabel")
    {
        var bar = UiKit.Box(panel, "Assets", -36, -12, 330, 56, MenuTheme.Backdrop, Anchor.TopRight).Node;
        UiKit.Image(bar, "CoinIcon", "coin", -135, 0, 34, 34);
        var coins = UiKit.Text(bar, coinsName, "0", MenuTheme.Body, -61, 0, 96, MenuTheme.Gold, align: TextAlign.Left);
        var gems = UiKit.Text(bar, gemsName, "0", MenuTheme.Body, 0, 0, 70, MenuTheme.Cream, align: TextAlign.Left);
        gems.Node.Active = false;
        UiKit.Image(bar, "StarIcon", "star", 37, 0, 34, 34, MenuTheme.Gold);
        var stars = UiKit.Text(bar, starsName, "0/0", MenuTheme.Body, 107, 0, 96, MenuTheme.Cream, align: TextAlign.Left);
        return (coins, gems, stars);
    }

    /// <summary>The coins alone in the top right corner.</summary>
    public static Label CoinsBar(Node panel, string name)
    {
        var bar = UiKit.Box(panel, "Assets", -36, -12, 190, 56, MenuTheme.Backdrop, Anchor.TopRight).Node;
        UiKit.Image(bar, "CoinIcon", "coin", -58, 0, 34, 34);
        return UiKit.Text(bar, name, "0", MenuTheme.Body, 20, 0, 110, MenuTheme.Gold, align: TextAlign.Left);
    }
}
