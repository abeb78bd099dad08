using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

// The level buttons of a mode, not the gameplay scenes' Content.Levels.
using Levels = IslandHunter.Game.Menus.Levels;

/// <summary>The modes panel (three mode cards in a row) and the level panel (one pager page of eight levels per mode).</summary>
public static class ModesBuilder
{
    /// <summary>Pages of the level pager lie this far apart, further than the viewport is wide, so a neighbour never shows.</summary>
    const float PageStep = 1280;
    const float ViewportWidth = 1060, ViewportHeight = 470;
    const float TileWidth = 230, TileHeight = 160;

    public static Node BuildModes(Node holder, ModesFile data)
    {
        var panel = UiKit.Panel(holder, "modesmenu", MenuTheme.Backdrop);
        var listener = panel.AddComponent<ModeSelectionListener>();
        var header = MenuChrome.Header(panel, "CHOOSE A MODE", listener, nameof(ModeSelectionListener.Back));
        (listener.coinsLabel, listener.gemsLabel, listener.starsLabel) = MenuChrome.AssetsBar(header.Node);

        var cards = UiKit.Stage(panel, "Cards", MenuTheme.HeaderHeight, MenuTheme.Margin).Node;
        UiKit.Lay<RowLayout>(cards, 36);
        listener.modes = new Mode[data.Modes.Length];
        for (int i = 0; i < data.Modes.Length; i++) listener.modes[i] = BuildModeCard(cards, data.Modes[i], i);
        return panel;
    }

    /// <summary>A mode card: its name, its picture (under the lock while locked) and its stars.</summary>
    static Mode BuildModeCard(Node cards, ModesFile.ModeEntry entry, int i)
    {
        var node = UiKit.Box(cards, "Mode" + (i + 1), 0, 0, 340, 400, MenuTheme.Sand).Node;
        UiKit.Lay<ColumnLayout>(node, 18, new UiPadding(20, 26), alignY: LayoutAlign.Start);
        var mode = node.AddComponent<Mode>();
        mode.ModeNo = i;
        mode.Name = entry.Name;
        mode.Type = (Enums.ModeType)i;
        mode.IsLocked = entry.IsLocked;
        mode.RequiredStars = entry.RequiredStars;
        node.AddComponent<HitArea>();
        // The click reaches Mode.OnClick as the toolkit's "OnClick" message; binding it as well would run it twice.
        node.AddComponent<Platform.Ui.Button>();
        mode.nameLabel = UiKit.Words(node, "nameLabel", entry.Name, MenuTheme.Heading - 6, MenuTheme.Ink);
        mode.nameLabel.Shadow = false;
        var emblem = UiKit.Image(node, "Emblem", "mode" + (i + 1), 0, 0, 240, 214);
        var locked = UiKit.Image(emblem.Node, "lockImage", "circle", 0, 0, 150, 150, MenuTheme.Backdrop.WithAlpha(0.82f), depth: 2);
        UiKit.Image(locked.Node, "LockIcon", "lock", 0, 14, 84, 84, MenuTheme.Cream, depth: 1);
        UiKit.Text(locked.Node, "LockedLabel", "LOCKED", MenuTheme.Small, 0, -44, 140, MenuTheme.Cream, depth: 1).Bold = true;
        mode.lockImage = locked.Node;
        var stars = UiKit.Row(node, "Stars", 10);
        UiKit.Image(stars, "StarIcon", "star", 0, 0, 40, 40);
        mode.starsLabel = UiKit.Words(stars, "starsLabel", "0/24", MenuTheme.Body, MenuTheme.Ink, TextAlign.Left);
        return mode;
    }

    public static Node BuildLevels(Node holder, ModesFile data, Node modesPanel)
    {
        // The episode road opens it over the main menu, so it sits above it like the episode panel and takes
        // the presses that miss its own buttons.
        var panel = UiKit.Panel(holder, "levelsmenu", MenuTheme.Overlay, false, 10);
        panel.AddComponent<HitArea>();
        var listener = panel.AddComponent<LevelSelectionListener>();
        var header = MenuChrome.Header(panel, "CHOOSE A LEVEL", listener, nameof(LevelSelectionListener.Back));
        (listener.coinsLabel, listener.gemsLabel, listener.starsLabel) = MenuChrome.AssetsBar(header.Node);

        // The arrows sit in fixed slots beside the pager, so hiding one at an end moves nothing.
        var pager = UiKit.Stage(panel, "PagerRow", MenuTheme.HeaderHeight, MenuTheme.Margin).Node;
        UiKit.Lay<RowLayout>(pager, 12);
        var leftSlot = UiKit.Group(pager, "LeftSlot", 84, 140).Node;
        var viewport = UiKit.Group(pager, "Pager", ViewportWidth, ViewportHeight);
        viewport.ClipChildren = true;
        var rightSlot = UiKit.Group(pager, "RightSlot", 84, 140).Node;

        var gridNode = UiKit.Child(viewport.Node, "ModesLevelGrid");
        // The pager is the node's widget (a node lays out its first widget only); the grid just places the pages.
        gridNode.AddComponent<CenterOnChild>();
        var grid = gridNode.AddComponent<Grid>();
        grid.CellWidth = PageStep;
        grid.CellHeight = ViewportHeight;
        grid.Centered = false;
        listener.ModesLevelGrid = grid;

        var modes = modesPanel.GetComponent<ModeSelectionListener>()!;
        listener.LevelsContainers = new Levels[data.Modes.Length];
        for (int m = 0; m < data.Modes.Length; m++)
        {
            var container = BuildContainer(gridNode, data, m, modes.modes[m]);
            listener.LevelsContainers[m] = container;
            modes.modes[m].levels = container;
        }
        listener.LeftBtn = UiKit.IconButton(leftSlot, "LeftBtn", "chevron_left", listener, nameof(LevelSelectionListener.LeftLevelsPress), 80, ButtonStyle.Secondary);
        listener.RightBtn = UiKit.IconButton(rightSlot, "RightBtn", "chevron_right", listener, nameof(LevelSelectionListener.RightLevelsPress), 80, ButtonStyle.Secondary);
        return panel;
    }

    /// <summary>One page: the mode's name and stars, a notice while the mode is locked, and its levels four to a line.</summary>
    static Levels BuildContainer(Node gridNode, ModesFile data, int modeNo, Mode mode)
    {
        var entry = data.Modes[modeNo];
        var node = UiKit.Group(gridNode, "Mode" + (modeNo + 1), 4 * TileWidth + 3 * 20, ViewportHeight).Node;
        UiKit.Lay<ColumnLayout>(node, 14, alignY: LayoutAlign.Start);
        var levels = node.AddComponent<Levels>();
        levels.modeNo = modeNo;

        var top = UiKit.Group(node, "Top", 4 * TileWidth + 3 * 20, 56).Node;
        UiKit.Lay<RowLayout>(top, 10);
        levels.nameLabel = UiKit.Fill(UiKit.Text(top, "nameLabel", entry.Name, MenuTheme.Heading, 0, 0, 10, MenuTheme.Sand, align: TextAlign.Left));
        UiKit.Image(top, "StarIcon", "star", 0, 0, 38, 38);
        levels.starsStatus = UiKit.Words(top, "starsStatus", "0/24", MenuTheme.Body, MenuTheme.Gold, TextAlign.Left);

        string before = modeNo > 0 ? data.Modes[modeNo - 1].Name : "";
        BuildLockNotice(node, mode, "Locked: finish every level of " + before + " to open this mode");

        var buttons = UiKit.Group(node, "Buttons", 4 * TileWidth + 3 * 20, 2 * TileHeight + 20).Node;
        var cells = UiKit.Lay<GridLayout>(buttons, 20);
        cells.Columns = 4;
        cells.LineSpacing = 20;
        cells.CellWidth = TileWidth;
        cells.CellHeight = TileHeight;
        levels.LevelsButtons = new Level[entry.Levels.Length];
        for (int l = 0; l < entry.Levels.Length; l++)
            levels.LevelsButtons[l] = BuildLevelButton(buttons, entry.Levels[l], (Enums.ModeType)modeNo, l);
        return levels;
    }

    static void BuildLockNotice(Node page, Mode mode, string text)
    {
        var notice = UiKit.Box(page, "LockedNotice", 0, 0, 10, 48, MenuTheme.Ember, depth: 2).Node;
        UiKit.Lay<RowLayout>(notice, 10, new UiPadding(18, 0));
        UiKit.Item(notice, SizeRule.Fit);
        UiKit.Image(notice, "LockIcon", "lock", 0, 0, 30, 30, MenuTheme.Cream, depth: 1);
        UiKit.Words(notice, "Text", text, MenuTheme.Small, MenuTheme.Cream, depth: 1);
        var watch = page.AddComponent<ModeLockNotice>();
        watch.mode = mode;
        watch.notice = notice;
        notice.Active = mode.IsLocked;
    }

    /// <summary>
    /// A level tile. Unlocked: the number, the name and three star slots, empty outlines under the stars
    /// earned, and once it has been finished its best in the corner (time left, fewest shots). Locked: a shade over it, the lock where the number was, the name drawn light over the shade, and under
    /// it the rule that opens the level ("Finish Beach Landing"). The designer's stars figure, which no rule applies,
    /// is kept out of sight.
    /// </summary>
    static Level BuildLevelButton(Node parent, ModesFile.LevelEntry e, Enums.ModeType modeType, int no)
    {
        var node = UiKit.Box(parent, "Level" + (no + 1), 0, 0, TileWidth, TileHeight, MenuTheme.Sand).Node;
        UiKit.Lay<ColumnLayout>(node, TileSpacing, new UiPadding(10, TilePadTop), alignY: LayoutAlign.Start);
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
        var number = UiKit.Text(node, "Number", (no + 1).ToString(CultureInfo.InvariantCulture), MenuTheme.Heading, 0, 0, 100, MenuTheme.Ink);
        number.Height = NumberHeight;
        number.Shadow = false;
        level.titleLabel = UiKit.Text(node, "titleLabel", e.Name, MenuTheme.Small, 0, 0, TileWidth - 16, MenuTheme.Ink);
        level.titleLabel.Height = TitleHeight;

        // The level's best from the records, small in the top right corner, clear of the number.
        level.bestLabel = UiKit.Loose(UiKit.Text(node, "bestLabel", "", 15, -8, -8, 76, MenuTheme.Ember, Anchor.TopRight, align: TextAlign.Right, depth: 2));
        level.bestLabel.Bold = true;
        level.bestLabel.Shadow = false;
        level.bestLabel.Height = 40;
        level.bestLabel.Wrap = true;
        level.bestLabel.Node.Active = false;
        level.unlockObj = UiKit.Row(node, "unlockObj", 6);
        level.star1 = StarSlot(level.unlockObj, 1);
        level.star2 = StarSlot(level.unlockObj, 2);
        level.star3 = StarSlot(level.unlockObj, 3);

        // Locked: the shade dims the tile, the lock covers the number, the name is drawn light over the shade (dark ink
        // under it would all but vanish) and the rule that opens the level takes the stars' place.
        level.lockObj = UiKit.Group(node, "lockObj", 0, 0, Anchor.Stretch, depth: 5).Node;
        UiKit.Lay<ColumnLayout>(level.lockObj, TileSpacing, new UiPadding(10, TilePadTop), alignY: LayoutAlign.Start);
        UiKit.Box(level.lockObj, "Shade", 0, 0, 0, 0, MenuTheme.Dim, Anchor.Stretch, depth: 0);
        UiKit.Image(level.lockObj, "LockIcon", "lock", 0, 0, NumberHeight, NumberHeight, MenuTheme.Cream, depth: 1);
        var lockedTitle = UiKit.Text(level.lockObj, "lockedTitle", e.Name, MenuTheme.Small, 0, 0, TileWidth - 16, MenuTheme.Cream, depth: 2);
        lockedTitle.Height = TitleHeight;
        level.ruleLabel = UiKit.Text(level.lockObj, "ruleLabel", "", MenuTheme.Small - 5, 0, 0, TileWidth - 20, MenuTheme.Gold, depth: 2);
        level.ruleLabel.Wrap = true;
        level.ruleLabel.Height = RuleHeight;
        level.requiredStars = UiKit.Words(level.lockObj, "requiredStars", e.RequiredStars.ToString(CultureInfo.InvariantCulture), MenuTheme.Small, MenuTheme.Cream, TextAlign.Left, depth: 2);
        level.requiredStars.Node.Active = false;

        // Until the level loads its saved state it shows what the level file says, with no stars earned.
        level.lockObj.Active = e.IsLocked;
        level.unlockObj.Active = !e.IsLocked;
        level.star1.Active = false;
        level.star2.Active = false;
        level.star3.Active = false;
        return level;
    }

    const float TileSpacing = 2, TilePadTop = 10, NumberHeight = 56, TitleHeight = 32, RuleHeight = 44;

    /// <summary>A star's place: the empty outline, and over it the star the level shows when earned.</summary>
    static Node StarSlot(Node row, int n)
    {
        var slot = UiKit.Group(row, "StarSlot" + n, 36, 36).Node;
        UiKit.Image(slot, "Empty", "star_empty", 0, 0, 34, 34, MenuTheme.BarBack);
        return UiKit.Image(slot, "star" + n, "star", 0, 0, 34, 34, depth: 3).Node;
    }

    /// <summary>The coins, gems and stars strip; see <see cref="MenuChrome.AssetsBar"/>.</summary>
    public static (Label Coins, Label Gems, Label Stars) AssetsBar(Node parent,
        string coinsName = "coinsLabel", string gemsName = "gemsLabel", string starsName = "starsLabel") =>
        MenuChrome.AssetsBar(parent, coinsName, gemsName, starsName);

    /// <summary>The coins alone; see <see cref="MenuChrome.CoinsBar"/>.</summary>
    public static Label CoinsBar(Node parent, string name) => MenuChrome.CoinsBar(parent, name);
}
