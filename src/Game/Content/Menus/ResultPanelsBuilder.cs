using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The two result panels. "levelcomplete": the title, a sand card with three star places whose earned stars pop
/// in one by one, the reward lines (level finished, time left, level bonus, total) rolling up and, for a finish
/// that set a record, the line that says which; the
/// bottom bar has Menu, the double-reward video and Continue (shown after 2 s). "levelfail": the title, a card
/// saying so, and Continue (to the garage), the retry video and Restart.
/// </summary>
public static class ResultPanelsBuilder
{
    const float CardWidth = 660;
    const int Depth = 22;
    const float FirstStar = 0.35f, StarGap = 0.4f, FirstRoll = 0.3f, RollGap = 0.25f;

    public static Node BuildComplete(Node holder)
    {
        var panel = UiKit.Panel(holder, "levelcomplete", MenuTheme.Backdrop, false, 20);
        var audio = panel.AddComponent<AudioSource>();
        var data = panel.AddComponent<LevelCompleteData>();
        var listener = panel.AddComponent<LevelCompleteListener>();
        Title(panel, "LEVEL COMPLETE!");
        var card = Card(panel);
        Stars(card, data, audio);
        listener.Rewards = Rewards(card, data, audio);
        data.RecordLabel = RecordLine(card, audio);
        listener.Results = ResultRows(card, data, listener);

        var footer = MenuChrome.Footer(panel).Node;
        UiKit.TextButton(footer, "Menu", "MENU", listener, nameof(LevelCompleteListener.Menu), 200, 72, ButtonStyle.Quiet, "back", Depth);
        UiKit.Spacer(footer);
        DoubleRewardVideo(footer);
        data.nextBtn = UiKit.TextButton(footer, "Continue", "CONTINUE", listener, nameof(LevelCompleteListener.Continue), 360, 80, ButtonStyle.Primary, "play", Depth);
        data.nextBtn.AddComponent(new NavigationRole { Roles = NavigationRoles.Confirm | NavigationRoles.FirstFocus });
        data.nextBtn.Active = false;
        return panel;
    }

    public static Node BuildFail(Node holder)
    {
        var panel = UiKit.Panel(holder, "levelfail", MenuTheme.Backdrop, false, 20);
        var data = panel.AddComponent<LevelFailData>();
        var listener = panel.AddComponent<LevelFailListener>();
        Title(panel, "MISSION FAILED");
        var card = Card(panel);
        var text = UiKit.Text(card, "Message", "The island got the better of you this time. Try the level again, or head back to the garage.",
            MenuTheme.Body + 2, 0, 0, CardWidth - 80, MenuTheme.Ink, depth: Depth);
        text.Wrap = true;
        UiKit.Item(text.Node, SizeRule.Fixed, SizeRule.Fit);
        // The fail panel pays nothing: its reward labels stay empty and out of sight.
        data.levelBonusLbl = Hidden(card, "levelBonusLbl");
        data.timeBonusLbl = Hidden(card, "timeBonusLbl");
        data.totalLbl = Hidden(card, "totalLbl");

        var footer = MenuChrome.Footer(panel).Node;
        UiKit.TextButton(footer, "Continue", "CONTINUE", listener, nameof(LevelFailListener.Continue), 240, 72, ButtonStyle.Quiet, "back", Depth);
        UiKit.Spacer(footer);
        RetryVideo(footer);
        var restart = UiKit.TextButton(footer, "Restart", "RESTART", listener, nameof(LevelFailListener.Restart), 330, 80, ButtonStyle.Primary, "reload", Depth);
        restart.AddComponent(new NavigationRole { Roles = NavigationRoles.Confirm | NavigationRoles.FirstFocus });
        return panel;
    }

    static void Title(Node panel, string text)
    {
        var title = UiKit.Text(panel, "Title", text, MenuTheme.Title + 8, 0, -48, 900, MenuTheme.Gold, Anchor.Top, depth: Depth);
        title.Outline = true;
        title.EffectColor = new Color(0.12f, 0.07f, 0.03f, 0.9f);
    }

    /// <summary>The sand card in the middle: a column that fits what it holds.</summary>
    static Node Card(Node panel)
    {
        var card = UiKit.Box(panel, "Card", 0, 10, CardWidth, 10, MenuTheme.Sand, depth: Depth - 1).Node;
        UiKit.Lay<ColumnLayout>(card, 18, new UiPadding(40, 28), LayoutAlign.Stretch, LayoutAlign.Start);
        UiKit.Item(card, SizeRule.Fixed, SizeRule.Fit);
        return card;
    }

    /// <summary>Three empty star places, each with its earned star over it (shown by the panel, popping in turn).</summary>
    static void Stars(Node card, LevelCompleteData data, AudioSource audio)
    {
        var row = UiKit.Row(card, "Stars", 26);
        row.GetComponent<LayoutItem>()!.AlignX = LayoutAlign.Center;
        var stars = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 96 : 80;
            var place = UiKit.Image(row, "StarPlace" + (i + 1), "star_empty", 0, 0, size, size, MenuTheme.BarBack, depth: Depth);
            var star = UiKit.Image(place.Node, "star" + (i + 1), "star", 0, 0, size, size, MenuTheme.Gold, depth: 1);
            star.Node.AddComponent(new StarPop { delay = FirstStar + i * StarGap, audio = audio, sound = GameSounds.Star });
            star.Node.Active = false;
            stars[i] = star.Node;
        }
        (data.star1, data.star2, data.star3) = (stars[0], stars[1], stars[2]);
    }

    static Node Rewards(Node card, LevelCompleteData data, AudioSource audio)
    {
        var rewards = UiKit.Group(card, "Rewards", CardWidth - 80, 10).Node;
        UiKit.Lay<ColumnLayout>(rewards, 8, alignX: LayoutAlign.Stretch, alignY: LayoutAlign.Start);
        UiKit.Item(rewards, SizeRule.Fixed, SizeRule.Fit);
        // Each line says what its coins are for: finishing, the seconds left, and the level's own bonus (paid for
        // the level whatever was shot on it, so it promises no reward for hunting).
        data.ParticipationLabel = Line(rewards, "Participation", "Level finished", "ParticipationLabel", 0, audio, false);
        data.TimeBonusLabel = Line(rewards, "TimeBonus", "Time left", "TimeBonusLabel", 1, audio, false);
        data.RaceRewardLabel = Line(rewards, "RaceReward", "Level bonus", "RaceRewardLabel", 2, audio, false);
        UiKit.Image(rewards, "Rule", "white", 0, 0, CardWidth - 80, 3, MenuTheme.BarBack, depth: Depth);
        data.TotalLabel = Line(rewards, "Total", "Total", "TotalLabel", 3, audio, true);
        return rewards;
    }

    /// <summary>A reward line: what it is on the left, the coins on the right, rolling up in its turn.</summary>
    static Label Line(Node parent, string name, string caption, string valueName, int order, AudioSource audio, bool total)
    {
        var row = UiKit.Group(parent, name, CardWidth - 80, total ? 52 : 42).Node;
        UiKit.Lay<RowLayout>(row, 10, alignX: LayoutAlign.Start);
        float size = total ? MenuTheme.Heading : MenuTheme.Body + 2;
        var label = UiKit.Fill(UiKit.Text(row, "Caption", caption, size, 0, 0, 10, MenuTheme.Ink, align: TextAlign.Left, depth: Depth));
        label.Bold = total;
        label.Shadow = false;
        UiKit.Image(row, "Coin", "coin", 0, 0, size, size, depth: Depth);
        var value = UiKit.Text(row, valueName, "0", size, 0, 0, 150, total ? MenuTheme.Ember : MenuTheme.Ink, align: TextAlign.Right, depth: Depth);
        value.Bold = true;
        value.Shadow = false;
        // The line's width follows its figures (at least the usual 150), so the coin before them stays clear of
        // a longer text such as the doubled total's "97 x 2 = 194".
        UiKit.Fit(value);
        value.Node.GetComponent<LayoutItem>()!.MinWidth = 150;
        value.Node.AddComponent(new NumberRoll
        {
            label = value, delay = FirstRoll + order * RollGap, audio = audio, landSound = total ? GameSounds.Coin : null,
            waitForCover = true,
        });
        return value;
    }

    /// <summary>The records a finish set, under the rewards, popping in with a chime once the coins have rolled up.</summary>
    static Label RecordLine(Node card, AudioSource audio)
    {
        var line = UiKit.Text(card, "RecordLine", "", MenuTheme.Body, 0, 0, CardWidth - 80, MenuTheme.Ember, depth: Depth);
        line.Bold = true;
        line.Shadow = false;
        line.Wrap = true;
        UiKit.Item(line.Node, SizeRule.Fixed, SizeRule.Fit);
        line.Node.AddComponent(new StarPop { delay = FirstRoll + 4 * RollGap + 0.5f, audio = audio, sound = GameSounds.Star });
        line.Node.Active = false;
        return line;
    }

    /// <summary>The racers' list of the panel's other view; a hunt has no racers, so it stays hidden.</summary>
    static Node ResultRows(Node card, LevelCompleteData data, LevelCompleteListener listener)
    {
        var results = UiKit.Column(card, "Results", 6);
        data.Results = new CarResult[3];
        for (int i = 0; i < data.Results.Length; i++)
        {
            var row = UiKit.Row(results, "Result" + (i + 1), 12);
            var r = row.AddComponent<CarResult>();
            r.poslbl = UiKit.Words(row, "poslbl", "", MenuTheme.Body, MenuTheme.Ink, depth: Depth);
            r.namelbl = UiKit.Words(row, "namelbl", "", MenuTheme.Body, MenuTheme.Ink, depth: Depth);
            r.ranklbl = UiKit.Words(row, "ranklbl", "", MenuTheme.Body, MenuTheme.Ink, depth: Depth);
            r.timelbl = UiKit.Words(row, "timelbl", "", MenuTheme.Body, MenuTheme.Ink, depth: Depth);
            data.Results[i] = r;
        }
        UiKit.TextButton(results, "Next", "NEXT", listener, nameof(LevelCompleteListener.Next), 200, 60, ButtonStyle.Secondary, depth: Depth);
        results.Active = false;
        return results;
    }

    /// <summary>A rewarded-video button, its script on a holder that stays active while the button comes and goes.</summary>
    static Node VideoHolder(Node footer, string name)
    {
        var holder = UiKit.Group(footer, name, 10, 10).Node;
        UiKit.Lay<StackLayout>(holder);
        UiKit.Item(holder, SizeRule.Fit, SizeRule.Fit);
        return holder;
    }

    static Node VideoButton(Node holder, string caption, Component video, string click) =>
        UiKit.TextButton(holder, "btn", caption, video, click, 280, 72, ButtonStyle.Secondary, "play", Depth);

    static void DoubleRewardVideo(Node footer)
    {
        var holder = VideoHolder(footer, "DoubleRewardVideo");
        var video = holder.AddComponent<LevelCompleteRewardVideo>();
        video.btn = VideoButton(holder, "DOUBLE REWARD", video, nameof(LevelCompleteRewardVideo.Click));
    }

    static void RetryVideo(Node footer)
    {
        var holder = VideoHolder(footer, "RetryVideo");
        var video = holder.AddComponent<LevelFailTimeUpRewardVideo>();
        video.btn = VideoButton(holder, "RETRY FREE", video, nameof(LevelFailTimeUpRewardVideo.Click));
    }

    static Label Hidden(Node card, string name)
    {
        var label = UiKit.Text(card, name, "", MenuTheme.Body, 0, 0, 100, MenuTheme.Ink, depth: Depth);
        UiKit.Loose(label).Node.Active = false;
        return label;
    }
}
