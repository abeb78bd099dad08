using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The records board behind the main menu's ranks button: the profile's totals (animals by species, the longest
/// shot, levels at three stars, levels finished) and, a page for each episode's mode, every level's best (time left,
/// stars, longest shot, fewest shots), or that it has not been finished yet. It opens on the episode and mode last
/// played; the arrows turn the pages, Back returns to the main menu.
/// </summary>
public class RecordsBoard : Component
{
    public const string NotFinished = "not finished yet";

    /// <summary>The species counted, and the label of each count.</summary>
    public string[] species = Array.Empty<string>();
    public Label[] speciesCounts = Array.Empty<Label>();
    public Label? killedLabel, longestLabel, threeStarsLabel, finishedLabel;

    public string[] episodeNames = Array.Empty<string>();
    public string[] modeNames = Array.Empty<string>();

    /// <summary>The levels' names of each mode, as the level panel shows them.</summary>
    public string[][] levelNames = Array.Empty<string[]>();

    public Label? pageTitle;
    public Label[] rowNames = Array.Empty<Label>(), rowTimes = Array.Empty<Label>(), rowShots = Array.Empty<Label>(), rowLongest = Array.Empty<Label>();

    /// <summary>Each row's three stars.</summary>
    public Node[][] rowStars = Array.Empty<Node[]>();

    int page;

    public int Pages => episodeNames.Length * modeNames.Length;

    /// <summary>The page shown: episode × modes + mode.</summary>
    public int Page => page;

    protected override void OnActivate()
    {
        page = Math.Clamp(UserData.currentEpisode * modeNames.Length + UserData.currentMode, 0, Math.Max(0, Pages - 1));
        Show();
    }

    public void NextPage() => Turn(1);

    public void PreviousPage() => Turn(-1);

    public void Back()
    {
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.Back(Node);
    }

    void Turn(int by)
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (Pages == 0) return;
        page = ((page + by) % Pages + Pages) % Pages;
        Show();
    }

    void Show()
    {
        var records = RecordsBook.Current;
        ShowTotals(records);
        if (Pages == 0) return;
        int episode = page / modeNames.Length, mode = page % modeNames.Length;
        if (pageTitle is not null) pageTitle.Text = $"{episodeNames[episode]}  ·  {modeNames[mode]}";
        var names = mode < levelNames.Length ? levelNames[mode] : Array.Empty<string>();
        for (int l = 0; l < rowNames.Length; l++) ShowRow(l, l < names.Length ? names[l] : "", records.Find(episode, mode, l));
    }

    void ShowTotals(Records records)
    {
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < species.Length && i < speciesCounts.Length; i++)
            speciesCounts[i].Text = records.Animals.GetValueOrDefault(species[i]).ToString(c);
        killedLabel?.Text = records.AnimalsKilled.ToString(c);
        longestLabel?.Text = records.LongestShot > 0 ? Metres(records.LongestShot) : "-";
        threeStarsLabel?.Text = string.Create(c, $"{records.ThreeStarLevels} / {Pages * (levelNames.Length > 0 ? levelNames[0].Length : 0)}");
        finishedLabel?.Text = records.Levels.Count.ToString(c);
    }

    void ShowRow(int l, string name, Records.LevelRecord? r)
    {
        rowNames[l].Text = string.Create(CultureInfo.InvariantCulture, $"{l + 1}  {name}");
        rowTimes[l].Text = r is null ? NotFinished : string.Create(CultureInfo.InvariantCulture, $"{(int)r.BestTimeLeft} s left");
        rowLongest[l].Text = r is null ? "" : r.LongestShot > 0 ? Metres(r.LongestShot) : "-";
        rowShots[l].Text = r is null ? "" : string.Create(CultureInfo.InvariantCulture, $"{r.FewestShots} {(r.FewestShots == 1 ? "shot" : "shots")}");
        for (int s = 0; s < 3; s++) rowStars[l][s].Active = r is not null && r.Stars > s;
    }

    static string Metres(float m) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(m):0} m");
}
