using System.Runtime.CompilerServices;
using Engine.UI;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using UiColor = Engine.Color;
using NVec2 = System.Numerics.Vector2;
using XVec2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.Desktop.Ui;

/// <summary>
/// Draws every shown canvas over the world, lowest sorting order first: images and raw images
/// as textured triangles (fills and nine-slices come from the engine's meshes), labels through
/// the font system, masks as scissor rectangles. UI space is screen pixels with a bottom-left
/// origin; it is stretched onto the back buffer if the two sizes differ.
/// The pass begins and ends its own batches: consecutive labels under one clip share one sprite
/// batch, and glyphs are rasterised at a few stepped sizes (<see cref="GlyphSizes"/>) and scaled.
/// </summary>
public sealed class UiDrawPass : IDrawPass
{
    public int Order => 1000;

    /// <summary>The engine's headless measurer, taken before anything in this assembly runs.</summary>
    static Func<string, float, NVec2> _headlessMeasure;

#pragma warning disable CA2255 // passes register themselves when the desktop assembly loads
    [ModuleInitializer]
    internal static void RegisterPass()
    {
        _headlessMeasure = TextMetrics.Measure;
        DrawPasses.Register(new UiDrawPass());
    }
#pragma warning restore CA2255

    /// <summary>Top of the glyph box above the baseline, as a share of the font size.</summary>
    const float Ascent = 0.93f;

    readonly List<UiTraversal.Item> _items = new();
    readonly UiMesh _mesh = new();
    VertexPositionColorTexture[] _verts = new VertexPositionColorTexture[1024];
    int[] _indices = new int[1536];
    int _vertCount, _indexCount;
    Texture2D _batchTexture;
    BasicEffect _effect;
    RasterizerState _scissorOn, _scissorOff;
    DrawContext _ctx;
    float _sx, _sy; // UI pixels to back-buffer pixels
    Rectangle? _clip;
    bool _textBatchOpen;

    public void Draw(DrawContext ctx)
    {
        if (ctx.World == null) return;
        _ctx = ctx;
        InstallFontMetrics(ctx);
        var es = ctx.World.GetSystem<EventSystem>();
        if (es == null) return;
        var screen = ctx.World.Input.ScreenSize;
        _sx = screen.X > 0 ? ctx.ScreenWidth / screen.X : 1;
        _sy = screen.Y > 0 ? ctx.ScreenHeight / screen.Y : 1;
        _effect ??= new BasicEffect(ctx.Device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, ctx.ScreenWidth, ctx.ScreenHeight, 0, 0, 1);
        _scissorOn ??= new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
        _scissorOff ??= new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = false };

        var previousScissor = ctx.Device.ScissorRectangle;
        var canvases = es.ShownRootCanvases(); // indexed: a foreach over the interface would box its enumerator each frame
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            _items.Clear();
            UiTraversal.Collect(canvases[ci].transform, _items);
            foreach (var item in _items) DrawItem(item);
        }
        Flush();
        EndTextBatch();
        ctx.Device.ScissorRectangle = previousScissor;
        ctx.Device.RasterizerState = _scissorOff;
    }

    /// <summary>Labels lay out with the real fonts once a window exists (unless the host already chose a measurer).</summary>
    static void InstallFontMetrics(DrawContext ctx)
    {
        if (ctx.Fonts == null || TextMetrics.Measure != _headlessMeasure) return;
        var fonts = ctx.Fonts;
        TextMetrics.Measure = (s, size) =>
        {
            if (string.IsNullOrEmpty(s)) return new NVec2(0, size * 1.2f);
            var v = fonts.GetFont(Math.Max(4f, size)).MeasureString(s);
            // Spaces measure from their advance; the line height stays the layout's own.
            return new NVec2(v.X, size * 1.2f);
        };
    }

    XVec2 ToBuffer(NVec2 p) => new(p.X * _sx, _ctx.ScreenHeight - p.Y * _sy);

    Rectangle? ClipOf(UiTraversal.Item item)
    {
        if (!item.Clipped) return null;
        var r = item.Clip;
        int x0 = (int)MathF.Floor(r.xMin * _sx), x1 = (int)MathF.Ceiling(r.xMax * _sx);
        int yTop = (int)MathF.Floor(_ctx.ScreenHeight - r.yMax * _sy), yBottom = (int)MathF.Ceiling(_ctx.ScreenHeight - r.yMin * _sy);
        return new Rectangle(x0, yTop, Math.Max(0, x1 - x0), Math.Max(0, yBottom - yTop));
    }

    void DrawItem(UiTraversal.Item item)
    {
        var g = item.Graphic;
        var clip = ClipOf(item);
        if (clip is { Width: 0 } or { Height: 0 }) return;
        if (clip != _clip) { Flush(); EndTextBatch(); _clip = clip; }
        var tint = g.EffectiveColor;
        if (g is Text text) { DrawText(text, tint); return; }
        if (tint.a <= 0) return;
        _mesh.Clear();
        g.PopulateMesh(_mesh, tint);
        if (_mesh.Indices.Count == 0) return;
        EndTextBatch(); // drawn over the labels before it
        var tex = _ctx.GetTexture(g.mainTexture);
        if (tex != _batchTexture) { Flush(); _batchTexture = tex; }
        int baseIndex = _vertCount;
        if (_vertCount + _mesh.Vertices.Count > _verts.Length) Array.Resize(ref _verts, Math.Max(_verts.Length * 2, _vertCount + _mesh.Vertices.Count));
        if (_indexCount + _mesh.Indices.Count > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + _mesh.Indices.Count));
        foreach (var v in _mesh.Vertices)
        {
            var p = ToBuffer(v.Position);
            _verts[_vertCount++] = new VertexPositionColorTexture(new Vector3(p, 0), DrawContext.ToXna(v.Color), new XVec2(v.Uv.X, v.Uv.Y));
        }
        foreach (var i in _mesh.Indices) _indices[_indexCount++] = baseIndex + i;
    }

    void ApplyClip()
    {
        var dev = _ctx.Device;
        if (_clip is { } c)
        {
            dev.ScissorRectangle = Rectangle.Intersect(c, new Rectangle(0, 0, _ctx.ScreenWidth, _ctx.ScreenHeight));
            dev.RasterizerState = _scissorOn;
        }
        else dev.RasterizerState = _scissorOff;
    }

    void Flush()
    {
        if (_indexCount == 0) return;
        var dev = _ctx.Device;
        dev.BlendState = BlendState.AlphaBlend;
        dev.DepthStencilState = DepthStencilState.None;
        dev.SamplerStates[0] = SamplerState.LinearClamp;
        ApplyClip();
        _effect.Texture = _batchTexture ?? _ctx.WhitePixel;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            dev.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _verts, 0, _vertCount, _indices, 0, _indexCount / 3);
        }
        _vertCount = 0;
        _indexCount = 0;
    }

    void DrawText(Text text, UiColor tint)
    {
        if (_ctx.Fonts == null || string.IsNullOrEmpty(text.text)) return;
        var layout = text.FittedLayout();
        if (layout.Lines.Count == 0) return;
        var m = text.transform.LocalToWorld;
        // Pixel size of one local unit (uniform scale assumed for glyphs).
        float unit = new NVec2(m.M11, m.M12).Length() * _sy;
        if (unit <= 0.01f) return;
        float groupAlpha = tint.a / (text.color.a == 0 ? 1 : text.color.a);
        var batch = BeginTextBatch();
        foreach (var line in layout.Lines)
        {
            var origin = text.LineOrigin(layout, line);
            float baseline = origin.Y - line.Baseline;
            foreach (var run in line.Runs)
            {
                if (run.Text.Length == 0) continue;
                var col = run.Style.Color; col.a *= groupAlpha;
                if (col.a <= 0) continue;
                var xc = DrawContext.ToXna(col);
                float px = run.Style.Size * unit;
                float glyphPx = GlyphSizes.Step(px);
                var font = _ctx.Font(glyphPx);
                var scale = new XVec2(px / glyphPx);
                var basePt = ToBuffer(NVec2.Transform(new NVec2(origin.X + run.X, baseline), m));
                var top = new XVec2(MathF.Round(basePt.X), MathF.Round(basePt.Y - Ascent * px));
                font.DrawText(batch, run.Text, top, xc, scale: scale);
                if (run.Style.Bold) font.DrawText(batch, run.Text, top + new XVec2(MathF.Max(1f, px * 0.04f), 0), xc, scale: scale);
                if (run.Style.Underline)
                {
                    float thick = MathF.Max(1f, px * 0.06f);
                    var w = run.Width * unit * (_sx / _sy);
                    batch.Draw(_ctx.WhitePixel, new Rectangle((int)top.X, (int)(basePt.Y + px * 0.1f), (int)MathF.Ceiling(w), (int)MathF.Ceiling(thick)), xc);
                }
            }
        }
    }

    /// <summary>The sprite batch labels draw into, begun under the current clip if it is not open yet.</summary>
    SpriteBatch BeginTextBatch()
    {
        var batch = _ctx.Batch;
        if (_textBatchOpen) return batch;
        Flush();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            _clip != null ? _scissorOn : _scissorOff);
        if (_clip is { } c) _ctx.Device.ScissorRectangle = Rectangle.Intersect(c, new Rectangle(0, 0, _ctx.ScreenWidth, _ctx.ScreenHeight));
        _textBatchOpen = true;
        return batch;
    }

    void EndTextBatch()
    {
        if (!_textBatchOpen) return;
        _ctx.Batch.End();
        _textBatchOpen = false;
    }
}
