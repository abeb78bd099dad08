using IslandHunter.Game.Core;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Mission;

// Until the game manager's own file and the level start-up land: the fields and creation step the front end
// relies on, and the gameplay scene's start-up entry.
public partial class GameManager : SingeltonBase<GameManager>
{
    public bool LogEnable;
    int score;
    public bool isGameOver;
    public bool isGamePlay;
    public bool DeleteAll;
    public Node? map;

    public int Score => score;

    protected override void Awake()
    {
        if (DeleteAll) Prefs.DeleteAll();
        UserData.Instance.LoadPlayerData();
    }
}

/// <summary>The level start-up of a gameplay scene: <see cref="initGame"/> starts the chosen level.</summary>
public class GameStartManager : Component
{
    public static Node? Player;

    public void initGame() { }
}
