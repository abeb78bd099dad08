using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hunt;

/// <summary>
/// Small markers over the animals the player has seen (<see cref="Sightings"/>), each while its animal is in view,
/// with its distance under it: the level's targets get <see cref="TargetSprite"/> (a gold wedge pointing down at
/// it), other animals the smaller <see cref="OtherSprite"/> (a white ring), so they differ in shape as well as
/// colour. Markers are a fixed set made by the HUD; animals beyond it go unmarked.
/// </summary>
public sealed class SeenMarkers : Component
{
    public Sightings? sightings;
    public Sprite[] markers = Array.Empty<Sprite>();
    public Label[] distances = Array.Empty<Label>();
    public string TargetSprite = "", OtherSprite = "";
    public float TargetSize = 24f, OtherSize = 16f;

    /// <summary>Design pixels the marker hangs over the animal's top.</summary>
    public float Lift = 18f;

    KitLookup kit;
    UiRoot? root;

    /// <summary>Markers in use this frame.</summary>
    public int Shown { get; private set; }

    /// <summary>The animal marker <paramref name="i"/> is over this frame (while <paramref name="i"/> &lt; <see cref="Shown"/>).</summary>
    public Enemy? MarkedBy(int i) => i < Shown ? marked[i] : null;

    Enemy?[] marked = Array.Empty<Enemy?>();

    protected override void AfterTick()
    {
        if (marked.Length != markers.Length) marked = new Enemy?[markers.Length];
        int used = 0;
        var camera = kit.Player?.Camera;
        if (root is not { IsAlive: true }) root = Node.GetComponentInParent<UiRoot>();
        bool looking = camera is not null && sightings is not null && root is not null && kit.Guns is not { IsScoped: true };
        if (looking)
        {
            var roster = AnimalRoster.Of(Engine).Animals;
            var size = root!.VirtualSize;
            var eye = camera!.Node.Position;
            for (int i = 0; i < roster.Count && used < markers.Length; i++)
            {
                var animal = roster[i];
                if (animal.IsDead || !animal.Node.ActiveInTree || !sightings!.HasSeen(animal)) continue;
                var top = Sightings.Top(animal);
                var v = camera.WorldToViewportPoint(top);
                if (v.Z <= 0 || v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) continue;
                Place(used, animal, new Vector2((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y + Lift), Vector3.Distance(eye, top));
                used++;
            }
        }
        for (int i = used; i < markers.Length; i++)
        {
            marked[i] = null;
            if (markers[i].Node.Active) markers[i].Node.Active = false;
        }
        Shown = used;
    }

    void Place(int i, Enemy animal, Vector2 at, float distance)
    {
        var marker = markers[i];
        marked[i] = animal;
        if (!marker.Node.Active) marker.Node.Active = true;
        marker.Node.LocalPosition = new Vector3(at, 0);
        bool target = Sightings.IsTarget(animal);
        string sprite = target ? TargetSprite : OtherSprite;
        if (marker.SpriteName != sprite) marker.SpriteName = sprite;
        marker.Width = marker.Height = target ? TargetSize : OtherSize;
        if (i < distances.Length) distances[i].Text = NumberText.Metres((int)MathF.Round(distance));
    }
}
