using System.Numerics;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>Opens links into a list instead of a browser.</summary>
public sealed class FakePlatformServices : IPlatformServices
{
    public List<string> Opened { get; } = new();
    public void OpenUrl(string url) => Opened.Add(url);
}

/// <summary>
/// The menu scene loaded headless on a fresh data folder, with the progress fields at their start values and
/// a fake desktop for links. Finds nodes by "panel/child/..." paths (each part at any depth) and clicks buttons.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    /// <param name="files">The data folder's files at start (a previous run's, see <see cref="Restart"/>).</param>
    /// <param name="window">The desktop's window, for its full-screen switch; none by default.</param>
    /// <param name="ads">The ad service; by default the house cards, so the placements run (the desktop's own has no fill).</param>
    public MenuWorld(bool load = true, IReadOnlyDictionary<string, byte[]>? files = null, IWindowModeService? window = null, AdService? ads = null)
    {
        var audio = counter.Wrap(new SilentAudioBackend(() => World!.Engine.Clock.RealTimeExact));
        World = new TestWorld(withDataFolder: true, files, new HostBackends { Audio = audio, Platform = Links, Window = window, Ads = ads });
        ResetProgress();
        // A new run of the program: its quality level starts from its own default.
        QualitySettings.SetQualityLevel(2, false);
        GameBootstrap.RegisterScenes(World.Engine);
        if (load) Load();
    }

    /// <summary>Loads the menu scene and runs its first frames (for a world made with load: false).</summary>
    public void Load()
    {
        World.Engine.SceneManager.Load("Menus");
        World.Step(2);
    }

    public TestWorld World { get; }

    /// <summary>
    /// Quits this run as the game does (the engine shuts down, its exit steps run), or with
    /// <paramref name="killed"/> ends it where it stands, and starts the game again on the data folder it
    /// left. This world is disposed.
    /// </summary>
    public MenuWorld Restart(bool killed = false)
    {
        if (!killed) World.Engine.Dispose();
        var files = World.DataFiles();
        Dispose();
        return new MenuWorld(files: files);
    }

    public FakePlatformServices Links { get; } = new();

    readonly PlayCounter counter = new();

    public AllMenus Menus => AllMenus.Instance;

    public string FilePath(string file) => GameStorage.persistentDataPath + file;

    public static void ResetProgress()
    {
        UserData.ResetToDefaults();
        AdsManager.isRewardedVideoLoaded = false;
    }

    /// <summary>The node at <paramref name="path"/>: the first part is an active node found by name, each later part a descendant of the one before.</summary>
    public Node Find(string path)
    {
        var parts = path.Split('/');
        var node = Node.FindByName(parts[0]) ?? throw new InvalidOperationException($"no active node {parts[0]}");
        for (int i = 1; i < parts.Length; i++)
            node = node.FindDeep(parts[i]) ?? throw new InvalidOperationException($"no node {parts[i]} under {node.Path}");
        return node;
    }

    public T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    /// <summary>
    /// Clicks the widget at <paramref name="path"/> as a player does: the UI is laid out, the pointer goes down on
    /// the centre of the widget's hit area and comes up again a frame later. It fails when the point is off the
    /// screen or another hit area (a cover, a modal dialog) would take the press, or when the hit area is off.
    /// </summary>
    public void Click(string path)
    {
        var at = PointOf(path);
        var input = Pointer;
        input.SetPointer(at, true);
        World.Step();
        input.SetPointer(at, false);
        World.Step();
    }

    /// <summary>The screen point (pixels, y down) where a press reaches the widget at <paramref name="path"/>; throws when none does.</summary>
    public Vector2 PointOf(string path)
    {
        var node = Find(path);
        if (!node.ActiveInTree) throw new InvalidOperationException($"{path} is not shown");
        var hit = node.GetComponent<HitArea>() ?? throw new InvalidOperationException($"{path} has no hit area");
        if (!hit.Enabled) throw new InvalidOperationException($"{path} is disabled");
        var ui = UiSystem.For(World.Engine);
        ui.Layout();
        if (!ui.TryGetHitRect(node, out var rect)) throw new InvalidOperationException($"{path} is not laid out under a UI root");
        var at = rect.Center;
        var screen = World.Engine.ScreenSize;
        if (at.X < 0 || at.Y < 0 || at.X >= screen.X || at.Y >= screen.Y) throw new InvalidOperationException($"{path} is off the screen at {at}");
        var top = ui.HitTest(at);
        if (top != node) throw new InvalidOperationException($"{path} is covered by {top?.Path ?? "a modal panel"}");
        return at;
    }

    InputState Pointer => World.Engine.System<InputState>();

    /// <summary>Presses <paramref name="key"/> as a player does: down for a frame, then up for a frame.</summary>
    public void Press(string key)
    {
        Pointer.SetKey(key, true);
        World.Step();
        Pointer.SetKey(key, false);
        World.Step();
    }

    public string Text(string path) => Get<Label>(path).Text;

    /// <summary>The panels of the menu holder that are shown.</summary>
    public List<string> ActivePanels()
    {
        var list = new List<string>();
        foreach (var child in Menus.Node.Children)
            if (child.Active) list.Add(child.Name);
        return list;
    }

    public string[] StackNames() => Menus.BackStack.Select(n => n.Name).ToArray();

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames && !condition(); i++) World.Step();
        return condition();
    }

    /// <summary>Counts button-press sounds played from now on.</summary>
    public int ButtonSounds => counter.Count(GameSoundsName.Button);

    /// <summary>Plays of the clip named <paramref name="clip"/> since <see cref="CountSounds"/>.</summary>
    public int Sounds(string clip) => counter.Count(clip);

    public void CountSounds() => counter.Clear();

    public void Dispose()
    {
        World.Dispose();
    }
}

static class GameSoundsName
{
    public const string Button = "button";
}

/// <summary>An audio backend wrapper that counts plays by clip name.</summary>
public sealed class PlayCounter
{
    readonly Dictionary<string, int> plays = new();
    IAudioBackend? inner;

    public int Count(string clip) => plays.GetValueOrDefault(clip);

    /// <summary>Counts from zero again.</summary>
    public void Clear() => plays.Clear();

    public IAudioBackend Wrap(IAudioBackend backend)
    {
        inner = backend;
        return new Counting(this);
    }

    sealed class Counting(PlayCounter owner) : IAudioBackend
    {
        IAudioBackend B => owner.inner!;
        AudioMixer? mixer;
        public string Name => "counting";

        public void Connect(AudioMixer? mixer)
        {
            if (this.mixer is not null) this.mixer.Started -= Count;
            this.mixer = mixer;
            if (mixer is not null) mixer.Started += Count;
            B.Connect(mixer);
        }

        void Count(AudioClip clip) => owner.plays[clip.Name] = owner.Count(clip.Name) + 1;

        public void Update() => B.Update();
    }
}
