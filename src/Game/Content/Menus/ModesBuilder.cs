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
        UiKit.Text(panel, "Title", "CHOOSE A MODE", MenuTheme.Title, 0, -50, 700, MenuTheme.Gold, Anchor.Top);
        (listener.coinsLabel, listener.gemsLabel, listener.starsLabel) = AssetsBar(panel);
        listener.modes = new Mode[data.Modes.Length];
        for (int i = 0; i < data.Modes.Length; i++)
        {
            var entry = data.Modes[i];
            var node = UiKit.Box(panel, "Mode" + (i + 1), -380 + i * 380, 0, 340, 380, MenuTheme.Sand).Node;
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
            UiKit.Image(node, "Emblem", "mode" + (i + 1), 0, 10, 180, 160);
            UiKit.Image(node, "StarIcon", "star", -50, -120, 40, 40);
            mode.starsLabel = UiKit.Text(node, "starsLabel", "0/24", MenuTheme.Body, 30, -120, 140, MenuTheme.Ink);
            mode.lockImage = UiKit.Image(node, "lockImage", "lock", 0, 10, 120, 120, MenuTheme.Ink, depth: 6).Node;
            listener.modes[i] = mode;
        }
        UiKit.Button(panel, "Back", "BACK", listener, nameof(ModeSelectionListener.Back), 120, 50, 200, 64, MenuTheme.Ember, Anchor.BottomLeft);
        return panel;
    }

    public static Node BuildLevels(Node holder, ModesFile data, Node modesPanel)
    {
        var panel = UiKit.Panel(holder, "levelsmenu", MenuTheme.Backdrop);
        var listener = panel.AddComponent<LevelSelectionListener>();
        UiKit.Text(panel, "Title", "CHOOSE A LEVEL", MenuTheme.Title, 0, -50, 700, MenuTheme.Gold, Anchor.Top);
        (listener.coinsLabel, listener.gemsLabel, listener.starsLabel) = AssetsBar(panel);

        var gridNode = UiKit.Child(panel, "ModesLevelGrid", 0, -20);
        var grid = gridNode.AddComponent<Grid>();
        grid.CellWidth = 1280;
        grid.CellHeight = 460;
        grid.Centered = false;
        gridNode.AddComponent<CenterOnChild>();
        listener.ModesLevelGrid = grid;

        var modes = modesPanel.GetComponent<ModeSelectionListener>()!;
        listener.LevelsContainers = new Levels[data.Modes.Length];
        for (int m = 0; m < data.Modes.Length; m++)
        {
            var container = BuildContainer(gridNode, data.Modes[m], m);
            listener.LevelsContainers[m] = container;
            modes.modes[m].levels = container;
        }
        listener.LeftBtn = UiKit.Button(panel, "LeftBtn", "<", listener, nameof(LevelSelectionListener.LeftLevelsPress), 60, -20, 80, 120, anchor: Anchor.Left);
        listener.RightBtn = UiKit.Button(panel, "RightBtn", ">", listener, nameof(LevelSelectionListener.RightLevelsPress), -60, -20, 80, 120, anchor: Anchor.Right);
        UiKit.Button(panel, "Back", "BACK", listener, nameof(LevelSelectionListener.Back), 120, 50, 200, 64, MenuTheme.Ember, Anchor.BottomLeft);
        return panel;
    }

    static Levels BuildContainer(Node gridNode, ModesFile.ModeEntry entry, int modeNo)
    {
        var node = UiKit.Child(gridNode, "Mode" + (modeNo + 1));
        var levels = node.AddComponent<Levels>();
        levels.modeNo = modeNo;
        levels.nameLabel = UiKit.Text(node, "nameLabel", entry.Name, MenuTheme.Heading, -300, 200, 600, MenuTheme.Sand);
        levels.starsStatus = UiKit.Text(node, "starsStatus", "0/24", MenuTheme.Body, 380, 200, 200, MenuTheme.Gold);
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
        level.titleLabel = UiKit.Text(node, "titleLabel", e.Name, MenuTheme.Small, 0, -25, 220, MenuTheme.Ink);
        level.unlockObj = UiKit.Child(node, "unlockObj", 0, -60);
        level.star1 = UiKit.Image(level.unlockObj, "star1", "star", -50, 0, 36, 36, MenuTheme.Gold).Node;
        level.star2 = UiKit.Image(level.unlockObj, "star2", "star", 0, 0, 36, 36, MenuTheme.Gold).Node;
        level.star3 = UiKit.Image(level.unlockObj, "star3", "star", 50, 0, 36, 36, MenuTheme.Gold).Node;
        level.lockObj = UiKit.Child(node, "lockObj");
        UiKit.Box(level.lockObj, "Shade", 0, 0, 230, 160, MenuTheme.Dim, depth: 5);
        UiKit.Image(level.lockObj, "LockIcon", "lock", 0, 20, 64, 64, MenuTheme.Cream, depth: 6);
        UiKit.Image(level.lockObj, "StarIcon", "star", -30, -45, 30, 30, MenuTheme.Gold, depth: 6);
        level.requiredStars = UiKit.Text(level.lockObj, "requiredStars", "0", MenuTheme.Small, 20, -45, 80, MenuTheme.Cream, depth: 7);
        return level;
    }

    /// <summary>The coins, gems and stars strip at the top right of a panel.</summary>
    public static (Label Coins, Label Gems, Label Stars) AssetsBar(Node panel,
        string coinsName = "coinsLabel", string gemsName = "gemsLabel", string starsName = "starsLabel")
    {
        var bar = UiKit.Box(panel, "Assets", -260, -50, 480, 60, MenuTheme.Backdrop, Anchor.TopRight).Node;
        UiKit.Image(bar, "CoinIcon", "coin", -200, 0, 36, 36);
        var coins = UiKit.Text(bar, coinsName, "0", MenuTheme.Body, -130, 0, 110, MenuTheme.Gold);
        UiKit.Image(bar, "GemIcon", "gem", -50, 0, 36, 36);
        var gems = UiKit.Text(bar, gemsName, "0", MenuTheme.Body, 10, 0, 90, MenuTheme.Cream);
        UiKit.Image(bar, "StarIcon", "star", 90, 0, 36, 36, MenuTheme.Gold);
        var stars = UiKit.Text(bar, starsName, "0/0", MenuTheme.Body, 170, 0, 120, MenuTheme.Cream);
        return (coins, gems, stars);
    }
}
