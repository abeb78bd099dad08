using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.Landscapes;

/// <summary>
/// The landscapes showcase's camera: number keys jump between its viewpoints, E switches between midday and the
/// golden evening, Q between the High and Low quality levels; the caption names what is shown.
/// </summary>
public sealed class LandscapesViewer : Component
{
    readonly List<(string Name, Vector3 Eye, Vector3 Target)> views = new();
    static readonly string[] keys = { "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    int current = -1;
    bool evening;

    public Archipelago? Map;
    public Node? Sun;

    /// <summary>The props' shadows under each time of day's sun: one shown, the other switched off.</summary>
    public Node? MiddayShadows, EveningShadows;

    /// <summary>The scene's look, which each time of day sets anew.</summary>
    public SceneLook Look = null!;
    public Label? Caption;

    public int Current => current;

    public bool Evening => evening;

    public void Add(string name, Vector3 eye, Vector3 target) => views.Add((name, eye, target));

    protected override void OnStart() => Show(0);

    protected override void Tick()
    {
        for (int i = 0; i < views.Count && i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) Show(i);
        if (Input.GetKeyDown("E")) SetEvening(!evening);
        if (Input.GetKeyDown("Q")) QualitySettings.SetQualityLevel(QualitySettings.GetQualityLevel() == 0 ? 2 : 0);
    }

    public void Show(int index)
    {
        if (index < 0 || index >= views.Count) return;
        current = index;
        var (_, eye, target) = views[index];
        Node.Position = eye;
        Node.LookAt(target);
        UpdateCaption();
    }

    public void SetEvening(bool on)
    {
        evening = on;
        if (Sun is { IsAlive: true }) Node.Destroy(Sun);
        Sun = (on ? Atmosphere.GoldenEvening : Atmosphere.Midday).Apply(Look);
        if (MiddayShadows is not null) MiddayShadows.Active = !on;
        if (EveningShadows is not null) EveningShadows.Active = on;
        UpdateCaption();
    }

    void UpdateCaption()
    {
        if (Caption is null || current < 0) return;
        Caption.Text = $"{views[current].Name} - {(evening ? "golden evening" : "midday")}   (1-{views.Count} views, E time of day, Q quality)";
    }
}
