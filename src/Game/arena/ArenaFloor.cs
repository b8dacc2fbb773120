using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The visible ground of the battle scene: a grid of dim rounded tiles under the pit and a glowing
/// rim where the boundary walls stand, so the player can read the arena's extent.
/// </summary>
public static class ArenaFloor
{
    const float TileSpacing = 2f, TileSize = 1.8f;
    static readonly Color RimColor = new(0.32f, 0.22f, 0.55f, 1f);

    public static void Build(float halfSize)
    {
        var root = new GameObject("Floor");
        var tile = SpriteFactory.RoundedBox(64, 64, 10);
        int n = (int)(halfSize * 2f / TileSpacing);
        float start = -halfSize + TileSpacing * 0.5f;
        for (int x = 0; x < n; x++)
            for (int y = 0; y < n; y++)
            {
                var go = new GameObject("Tile");
                go.transform.SetParent(root.transform, false);
                go.transform.localPosition = new Vector3(start + x * TileSpacing, start + y * TileSpacing, 0f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sprite = tile;
                r.size = new Vector2(TileSize, TileSize);
                r.color = SpriteFactory.Palette.ArenaGrid;
                r.sortingLayerName = "Background";
                r.sortingOrder = -10;
            }
    }

    /// <summary>The visible band of one boundary wall.</summary>
    public static void AddRim(GameObject wall, Vector2 size)
    {
        var go = new GameObject("Rim");
        go.transform.SetParent(wall.transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.WhiteSquare;
        r.size = size;
        r.color = RimColor;
        r.sortingLayerName = "Background";
        r.sortingOrder = -5;
    }
}
