/*
 * Ties one button to the current episode's level counter and starts its level when pressed. The
 * lock is worked out on activation and kept, so a press goes by that stored answer even if the
 * counter or episode has changed since. An open press stores the level number before it asks the
 * loading scene to load.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>A simple level button of the episode road: unlocked up to the episode's level counter.</summary>
public class LevelButton : Component
{
    public int LevelNo;
    public Node LockIcon = null!;
    bool isUnlocked;

    public bool IsUnlocked => isUnlocked;

    protected override void OnStart()
    {
        if (LevelNo > 7) Node.Active = false;
    }

    protected override void OnActivate()
    {
        // With a counter of 2, numbers 0 to 2 are open.
        isUnlocked = LevelNo <= UserData.unlockedLevel[UserData.currentEpisode];
        LockIcon.Active = !isUnlocked;
    }

    public void PlayLevel()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (!isUnlocked)
        {
            int next = UserData.unlockedLevel[UserData.currentEpisode] + 1;
            MenuFeedback.Locked(Node, "Finish level " + next.ToString(System.Globalization.CultureInfo.InvariantCulture) + " first");
            return;
        }
        UserData.currentLevel = LevelNo;
        var menus = AllMenus.Instance;
        menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        menus.loading.Active = true;
        menus.levelsmenu.Active = false;
    }
}
