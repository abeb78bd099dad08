/*
 * Gathers one mode's level buttons and totals their stars. The title is taken from the modes panel
 * at start, with modeNo as the index, while Load can run again whenever the stored progress should
 * be read afresh.
 */
using System.Globalization;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The level buttons of one mode, with the mode's star count.</summary>
public class Levels : Component
{
    public Label starsStatus = null!;
    public Label nameLabel = null!;
    public int modeNo;
    public Level[] LevelsButtons = Array.Empty<Level>();
    public int collectedStars;
    public int totalStars;

    protected override void OnStart()
    {
        var modes = AllMenus.Instance.modesmenu.GetComponent<ModeSelectionListener>();
        if (modes is not null) nameLabel.Text = modes.modes[modeNo].Name;
    }

    public void Load()
    {
        // Starting from zero keeps a repeated Load from counting stars twice.
        collectedStars = 0;
        foreach (var level in LevelsButtons)
        {
            // Must precede the sum, since it reads CollectedStars from the preferences.
            level.Load();
            collectedStars += level.CollectedStars;
        }
        totalStars = 3 * LevelsButtons.Length;
        starsStatus.Text = collectedStars.ToString(CultureInfo.InvariantCulture) + "/" + totalStars.ToString(CultureInfo.InvariantCulture);
    }
}
