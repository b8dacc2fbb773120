using System.Numerics;

namespace Engine;

/// <summary>
/// The game's procedural art, made at run time and cached by name. Shapes are white with soft
/// anti-aliased edges so a renderer's colour tints them; most are one world unit across at scale 1
/// (pivot at the centre) so templates size them with their transform.
/// </summary>
public static class SpriteFactory
{
    static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>The palette the procedural art is meant for (dark arena, bright neon shapes).</summary>
    public static class Palette
    {
        public static readonly Color Arena = new(0.055f, 0.06f, 0.09f);
        public static readonly Color ArenaGrid = new(0.11f, 0.12f, 0.17f);
        public static readonly Color Player = new(0.35f, 0.85f, 1f);
        public static readonly Color Enemy = new(1f, 0.33f, 0.38f);
        public static readonly Color Bullet = new(1f, 0.9f, 0.45f);
        public static readonly Color Crystal = new(0.55f, 0.5f, 1f);
        public static readonly Color Warning = new(1f, 0.25f, 0.2f);
        public static readonly Color Heal = new(0.4f, 1f, 0.55f);
    }

    public static int CachedCount { get { lock (Cache) return Cache.Count; } }

    /// <summary>Returns the cached sprite of that name or makes it.</summary>
    public static Sprite Get(string name, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            s = make();
            Cache[name] = s;
            return s;
        }
    }

    public static Sprite WhiteSquare => Get("white", () => Make("white", 4, 4, (_, _) => 1f, ppu: 4));

    /// <summary>A filled disk.</summary>
    public static Sprite Circle(int px = 64) => Get($"circle{px}", () => Shape($"circle{px}", px, px, (x, y) => Edge(px / 2f - Len(x, y), 1f)));

    /// <summary>
    /// A disk with a black rim (the outer <paramref name="rim"/> of the radius): a tint colours the
    /// inside only, so the shape reads on light and dark floors alike.
    /// </summary>
    public static Sprite OutlinedCircle(int px = 64, float rim = 0.22f) => Get($"ocircle{px}_{rim:0.###}", () =>
    {
        var tex = new TextureData($"ocircle{px}", px, px);
        float r = px / 2f, inner = r * (1f - rim);
        for (int row = 0; row < px; row++)
            for (int col = 0; col < px; col++)
            {
                float d = Len(col + 0.5f - r, r - (row + 0.5f));
                byte v = (byte)(255 * Mathf.Clamp01(inner - d + 0.5f));
                int i = (row * px + col) * 4;
                tex.Pixels[i] = tex.Pixels[i + 1] = tex.Pixels[i + 2] = v;
                tex.Pixels[i + 3] = (byte)(255 * Edge(r - d, 1f));
            }
        return new Sprite($"ocircle{px}", tex, null, px);
    });

    /// <summary>A ring; thickness is a fraction of the radius.</summary>
    public static Sprite Ring(int px = 128, float thickness = 0.12f) => Get($"ring{px}_{thickness:0.###}", () => Shape($"ring{px}", px, px, (x, y) =>
    {
        var r = px / 2f - 1; var t = r * thickness;
        return Edge(t / 2f - MathF.Abs(Len(x, y) - (r - t / 2f)), 1f);
    }));

    /// <summary>A soft glow: bright core, quadratic fall-off to nothing at the edge.</summary>
    public static Sprite Glow(int px = 128) => Get($"glow{px}", () => Shape($"glow{px}", px, px, (x, y) =>
    {
        var k = Mathf.Clamp01(1f - Len(x, y) / (px / 2f));
        return k * k;
    }));

    /// <summary>A rounded box of w×h pixels, one unit tall (width in proportion).</summary>
    public static Sprite RoundedBox(int w = 96, int h = 64, int radius = 14) => Get($"rbox{w}x{h}r{radius}", () =>
        Make($"rbox{w}x{h}r{radius}", w, h, (x, y) =>
        {
            var qx = MathF.Abs(x) - (w / 2f - radius); var qy = MathF.Abs(y) - (h / 2f - radius);
            var outside = Len(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            return Edge(-outside, 1f);
        }, ppu: h));

    /// <summary>An arrow pointing along +x (the flight direction), for bullets and markers.</summary>
    public static Sprite Arrow(int px = 64) => Get($"arrow{px}", () => Shape($"arrow{px}", px, px, (x, y) =>
    {
        float s = px / 2f;
        // Head: a triangle from x=0 to the tip; shaft: a bar behind it.
        float head = x >= -0.05f * s ? Edge(MathF.Min(s * 0.9f - x - MathF.Abs(y) * 1.25f, s * 0.5f - MathF.Abs(y)), 1f) * (x >= 0 ? 1 : Edge(x + 0.05f * s, 1)) : 0;
        float shaft = Edge(MathF.Min(s * 0.16f - MathF.Abs(y), MathF.Min(x + s * 0.85f, s * 0.1f - x)), 1f);
        return MathF.Max(head, shaft);
    }));

    /// <summary>A star of n points.</summary>
    public static Sprite Star(int px = 64, int points = 5, float inner = 0.45f) => Get($"star{px}_{points}_{inner:0.##}", () => Shape($"star{px}", px, px, (x, y) =>
    {
        float r = px / 2f - 1;
        var ang = MathF.Atan2(y, x) - MathF.PI / 2f;
        var seg = MathF.PI * 2f / points;
        var a = MathF.Abs(((ang % seg) + seg) % seg - seg / 2f) / (seg / 2f); // 0 at a point, 1 between points
        var edge = r * (1f - (1f - inner) * a);
        return Edge(edge - Len(x, y), 1.2f);
    }));

    /// <summary>A vertical gradient from top colour to bottom colour (a full-screen backdrop or a bar fill).</summary>
    public static Sprite VerticalGradient(Color top, Color bottom, int h = 128) => Get($"vgrad{top.ToHexRGB()}{bottom.ToHexRGB()}{h}", () =>
    {
        var tex = new TextureData($"vgrad{h}", 4, h);
        for (int y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(h - 1));
            for (int x = 0; x < 4; x++) tex.SetPixel(x, y, c);
        }
        return new Sprite(tex.Name, tex, pixelsPerUnit: h);
    });

    /// <summary>A radial gradient: white in the middle to transparent at the edge (lights and the vignette).</summary>
    public static Sprite RadialGradient(int px = 128, float power = 1.5f) => Get($"rgrad{px}_{power:0.##}", () => Shape($"rgrad{px}", px, px, (x, y) =>
        MathF.Pow(Mathf.Clamp01(1f - Len(x, y) / (px / 2f)), power)));

    /// <summary>The full-screen vignette mask: transparent centre, opaque corners.</summary>
    public static Sprite VignetteMask(int w = 320, int h = 180) => Get($"vignette{w}x{h}", () =>
        Make($"vignette{w}x{h}", w, h, (x, y) =>
        {
            var nx = x / (w / 2f); var ny = y / (h / 2f);
            var d = MathF.Sqrt(nx * nx + ny * ny) / 1.4142f;
            return Mathf.Clamp01((d - 0.35f) / 0.65f) is var k ? k * k * (3 - 2 * k) : 0;
        }, ppu: h));

    static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
    static float Edge(float signedInside, float softness) => Mathf.Clamp01(signedInside / softness + 0.5f);

    static Sprite Shape(string name, int w, int h, Func<float, float, float> coverage) => Make(name, w, h, coverage, ppu: w);

    /// <summary>White pixels with alpha from <paramref name="coverage"/>(x, y), x right and y up from the centre, in pixels.</summary>
    public static Sprite Make(string name, int w, int h, Func<float, float, float> coverage, float ppu = 100f, Vector2? pivot = null)
    {
        var tex = new TextureData(name, w, h);
        var px = tex.Pixels;
        for (int row = 0; row < h; row++)
        {
            float y = h / 2f - (row + 0.5f);
            for (int col = 0; col < w; col++)
            {
                float x = col + 0.5f - w / 2f;
                int i = (row * w + col) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)Math.Clamp((int)MathF.Round(coverage(x, y) * 255f), 0, 255);
            }
        }
        return new Sprite(name, tex, pivot, ppu);
    }
}
