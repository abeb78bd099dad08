using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// A thing the mini-map shows where its node is, as the sprite <see cref="SpriteName"/>, <see cref="Size"/> metres
/// across (never smaller on the map than <see cref="MapView.MinIconPixels"/>), turned the way its node faces when it
/// <see cref="Turns"/>, and held at the map's edge in its direction while it is out of view when it
/// <see cref="KeepInView"/>. It is on the map while it is switched on.
/// </summary>
public sealed class MapBlip : Component
{
    public string SpriteName = "";
    public float Size = 2f;
    public bool Turns;
    public bool KeepInView;
    public Color Tint = Color.White;

    /// <summary>Higher orders are drawn over lower ones.</summary>
    public int Order;

    protected override void OnActivate() => MapBlips.Of(Engine).Add(this);

    protected override void OnDeactivate() => MapBlips.Of(Engine).Remove(this);
}
