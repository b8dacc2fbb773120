using System.Numerics;
using Engine;
using static Engine.IconCanvas.Sdf;

namespace Game;

/// <summary>
/// The characters' look, seen from above: a dark outline so the body reads on any floor, a cloak in
/// the character's own colour, a pale head and the character's emblem. The same picture is the
/// player's body in the arena and the portrait on the choice screen.
/// </summary>
public static class CharacterArt
{
    public const int Pixels = 128;

    /// <summary>The body sprite, one world unit across at scale 1.</summary>
    public static Sprite Body(string name) => SpriteFactory.Get("char:" + (name ?? ""), () => Paint(name ?? "", "char:" + (name ?? "")));

    /// <summary>The same picture for the interface.</summary>
    public static Sprite Portrait(string name) => Body(name);

    /// <summary>The cloak colour of a character, stable across runs.</summary>
    public static Color Colour(string name)
    {
        // Hues kept away from the enemy reds and the floor's blue-grey.
        float[] hues = { 0.08f, 0.14f, 0.3f, 0.45f, 0.52f, 0.78f, 0.88f };
        return GameIcons.FromHsv(hues[Slot(name, "") % hues.Length], 0.65f, 0.95f);
    }

    // The character's place in the table, so every playable character gets its own colour and emblem;
    // names outside the table fall back to a stable hash.
    static int Slot(string name, string salt)
    {
        var list = ConfigManager.HasInstance ? ConfigManager.Instance._角色列表?.CharacterDatas : null;
        int i = list?.FindIndex(c => c?.名字 == name) ?? -1;
        return i >= 0 ? i : GameIcons.Hash((name ?? "") + salt);
    }

    static Sprite Paint(string name, string key)
    {
        var c = new IconCanvas(Pixels);
        var cloak = Colour(name);
        var outline = new Color(0.02f, 0.02f, 0.04f, 1f);
        var torso = new Vector2(0f, -0.2f);
        var head = new Vector2(0f, 0.52f);
        var body = Union(Circle(torso, 0.64f), Circle(head, 0.33f));
        c.Fill(p => body(p) - 0.12f, outline);
        c.Fill(Circle(torso, 0.64f), cloak);
        c.Fill(Circle(torso, 0.48f), cloak * new Color(0.72f, 0.72f, 0.72f, 1f));
        c.Fill(Circle(head, 0.3f), new Color(0.96f, 0.9f, 0.82f, 1f));
        c.Fill(Circle(head + new Vector2(-0.11f, 0.03f), 0.05f), outline);
        c.Fill(Circle(head + new Vector2(0.11f, 0.03f), 0.05f), outline);
        c.Origin = torso;
        IconGlyphs.Draw(c, Emblem(name), Color.white, 0.3f);
        return c.ToSprite(key);
    }

    static IconGlyph Emblem(string name)
    {
        IconGlyph[] emblems = { IconGlyph.Blade, IconGlyph.Shield, IconGlyph.Bolt, IconGlyph.Leaf, IconGlyph.Sun, IconGlyph.Drop, IconGlyph.Rock };
        return emblems[Slot(name, "#") % emblems.Length];
    }
}
