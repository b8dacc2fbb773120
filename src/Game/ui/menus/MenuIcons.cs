using Engine;

namespace Game;

/// <summary>Stand-in pictures for icon names until the art is in: a shape chosen by the name, cached.</summary>
public static class MenuIcons
{
    public static Sprite Placeholder(string name)
    {
        if (string.IsNullOrEmpty(name)) return SpriteFactory.Circle(96);
        int h = 0;
        foreach (char c in name) h = h * 31 + c;
        return (h & 3) switch
        {
            0 => SpriteFactory.Star(96),
            1 => SpriteFactory.Circle(96),
            2 => SpriteFactory.Star(96, 6, 0.6f),
            _ => SpriteFactory.RoundedBox(96, 96, 24),
        };
    }

    /// <summary>A gun silhouette, 200 × 100: barrel, body and grip.</summary>
    public static Sprite Gun(string name) => SpriteFactory.Get("ui-gun", () => SpriteFactory.Make("ui-gun", 200, 100, (x, y) =>
    {
        bool barrel = x >= -40 && x <= 92 && y >= 8 && y <= 24;
        bool body = x >= -80 && x <= 10 && y >= -2 && y <= 32;
        bool grip = x >= -72 && x <= -44 && y >= -44 && y <= 0;
        return barrel || body || grip ? 1f : 0f;
    }, ppu: 100));
}
