using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Desktop;

/// <summary>
/// What a draw pass gets each frame: the device, a sprite batch, the fonts, a white pixel and
/// a GPU texture cache for engine <see cref="TextureData"/>. Filled in by the window host.
/// </summary>
public sealed class DrawContext
{
    public GraphicsDevice Device;
    public SpriteBatch Batch;
    /// <summary>Latin font first, CJK fallback behind it.</summary>
    public FontSystem Fonts;
    public Texture2D WhitePixel;
    /// <summary>Back-buffer size in pixels.</summary>
    public int ScreenWidth, ScreenHeight;
    public Engine.World World;
    /// <summary>The main camera's view this frame (world → back-buffer pixels).</summary>
    public WorldView View;
    readonly Dictionary<TextureData, (Texture2D tex, int version)> _cache = new();

    /// <summary>The GPU copy of an engine texture, uploaded on first use and after changes.</summary>
    public Texture2D GetTexture(TextureData data)
    {
        if (data == null) return WhitePixel;
        if (_cache.TryGetValue(data, out var e) && e.version == data.Version) return e.tex;
        var tex = e.tex ?? new Texture2D(Device, data.Width, data.Height, false, SurfaceFormat.Color);
        // Premultiply on upload: the batch draws with premultiplied alpha blending.
        var px = new byte[data.Pixels.Length];
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = data.Pixels[i + 3];
            px[i] = (byte)(data.Pixels[i] * a / 255);
            px[i + 1] = (byte)(data.Pixels[i + 1] * a / 255);
            px[i + 2] = (byte)(data.Pixels[i + 2] * a / 255);
            px[i + 3] = (byte)a;
        }
        tex.SetData(px);
        _cache[data] = (tex, data.Version);
        return tex;
    }

    public SpriteFontBase Font(float size) => Fonts.GetFont(Math.Max(4f, size));

    public static Microsoft.Xna.Framework.Color ToXna(Engine.Color c)
    {
        // Premultiplied, channels above 1 clamp (HDR tints draw at full brightness).
        var a = Math.Clamp(c.a, 0f, 1f);
        return new Microsoft.Xna.Framework.Color(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }
}

/// <summary>A drawing stage of the frame (world sprites, effects, UI…). Lower order draws first.</summary>
public interface IDrawPass
{
    int Order { get; }
    void Draw(DrawContext ctx);
}

/// <summary>
/// The passes the host draws each frame. Passes register themselves from a module initializer
/// so the host needs no knowledge of them: world = 100, effects = 200, UI = 1000, overlays = 2000.
/// </summary>
public static class DrawPasses
{
    static readonly List<IDrawPass> Passes = new();

    public static void Register(IDrawPass pass)
    {
        if (Passes.Any(p => p.GetType() == pass.GetType())) return;
        Passes.Add(pass);
        Passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static IReadOnlyList<IDrawPass> All => Passes;
}
