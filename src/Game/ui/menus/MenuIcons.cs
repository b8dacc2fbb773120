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
}
