using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.Levels;

/// <summary>
/// Where a person can walk, on a square grid over the ground: each cell has the height of what it stands on (the
/// ground, or a deck laid over it) and is open when the ground there is no steeper than <see cref="SlopeLimit"/>
/// (a deck is never too steep), the water no deeper than <see cref="WadeDepth"/> and nothing solid stands in the
/// body's way. A step to a neighbouring cell may climb no more than that slope (or one <see cref="StepHeight"/>),
/// and a diagonal step may not cut a blocked corner.
/// Coarse on purpose: it answers whether a place can be reached on foot and roughly how far the walk is.
/// </summary>
public sealed partial class WalkGrid
{
    public const float SlopeLimit = 40f;
    public const float WadeDepth = 0.6f;
    public const float StepHeight = 0.35f;
    public const float BodyRadius = 0.35f;
    public const float BodyHeight = 1.8f;

    /// <summary>A walker's speed on foot, metres per second.</summary>
    public const float WalkSpeed = 4.5f;

    /// <summary>Colliders on nodes of this name are walked on (jetty and bridge decks); every other solid collider is in the way.</summary>
    public const string DeckName = "Deck";

    static readonly float MaxRise = MathF.Tan(SlopeLimit * MathF.PI / 180f);

    readonly float[] height;
    readonly bool[] blocked;
    readonly bool[] steep;

    WalkGrid(int size, float cellSize, Vector2 origin, float waterLevel)
    {
        Size = size;
        CellSize = cellSize;
        Origin = origin;
        WaterLevel = waterLevel;
        height = new float[size * size];
        blocked = new bool[size * size];
        steep = new bool[size * size];
    }

    /// <summary>Cells a side.</summary>
    public int Size { get; }
    public float CellSize { get; }

    /// <summary>The grid's lowest x and z corner.</summary>
    public Vector2 Origin { get; }

    public float WaterLevel { get; }

    /// <summary>The open ground of <paramref name="field"/>, in cells of <paramref name="cellSize"/> metres.</summary>
    public static WalkGrid FromGround(HeightField field, float waterLevel, float cellSize = 1f)
    {
        int size = (int)MathF.Ceiling(field.Size / cellSize);
        var grid = new WalkGrid(size, cellSize, new Vector2(field.Origin.X, field.Origin.Z), waterLevel);
        for (int z = 0; z < size; z++)
            for (int x = 0; x < size; x++)
            {
                var c = grid.CenterOf(x, z);
                int i = z * size + x;
                grid.height[i] = field.HeightAt(c.X, c.Y);
                float gx = field.HeightAt(c.X + 0.5f, c.Y) - field.HeightAt(c.X - 0.5f, c.Y);
                float gz = field.HeightAt(c.X, c.Y + 0.5f) - field.HeightAt(c.X, c.Y - 0.5f);
                grid.steep[i] = gx * gx + gz * gz > MaxRise * MaxRise;
            }
        return grid;
    }

    /// <summary>A copy to add one level's pieces to, leaving this one as it is.</summary>
    public WalkGrid Copy()
    {
        var copy = new WalkGrid(Size, CellSize, Origin, WaterLevel);
        height.CopyTo(copy.height, 0);
        blocked.CopyTo(copy.blocked, 0);
        steep.CopyTo(copy.steep, 0);
        return copy;
    }

    /// <summary>The height of what a walker stands on at (x, z): the ground or a deck.</summary>
    public float SurfaceAt(float x, float z) => Cell(x, z) is int i and >= 0 ? height[i] : float.NegativeInfinity;

    /// <summary>True when a walker can stand at (x, z): over the grid, shallow enough and not in anything solid.</summary>
    public bool IsOpen(float x, float z) => Cell(x, z) is int i and >= 0 && Open(i);

    bool Open(int i) => !blocked[i] && !steep[i] && height[i] >= WaterLevel - WadeDepth;

    /// <summary>The cell under (x, z), or -1 off the grid.</summary>
    int Cell(float x, float z)
    {
        int cx = (int)MathF.Floor((x - Origin.X) / CellSize), cz = (int)MathF.Floor((z - Origin.Y) / CellSize);
        return cx < 0 || cz < 0 || cx >= Size || cz >= Size ? -1 : cz * Size + cx;
    }

    Vector2 CenterOf(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    /// <summary>
    /// Adds every collider under <paramref name="root"/> (switched off or not): decks raise the cells they cover
    /// to their top, other solid colliders block the cells a body could not stand in; triggers change nothing.
    /// </summary>
    public void AddColliders(Node root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            // Animals' hit volumes and their carcass box (off until death) stop no one.
            if (c.IsTrigger || c.QueryOnly || !c.Enabled || c is TerrainCollider || c is CharacterController) continue;
            if (c.Node.Name == DeckName && c is BoxCollider deck) AddDeck(deck);
            else AddBlocker(c);
        }
    }
}
