/*
 * Turns a content address into a sprite: For caches by address, and Paint picks a painter by
 * prefix, then by searching the loaded tables. Node composes its own frame, while bonds, upgrades,
 * talents and unknown names go through Symbol. NodeVariant and UpgradeVariant number look-alikes
 * by table order, and Variant draws that number as a pattern. HashGlyph and HashColour derive a
 * repeatable look from a name where the data gives none. The pictures depend on ConfigManager's
 * tables, so these have to be loaded before an icon is first requested.
 */
using System.Numerics;
using Engine;
using static Engine.IconCanvas.Sdf;

namespace Game;

/// <summary>
/// The icons of nodes, bonds, upgrades, skills and talents, drawn at start-up from what the content
/// says of them: the frame's shape is the node kind (or the upgrade kind), its colour the element
/// or bond, its rim the quality, and the white symbol in the middle what the node does. Icons are
/// looked up by their content address ("Icons/Nodes/火球") or, for older tables, by the bare name.
/// </summary>
public static class GameIcons
{
    public const int Size = 96;
    const string Nodes = "Icons/Nodes/", Bonds = "Icons/Bonds/", Upgrades = "Icons/Upgrades/", Skills = "Icons/Skills/",
        Talents = "Icons/Talents/", Characters = "Sprites/Characters/";

    static readonly Color Ink = Color.white;
    static readonly Color Shade = new(0.06f, 0.07f, 0.1f, 1f);

    /// <summary>The picture for a content icon address; a plain disc when it names nothing known.</summary>
    public static Sprite For(string address)
    {
        if (string.IsNullOrEmpty(address)) return Empty;
        // The full address is the cache key, so a node and an upgrade with the same bare name keep
        // separate pictures.
        return SpriteFactory.Get("icon:" + address, () => Paint(address));
    }

    /// <summary>The address of skill slot <paramref name="i"/>: the table's own, else the numbered slot icon.</summary>
    public static string SkillAddress(List<string> icons, int i, bool gun) =>
        icons != null && i < icons.Count && !string.IsNullOrEmpty(icons[i]) ? icons[i] : Skills + (gun ? "武器技能" : "角色技能") + (i + 1);

    /// <summary>An empty slot: a faint dashed ring with nothing inside.</summary>
    public static Sprite Empty => SpriteFactory.Get("icon:<empty>", () =>
    {
        var c = new IconCanvas(Size);
        for (int i = 0; i < 12; i++)
        {
            // Each of the 12 steps spans 30 degrees and its dash covers the first 15, leaving an
            // equal gap; the dash is a straight capsule between two points at radius 0.7.
            float a0 = i * MathF.Tau / 12f, a1 = a0 + MathF.Tau / 24f;
            c.Fill(Capsule(new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.7f, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.7f, 0.035f), new Color(1f, 1f, 1f, 0.35f));
        }
        return c.ToSprite("icon:<empty>");
    });

    /// <summary>Draws the icon afresh (uncached), from the tables loaded now.</summary>
    public static Sprite Paint(string address)
    {
        var config = ConfigManager.Instance;
        // After gives null when a prefix does not match, so the chain stops at the first that
        // does; a bare name matches none and serves as its own key.
        string key = After(address, Nodes) ?? After(address, Bonds) ?? After(address, Upgrades) ?? After(address, Skills)
                     ?? After(address, Talents) ?? After(address, Characters) ?? address;
        if (address.StartsWith(Bonds, StringComparison.Ordinal)) return Bond(address, key);
        if (address.StartsWith(Skills, StringComparison.Ordinal)) return Skill(address, key);
        if (address.StartsWith(Characters, StringComparison.Ordinal)) return CharacterArt.Portrait(key);
        if (address.StartsWith(Talents, StringComparison.Ordinal)) return Talent(address, key);
        if (address == "Icons/钻石") return Symbol(address, IconGlyph.Mark, new Color(0.45f, 0.8f, 1f, 1f), 6);
        if (address == "Icons/锁定") return MenuLook.Lock;

        var node = FindNode(config, key);
        // A node wins over an upgrade of the same name unless the address asks for an upgrade. An
        // upgrade address missing from the upgrade list still falls back to the node two lines
        // below.
        if (node != null && !address.StartsWith(Upgrades, StringComparison.Ordinal)) return Node(address, node);
        if (config?._升级列表 != null && config._升级列表.TryGetByName(key, out var up)) return Upgrade(address, up);
        if (node != null) return Node(address, node);
        if (config?._角色列表?.CharacterDatas?.Exists(c => c.名字 == key) == true) return CharacterArt.Portrait(key);
        // Reached by names in no table, and by bare names while no tables are loaded; the hash
        // keeps their symbol and colour the same between runs.
        return Symbol(address, HashGlyph(key), HashColour(key), 6);
    }

    static string After(string s, string prefix) => s.StartsWith(prefix, StringComparison.Ordinal) ? s[prefix.Length..] : null;

    static 节点数据 FindNode(ConfigManager config, string name)
    {
        var list = config?._节点列表?.SkillNodes;
        if (list == null) return null;
        foreach (var n in list) if (n != null && n.名字 == name) return n;
        return null;
    }

    /// <summary>A node: frame by kind, colour by element, rim by quality, symbol by effect.</summary>
    static Sprite Node(string address, 节点数据 node)
    {
        var c = new IconCanvas(Size);
        var shape = KindShape(node.skillNodeType);
        var fill = ElementColour(node.羁绊列表, FunctionLibrary.GetNodeColorByNodeType(node.skillNodeType));
        c.Fill(Grow(shape, 0.07f), QualityColour(node.品质));
        c.Fill(shape, Shade);
        c.Fill(Grow(shape, -0.06f), fill);
        var glyph = NodeGlyph(node);
        // The pattern is drawn before the symbol so that the symbol stays on top of it.
        Variant(c, shape, NodeVariant(node, glyph));
        IconGlyphs.Draw(c, glyph, Ink);
        if (node.skillNodeType == SkillNodeType.触发节点) TimingPips(c, node.触发时机);
        return c.ToSprite(address);
    }

    static Func<Vector2, float> KindShape(SkillNodeType kind) => kind switch
    {
        SkillNodeType.攻击节点 => Circle(Vector2.Zero, 0.82f),
        SkillNodeType.修饰节点 => Polygon(Vector2.Zero, 0.9f, 4, 90f),
        SkillNodeType.多重节点 => Polygon(Vector2.Zero, 0.86f, 6, 0f),
        SkillNodeType.触发节点 => Box(Vector2.Zero, new Vector2(0.74f, 0.74f), 0.22f),
        _ => Circle(Vector2.Zero, 0.8f),
    };

    /// <summary>
    /// The shape is a signed distance, negative inside, so subtracting a positive amount moves the
    /// edge outward and a negative one moves it inward.
    /// </summary>
    static Func<Vector2, float> Grow(Func<Vector2, float> shape, float by) => p => shape(p) - by;

    /// <summary>
    /// Nodes that would look alike (same kind, element, quality and symbol) are told apart by their
    /// place among them: a faint pattern inside the frame and, past four, small ticks at the top.
    /// </summary>
    static void Variant(IconCanvas c, Func<Vector2, float> frame, int variant)
    {
        var tint = new Color(0f, 0f, 0f, 0.22f);
        // Variant 0 gets no pattern, so the first of a group stays plain. Variant 9 gets pattern 1
        // (9 % 4) and two ticks (9 / 4), centred at x = -0.08 and 0.08.
        switch (variant % 4)
        {
            case 1: for (int i = -2; i <= 2; i++) c.Fill(Intersect(frame, Capsule(new(-1, i * 0.4f - 1), new(1, i * 0.4f + 1), 0.05f)), tint); break;
            case 2: c.Fill(Intersect(frame, Ring(Vector2.Zero, 0.62f, 0.08f)), tint); break;
            case 3: c.Fill(Intersect(frame, Box(new(0, -0.55f), new(1f, 0.3f))), tint); break;
        }
        int ticks = variant / 4;
        for (int i = 0; i < ticks; i++) c.Fill(Box(new Vector2((i - (ticks - 1) / 2f) * 0.16f, 0.62f), new Vector2(0.035f, 0.08f), 0.02f), Ink);
    }

    /// <summary>The node's place among the loaded nodes that share its look.</summary>
    static int NodeVariant(节点数据 node, IconGlyph glyph)
    {
        var list = ConfigManager.Instance?._节点列表?.SkillNodes;
        if (list == null) return 0;
        // Counts the look-alikes listed before this node and stops at its own name. The number
        // therefore follows table order: inserting a similar node earlier shifts the pattern of
        // those after it.
        int n = 0;
        foreach (var other in list)
        {
            if (other == null) continue;
            if (other.名字 == node.名字) return n;
            // The same default fallback on both sides makes nodes without an element compare
            // equal; their kind, which sets the real fallback colour, is already checked.
            if (other.skillNodeType == node.skillNodeType && other.品质 == node.品质 && NodeGlyph(other) == glyph
                && ElementColour(other.羁绊列表, default) == ElementColour(node.羁绊列表, default)) n++;
        }
        return n;
    }

    static void TimingPips(IconCanvas c, 技能触发时机 timing)
    {
        // The enum value is offset by one so that value 0 still shows one pip. Pips start at the
        // left and grow rightward, 0.2 apart, without being centred.
        int n = (int)timing + 1;
        for (int i = 0; i < n; i++) c.Fill(Circle(new Vector2(-0.5f + i * 0.2f, -0.62f), 0.06f), Ink);
    }

    /// <summary>What the node does, read from its effects first, then its movement and bullet count.</summary>
    public static IconGlyph NodeGlyph(节点数据 node)
    {
        var data = node._节点数据;
        // The first effect that has a symbol decides; effects for which EffectGlyph returns null
        // are passed over, so list order matters.
        if (data.触发效果列表 != null)
            foreach (var e in data.触发效果列表)
                if (e.触发效果 != null && EffectGlyph(e.触发效果) is { } g) return g;
        var a = data.节点属性;
        if (a.移动属性._移动类型 == 移动类型.环绕) return IconGlyph.Orbit;
        if (a.子弹个数 > 1) return IconGlyph.Volley;
        if (node.skillNodeType == SkillNodeType.修饰节点) return AttributeGlyph(a);
        if (node.skillNodeType == SkillNodeType.多重节点) return IconGlyph.Volley;
        return HashGlyph(node.名字);
    }

    /// <summary>A modifier shows the attribute it changes most.</summary>
    static IconGlyph AttributeGlyph(节点属性 a)
    {
        // The first test that passes decides and amounts are not compared: a node with a little
        // 暴击率 and a large 攻击力 shows the eye, not the blade. Reordering these lines changes icons.
        var b = a.子弹属性;
        if (b.能弹射 == 弹射修改.能弹射) return IconGlyph.Return;
        if (b.暴击率 > 0 || b.暴击伤害 > 0) return IconGlyph.Eye;
        if (b.吸血 > 0) return IconGlyph.Heart;
        if (b.命中次数 > 0 || b.无限命中次数) return IconGlyph.Push;
        if (b.攻击力 > 0 || b.伤害比例 > 0) return IconGlyph.Blade;
        if (a.移动属性.子弹速度 > 0 || a.移动属性.子弹速度百分比 > 0) return IconGlyph.Wing;
        if (b.持续时间 > 0 || b.持续时间比例 > 0) return IconGlyph.Clock;
        if (b.散射角度 != 0) return IconGlyph.Converge;
        if (b.子弹大小 > 0) return IconGlyph.Burst;
        if (a.能量消耗 < 0) return IconGlyph.Sun;
        return IconGlyph.Up;
    }

    static IconGlyph? EffectGlyph(EffectBase effect)
    {
        // Matching is on the class name, so renaming an effect class can change its icon. Earlier
        // tests win: a name holding both 爆炸 and 延迟 gives Burst, not Clock.
        string n = effect.GetType().Name;
        // Buffs are told apart by the buff they add, before any name test; all but 冰冻Buff show the
        // flame.
        if (effect is 添加Buff buff) return buff.BuffBase is 冰冻Buff ? IconGlyph.Frost : IconGlyph.Flame;
        if (Has(n, "爆炸")) return IconGlyph.Burst;
        if (Has(n, "闪电") || Has(n, "电光")) return IconGlyph.Bolt;
        if (Has(n, "元素标记")) return IconGlyph.Mark;
        if (Has(n, "治疗")) return IconGlyph.Heal;
        if (Has(n, "充能") || Has(n, "源源")) return IconGlyph.Sun;
        if (Has(n, "击退")) return IconGlyph.Push;
        if (Has(n, "回旋") || Has(n, "折返")) return IconGlyph.Return;
        if (Has(n, "旋转")) return IconGlyph.Orbit;
        if (Has(n, "索敌")) return IconGlyph.Seek;
        if (Has(n, "随机")) return IconGlyph.Dice;
        if (Has(n, "拖尾")) return IconGlyph.Trail;
        if (Has(n, "连线")) return IconGlyph.Link;
        if (Has(n, "延迟")) return IconGlyph.Clock;
        if (Has(n, "Prop")) return IconGlyph.Box;
        if (Has(n, "集束")) return IconGlyph.Converge;
        if (Has(n, "斩杀") || Has(n, "杀手") || Has(n, "全力")) return IconGlyph.Blade;
        if (Has(n, "汲魂") || Has(n, "续命")) return IconGlyph.Heart;
        if (Has(n, "唯快") || Has(n, "射速")) return IconGlyph.Wing;
        return null;
    }

    static bool Has(string s, string part) => s.Contains(part, StringComparison.Ordinal);

    static Color ElementColour(List<羁绊类型> bonds, Color fallback)
    {
        if (bonds != null)
            foreach (var b in bonds)
                if (BondColour(b) is { } c) return c;
        // Without an elemental bond the fallback is darkened to 80 percent, with its alpha
        // unchanged.
        return fallback * new Color(0.8f, 0.8f, 0.8f, 1f);
    }

    /// <summary>The colour of the five elements; weapon bonds have none of their own.</summary>
    public static Color? BondColour(羁绊类型 b) => b switch
    {
        羁绊类型.辉耀之金 => new Color(0.95f, 0.75f, 0.2f, 1f),
        羁绊类型.绿荫之森 => new Color(0.3f, 0.75f, 0.3f, 1f),
        羁绊类型.生命之泉 => new Color(0.25f, 0.55f, 0.95f, 1f),
        羁绊类型.落日之焰 => new Color(0.92f, 0.33f, 0.2f, 1f),
        羁绊类型.弥坚之岩 => new Color(0.62f, 0.45f, 0.3f, 1f),
        _ => null,
    };

    static Color QualityColour(int quality) => quality switch
    {
        >= 5 => new Color(1f, 0.6f, 0.15f, 1f),
        4 => new Color(0.75f, 0.4f, 1f, 1f),
        3 => new Color(0.35f, 0.65f, 1f, 1f),
        2 => new Color(0.45f, 0.9f, 0.45f, 1f),
        _ => new Color(0.75f, 0.78f, 0.82f, 1f),
    };

    static Sprite Bond(string address, string key)
    {
        // The key may be the enum's number or its name; text that is neither becomes None and
        // takes its symbol from the hash.
        羁绊类型 type = int.TryParse(key, out var n) ? (羁绊类型)n : Enum.TryParse<羁绊类型>(key, out var t) ? t : 羁绊类型.None;
        var glyph = type switch
        {
            羁绊类型.辉耀之金 => IconGlyph.Coin,
            羁绊类型.绿荫之森 => IconGlyph.Leaf,
            羁绊类型.生命之泉 => IconGlyph.Drop,
            羁绊类型.落日之焰 => IconGlyph.Flame,
            羁绊类型.弥坚之岩 => IconGlyph.Rock,
            羁绊类型.弹射之巅 => IconGlyph.Return,
            羁绊类型.精准之瞄 => IconGlyph.Seek,
            羁绊类型.穿刺之箭 => IconGlyph.Blade,
            羁绊类型.弹药宗师 => IconGlyph.Volley,
            羁绊类型.爆破专家 => IconGlyph.Burst,
            羁绊类型.射速大师 => IconGlyph.Wing,
            羁绊类型.子弹工匠 => IconGlyph.Box,
            _ => HashGlyph(key),
        };
        var colour = BondColour(type) ?? new Color(0.45f, 0.5f, 0.62f, 1f);
        // The shape rests on the enum's numeric order: values up to 5 get a disc, higher ones a
        // hexagon.
        return Symbol(address, glyph, colour, (int)type <= 5 ? 0 : 6);
    }

    /// <summary>An upgrade: hexagon for attributes, diamond for bullet changes, circle for skills.</summary>
    static Sprite Upgrade(string address, 升级信息 info)
    {
        int sides = info._升级类型 switch { 升级类型.角色 => 6, 升级类型.子弹属性 => 4, _ => 0 };
        var colour = info._升级类型 switch
        {
            升级类型.角色 => new Color(0.3f, 0.7f, 0.55f, 1f),
            升级类型.子弹属性 => new Color(0.85f, 0.55f, 0.2f, 1f),
            升级类型.子弹技能 => new Color(0.75f, 0.3f, 0.6f, 1f),
            _ => new Color(0.35f, 0.5f, 0.9f, 1f),
        };
        var glyph = HashGlyph(info.升级名称);
        return Symbol(address, glyph, colour, sides, UpgradeVariant(info, glyph));
    }

    /// <summary>
    /// Works as NodeVariant does, walking the tiers in dictionary order. Colour and frame need no
    /// check because both follow from the upgrade type.
    /// </summary>
    static int UpgradeVariant(升级信息 info, IconGlyph glyph)
    {
        var tiers = ConfigManager.Instance?._升级列表?.升级内容字典列表;
        if (tiers == null) return 0;
        int n = 0;
        foreach (var tier in tiers.Values)
            foreach (var u in tier)
            {
                if (u.升级信息.升级名称 == info.升级名称) return n;
                if (u.升级信息._升级类型 == info._升级类型 && HashGlyph(u.升级信息.升级名称) == glyph) n++;
            }
        return n;
    }

    /// <summary>Skill slots: the character's are cyan discs, the gun's orange ones, numbered by pips.</summary>
    static Sprite Skill(string address, string key)
    {
        bool gun = key.StartsWith("武器", StringComparison.Ordinal);
        // Takes the slot from the last character, so 武器技能2 is gun slot 2; a key that does not end
        // in a digit counts as slot 1.
        int index = key.Length > 0 && char.IsDigit(key[^1]) ? key[^1] - '0' : 1;
        var c = new IconCanvas(Size);
        var frame = Circle(Vector2.Zero, 0.84f);
        c.Fill(frame, Shade);
        c.Fill(Grow(frame, -0.07f), gun ? new Color(0.9f, 0.55f, 0.2f, 1f) : new Color(0.25f, 0.7f, 0.85f, 1f));
        IconGlyphs.Draw(c, gun ? (index switch { 1 => IconGlyph.Volley, 2 => IconGlyph.Bolt, _ => IconGlyph.Burst }) : (index switch { 1 => IconGlyph.Wing, 2 => IconGlyph.Heart, _ => IconGlyph.Shield }), Ink, 0.36f);
        // Subtracting half the span centres the row: three pips sit at x = -0.2, 0 and 0.2.
        for (int i = 0; i < index; i++) c.Fill(Circle(new Vector2((i - (index - 1) / 2f) * 0.2f, -0.62f), 0.06f), Ink);
        return c.ToSprite(address);
    }

    static Sprite Talent(string address, string key) =>
        key == "未解锁" ? MenuLook.Lock : Symbol(address, HashGlyph(key), HashColour(key), 8);

    /// <summary>A framed symbol: sides 0 is a disc.</summary>
    static Sprite Symbol(string address, IconGlyph glyph, Color colour, int sides, int variant = 0)
    {
        var c = new IconCanvas(Size);
        var frame = sides == 0 ? Circle(Vector2.Zero, 0.84f) : Polygon(Vector2.Zero, 0.9f, sides, sides == 4 ? 90f : 0f);
        c.Fill(frame, Shade);
        c.Fill(Grow(frame, -0.07f), colour);
        // The pattern is clipped to the shrunken frame, so it stays off the dark rim.
        Variant(c, Grow(frame, -0.07f), variant);
        IconGlyphs.Draw(c, glyph, Ink, 0.4f);
        return c.ToSprite(address);
    }

    static IconGlyph HashGlyph(string s)
    {
        var all = Enum.GetValues<IconGlyph>();
        // Skips the enum's first value: the remainder runs from 0 to Length - 2 and the 1 shifts
        // it to 1 to Length - 1. Adding a glyph changes the divisor and so reshuffles hashed
        // symbols.
        return all[1 + Hash(s) % (all.Length - 1)];
    }

    static Color HashColour(string s)
    {
        // Whole degrees from 0 to 359 divided by 360 keep the hue below 1.
        float hue = Hash(s) % 360 / 360f;
        return FromHsv(hue, 0.55f, 0.85f);
    }

    public static Color FromHsv(float h, float s, float v)
    {
        // The hue, from 0 to 1, splits into six sectors, with i the sector and f the position
        // inside it. Hue 0.5 at full saturation and value gives i = 3, f = 0, p = 0, q = 1, hence
        // cyan (0, 1, 1). Hue 1 wraps to sector 0 and equals hue 0.
        float i = MathF.Floor(h * 6f), f = h * 6f - i, p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return ((int)i % 6) switch { 0 => new(v, t, p), 1 => new(q, v, p), 2 => new(p, v, t), 3 => new(p, q, v), 4 => new(t, p, v), _ => new(v, p, q) };
    }

    /// <summary>A stable hash (string.GetHashCode differs between runs).</summary>
    public static int Hash(string s)
    {
        unchecked
        {
            // FNV-1a taken over UTF-16 characters, with the multiplication wrapping at 32 bits.
            // Clearing the top bit keeps the result non-negative, which callers need because they
            // use its remainder as an array index. Null hashes like an empty string.
            uint h = 2166136261;
            foreach (char ch in s ?? "") h = (h ^ ch) * 16777619;
            return (int)(h & 0x7fffffff);
        }
    }
}
