namespace IslandHunter.Platform.Ui;

/// <summary>A picture from the named sprite atlas (see <see cref="SpriteAtlas"/>), tinted by its colour.</summary>
public sealed class Sprite : Widget
{
    public string SpriteName { get; set; } = "";

    public SpriteKind Kind { get; set; } = SpriteKind.Simple;

    /// <summary>For <see cref="SpriteKind.Filled"/>: the filled share 0..1, left to right.</summary>
    public float FillAmount { get; set; } = 1f;
}
