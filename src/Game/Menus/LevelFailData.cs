using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The level-fail panel (a failure or a time-up): it shows no reward and pays nothing.</summary>
public class LevelFailData : Component
{
    public Label? levelBonusLbl;
    public Label? timeBonusLbl;
    public Label? totalLbl;

    protected override void OnActivate() => AdsManager.Instance.ShowBanner(false);

    protected override void OnDeactivate() => AdsManager.Instance.ShowBanner(true);
}
