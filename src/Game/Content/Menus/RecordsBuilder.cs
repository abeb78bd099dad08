/*
 * Builds the records board's node tree once and hands the parts that change to a RecordsBoard
 * component, so this static class keeps no state of its own between calls. Build puts the
 * component on the panel, gives it the episode, mode and level names, then has Totals and Levels
 * fill the two cards and store their labels and star nodes in the component's fields. The names
 * must be in place first, because Levels sizes its table from them. Card, Heading, Pair, Row and
 * Cell are the shared pieces that keep both cards in one style.
 */
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The records board ("recordsmenu", <see cref="RecordsBoard"/>): the header with Back, and under it two sand cards,
/// the profile's totals on the left (a row per species, the longest shot, levels at three stars and finished) and
/// on the right a page of one episode's mode with a row per level (its best time left, stars, longest shot and
/// fewest shots) and arrows to turn the pages.
/// </summary>
public static class RecordsBuilder
{
    /// <summary>
    /// Build hands this same array to the board, not a copy, so a change to an element shows in
    /// both.
    /// </summary>
    public static readonly string[] EpisodeNames = { "The Island", "The Far Shore" };

    const float TotalsWidth = 360, LevelsWidth = 800, RowHeight = 40;
    /// <summary>
    /// Column widths shared by the caption line and the level rows, which keeps the captions over
    /// their figures.
    /// </summary>
    const float NameWidth = 300, TimeWidth = 160, StarsWidth = 100, LongestWidth = 90, ShotsWidth = 90;

    public static Node Build(Node holder, ModesFile modes)
    {
        var panel = UiKit.Panel(holder, "recordsmenu", MenuTheme.Overlay, false, 10);
        // Takes the presses that miss the board's own buttons, as on the level panel.
        panel.AddComponent<HitArea>();
        var board = panel.AddComponent<RecordsBoard>();
        MenuChrome.Header(panel, "RECORDS", board, nameof(RecordsBoard.Back));
        board.episodeNames = EpisodeNames;
        board.modeNames = Array.ConvertAll(modes.Modes, m => m.Name);
        // Indexed by mode, then by level, both in the order of the modes file; modeNames uses the
        // same mode index.
        board.levelNames = Array.ConvertAll(modes.Modes, m => Array.ConvertAll(m.Levels, l => l.Name));

        var stage = UiKit.Stage(panel, "Cards", MenuTheme.HeaderHeight, 24).Node;
        UiKit.Lay<RowLayout>(stage, 28, alignY: LayoutAlign.Start);
        Totals(stage, board);
        Levels(stage, board);
        return panel;
    }

    /// <summary>
    /// The height of 10 is only a starting value: the Fit rule sizes the card to its rows, while
    /// the width stays fixed.
    /// </summary>
    static Node Card(Node parent, string name, float width)
    {
        var card = UiKit.Box(parent, name, 0, 0, width, 10, MenuTheme.Sand, depth: 11).Node;
        UiKit.Lay<ColumnLayout>(card, 6, new UiPadding(26, 18), LayoutAlign.Stretch, LayoutAlign.Start);
        UiKit.Item(card, SizeRule.Fixed, SizeRule.Fit);
        return card;
    }

    static Label Heading(Node card, string name, string text)
    {
        var label = UiKit.Words(card, name, text, MenuTheme.Body + 2, MenuTheme.Ember, TextAlign.Left, depth: 12);
        label.Bold = true;
        label.Shadow = false;
        return label;
    }

    static void Totals(Node stage, RecordsBoard board)
    {
        var card = Card(stage, "Totals", TotalsWidth);
        Heading(card, "TotalsTitle", "YOUR TOTALS");
        board.killedLabel = Pair(card, "Killed", "Animals", bold: true);
        // species and speciesCounts run in parallel: the label at an index belongs to the species
        // at that index.
        board.species = AnimalShapes.Names.ToArray();
        board.speciesCounts = new Label[board.species.Length];
        for (int i = 0; i < board.species.Length; i++)
            board.speciesCounts[i] = Pair(card, "Species_" + board.species[i], "   " + Capital(board.species[i]));
        board.longestLabel = Pair(card, "Longest", "Longest shot", bold: true);
        board.threeStarsLabel = Pair(card, "ThreeStars", "Levels at three stars", bold: true);
        board.finishedLabel = Pair(card, "Finished", "Levels finished", bold: true);
    }

    /// <summary>A caption on the left and its figure on the right; the figure's label is returned.</summary>
    static Label Pair(Node card, string name, string caption, bool bold = false)
    {
        // The 52 is the card's side padding, 26 on each side, so a row is 360 - 52 = 308 wide.
        var row = UiKit.Group(card, name, TotalsWidth - 52, 34).Node;
        UiKit.Lay<RowLayout>(row, 8, alignX: LayoutAlign.Start);
        // The caption's width of 10 is nominal; Fill lets it take the room the 110 wide figure
        // leaves, which pushes the figure to the right edge.
        var left = UiKit.Fill(UiKit.Text(row, "Caption", caption, MenuTheme.Small, 0, 0, 10, MenuTheme.Ink, align: TextAlign.Left, depth: 12));
        left.Shadow = false;
        left.Bold = bold;
        var value = UiKit.Text(row, "Value", "0", MenuTheme.Small, 0, 0, 110, MenuTheme.Ink, align: TextAlign.Right, depth: 12);
        value.Bold = true;
        value.Shadow = false;
        return value;
    }

    static void Levels(Node stage, RecordsBoard board)
    {
        var card = Card(stage, "Levels", LevelsWidth);
        var head = UiKit.Group(card, "Pager", LevelsWidth - 52, 52).Node;
        UiKit.Lay<RowLayout>(head, 12);
        UiKit.IconButton(head, "PreviousPage", "arrow_left", board, nameof(RecordsBoard.PreviousPage), 48, ButtonStyle.Secondary, depth: 12);
        board.pageTitle = UiKit.Fill(UiKit.Text(head, "PageTitle", "", MenuTheme.Body + 2, 0, 0, 10, MenuTheme.Ember, depth: 12));
        board.pageTitle.Bold = true;
        board.pageTitle.Shadow = false;
        UiKit.IconButton(head, "NextPage", "arrow_right", board, nameof(RecordsBoard.NextPage), 48, ButtonStyle.Secondary, depth: 12);

        // The caption line goes in before the level rows so that it heads the column. Its labels
        // are set once here and not kept by the board, and its star array is discarded because it
        // holds only nulls.
        Row(card, "Columns", out var n, out var t, out _, out var lo, out var sh, caption: true);
        (n.Text, t.Text, lo.Text, sh.Text) = ("LEVEL", "BEST TIME", "LONGEST", "FEWEST");
        // The first mode decides how many rows the table has, and these rows serve whichever page
        // is shown. With no modes the count is zero and only the pager and captions are built.
        int levels = board.levelNames.Length > 0 ? board.levelNames[0].Length : 0;
        board.rowNames = new Label[levels];
        board.rowTimes = new Label[levels];
        board.rowLongest = new Label[levels];
        board.rowShots = new Label[levels];
        board.rowStars = new Node[levels][];
        for (int l = 0; l < levels; l++)
        {
            // Row writes straight into the array elements through its out parameters, so the
            // arrays above must be allocated first.
            Row(card, "Level" + (l + 1), out board.rowNames[l], out board.rowTimes[l], out board.rowStars[l], out board.rowLongest[l], out board.rowShots[l]);
        }
    }

    /// <summary>One line of the level table: name, best time, three stars, longest shot, fewest shots.</summary>
    static void Row(Node card, string name, out Label level, out Label time, out Node[] stars, out Label longest, out Label shots, bool caption = false)
    {
        var row = UiKit.Group(card, name, LevelsWidth - 52, caption ? 28 : RowHeight).Node;
        UiKit.Lay<RowLayout>(row, 6, alignX: LayoutAlign.Start);
        float size = caption ? MenuTheme.Small - 6 : MenuTheme.Small;
        var ink = caption ? MenuTheme.BarBack : MenuTheme.Ink;
        level = Cell(row, "Name", NameWidth, size, ink, TextAlign.Left);
        time = Cell(row, "Time", TimeWidth, size, ink, TextAlign.Left);
        var starRow = UiKit.Group(row, "Stars", StarsWidth, 28).Node;
        UiKit.Lay<RowLayout>(starRow, 2);
        stars = new Node[3];
        for (int s = 0; s < 3; s++)
        {
            var slot = UiKit.Group(starRow, "Slot" + (s + 1), 28, 28).Node;
            // A caption line still gets its three empty slots, which hold the star column's width,
            // but its stars entries stay null.
            if (caption) continue;
            UiKit.Image(slot, "Empty", "star_empty", 0, 0, 26, 26, MenuTheme.BarBack, depth: 12);
            stars[s] = UiKit.Image(slot, "Star", "star", 0, 0, 26, 26, MenuTheme.Gold, depth: 13).Node;
            // The gold star lies one depth above its outline and starts hidden, so a level without
            // earned stars shows three outlines.
            stars[s].Active = false;
        }
        longest = Cell(row, "Longest", LongestWidth, size, ink, TextAlign.Right);
        shots = Cell(row, "Shots", ShotsWidth, size, ink, TextAlign.Right);
        level.Bold = caption;
        time.Bold = time.Bold || caption;
    }

    static Label Cell(Node row, string name, float width, float size, Color ink, TextAlign align)
    {
        var label = UiKit.Text(row, name, "", size, 0, 0, width, ink, align: align, depth: 12);
        label.Shadow = false;
        return label;
    }

    /// <summary>
    /// Raises the first letter only, so "boar" gives "Boar". An empty name is returned as it is,
    /// since s[0] would throw on it.
    /// </summary>
    static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
