using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// The animals an engine holds, as their <see cref="Enemy"/> components come and go, and how many have died in
/// the scene that is loaded now (a new scene starts the count again), telling of each death as it happens. Read by
/// the automation dump, the HUDs and the records; nothing in the game's rules depends on it.
/// </summary>
public sealed class AnimalRoster
{
    readonly List<Enemy> animals = new();
    LoadedScene? countedScene;
    int deaths;

    public static AnimalRoster Of(Engine engine) => engine.Services.Get<AnimalRoster>();

    /// <summary>Every animal that exists (alive or a carcass), in the order they were made.</summary>
    public IReadOnlyList<Enemy> Animals => animals;

    public int Alive
    {
        get
        {
            int n = 0;
            for (int i = 0; i < animals.Count; i++) if (!animals[i].IsDead) n++;
            return n;
        }
    }

    /// <summary>Deaths in the scene loaded now, carcasses already removed included.</summary>
    public int Dead
    {
        get
        {
            SameScene();
            return deaths;
        }
    }

    internal void Add(Enemy e) { if (!animals.Contains(e)) animals.Add(e); }

    internal void Remove(Enemy e) => animals.Remove(e);

    /// <summary>Raised once for each death, with the animal that died, after it has been counted.</summary>
    public event Action<Enemy>? AnimalDied;

    internal void Died(Enemy e)
    {
        SameScene();
        deaths++;
        AnimalDied?.Invoke(e);
    }

    void SameScene()
    {
        var scene = Engine.Current.SceneManager.ActiveScene;
        if (scene == countedScene) return;
        countedScene = scene;
        deaths = 0;
    }
}
