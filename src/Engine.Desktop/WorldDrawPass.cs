/*
 * Collects the visible sprite renderers into a reused item list each frame, sorts it and draws it
 * back to front in a single sprite batch. A renderer yields one item for itself and, when shadows
 * are on and it has a shadow material, a second for the shadow. DrawSprite picks the look by
 * shading and ends in Quad (the renderer's own sprite, pivot and flips), Centered (a generated
 * shape at a given size) or DrawPit (an image painted on the CPU). Pit images are cached per
 * renderer between frames and pruned after the batch ends.
 */
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVec = Microsoft.Xna.Framework.Vector2;
using XRect = Microsoft.Xna.Framework.Rectangle;
using NVec = System.Numerics.Vector2;

namespace Engine.Desktop;

/// <summary>
/// Draws the sprite renderers through the main camera, sorted by sorting layer, order, render
/// queue and creation, in one deferred batch (same-texture runs become one draw call). Shadows
/// are separate items at their material's queue, so they sit under the sprites of their layer.
/// Each shading follows <see cref="ShadingModel"/>.
/// </summary>
public sealed class WorldDrawPass : IDrawPass
{
    public int Order => 100;

    /// <summary>
    /// The sort keys are copied in when the item is collected, so sorting does not go back to the
    /// renderer for each comparison.
    /// </summary>
    struct Item
    {
        public int Layer, SortOrder, Queue, Creation;
        public SpriteRenderer R;
        public bool Shadow;
    }

    readonly List<Item> _items = new(1024);
    /// <summary>
    /// Holds each pit's painted image with the key of the values it was painted from; a different
    /// key means repainting into the same image.
    /// </summary>
    readonly Dictionary<SpriteRenderer, (TextureData tex, long key)> _pitCache = new();
    /// <summary>
    /// Queue is compared before creation, so within one layer and order a lower-queue shadow lies
    /// under the sprites of other renderers too. List.Sort is not stable, so creation order settles
    /// ties that could otherwise flicker, and a shadow goes before its own sprite when even the
    /// queues match.
    /// </summary>
    static readonly Comparison<Item> Compare = (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer); if (c != 0) return c;
        c = a.SortOrder.CompareTo(b.SortOrder); if (c != 0) return c;
        c = a.Queue.CompareTo(b.Queue); if (c != 0) return c;
        c = a.Creation.CompareTo(b.Creation); if (c != 0) return c;
        return a.Shadow == b.Shadow ? 0 : a.Shadow ? -1 : 1;
    };

    public void Draw(DrawContext ctx)
    {
        var world = RenderWorld.Current;
        var view = ctx.View;
        _items.Clear();
        foreach (var r in world.Sprites)
        {
            // A pit needs no sprite because its image is painted; other shadings are skipped
            // without one.
            if (!r.isVisible || r.sprite == null && r.shading != Shading.Pit) continue;
            var size = r.DrawnWorldSize;
            // The longer side plus half a unit serves as the culling radius, which leaves room for
            // rotation: a centred 2 by 2 sprite reaches 1.41 units at its corners and is tested
            // with 2.5.
            if (!view.Visible(r.transform.position2D, MathF.Max(size.X, size.Y) + 0.5f)) continue;
            int layer = r.sortingLayerValue, creation = r.CreationOrder;
            _items.Add(new Item { Layer = layer, SortOrder = r.sortingOrder, Queue = r.sharedMaterial?.renderQueue ?? Material.DefaultRenderQueue, Creation = creation, R = r });
            var sh = r.ShadowMaterial;
            if (sh != null && RenderQuality.DrawsShadows) _items.Add(new Item { Layer = layer, SortOrder = r.sortingOrder, Queue = sh.renderQueue, Creation = creation, R = r, Shadow = true });
        }
        _items.Sort(Compare);

        ctx.Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var it in _items)
        {
            // Caught per item, so a renderer that throws is logged, the rest still draw and the
            // batch reaches its End.
            try { if (it.Shadow) DrawShadow(ctx, view, it.R); else DrawSprite(ctx, view, it.R); }
            catch (Exception ex) { Log.Exception(ex, "drawing " + it.R.Name); }
        }
        ctx.Batch.End();
        PrunePitCache();
    }

    /// <summary>
    /// Plain game time, not wrapped to [0, 1] despite the name; it drives Blink and Shimmer.
    /// </summary>
    static float Time01 => Engine.Time.time;

    void DrawSprite(DrawContext ctx, WorldView view, SpriteRenderer r)
    {
        var tint = r.color;
        var alpha = ShadingModel.Opacity(r);
        switch (r.shading)
        {
            case Shading.TelegraphCircle:
            {
                Quad(ctx, view, r, r.sprite, tint * new Color(1, 1, 1, 0.9f * alpha));
                var fill = ShadingModel.TelegraphFill(r);
                // The inner disc grows from the centre: at fill 0.5 a 4-unit circle gets a 2-unit
                // disc.
                if (fill > 0) Centered(ctx, view, r, SpriteFactory.Circle(128), r.DrawnWorldSize * fill, tint * new Color(1, 1, 1, 0.35f * alpha));
                return;
            }
            case Shading.TelegraphRect:
            {
                Quad(ctx, view, r, r.sprite, tint * new Color(1, 1, 1, 0.28f * alpha));
                var fill = ShadingModel.TelegraphFill(r);
                // Here the fill grows from the sprite's left edge, by cutting the source rectangle
                // instead of scaling.
                if (fill > 0) Quad(ctx, view, r, r.sprite, tint * new Color(1, 1, 1, 0.6f * alpha), fill);
                return;
            }
            case Shading.Blast:
            {
                var (radius, a) = ShadingModel.BlastRing(r);
                var size = r.DrawnWorldSize * radius;
                Centered(ctx, view, r, SpriteFactory.Glow(128), size * 1.1f, tint * (0.5f * a * alpha), additive: true);
                Centered(ctx, view, r, SpriteFactory.Ring(128, 0.18f), size, tint * new Color(1, 1, 1, a * alpha));
                return;
            }
            case Shading.CrossBlast:
            {
                var (len, thick, a) = ShadingModel.CrossBars(r);
                var s = r.DrawnWorldSize;
                var c = tint * new Color(1, 1, 1, a * alpha);
                Centered(ctx, view, r, SpriteFactory.RoundedBox(64, 16, 7), new NVec(s.X * len, s.Y * thick), c);
                // The same bar turned a further 90 degrees completes the cross, so both arms take
                // their length from the width s.X.
                Centered(ctx, view, r, SpriteFactory.RoundedBox(64, 16, 7), new NVec(s.X * len, s.Y * thick), c, 90f);
                return;
            }
            case Shading.Blink:
                Quad(ctx, view, r, r.sprite, tint * new Color(1, 1, 1, alpha * ShadingModel.BlinkAlpha(r, Time01)));
                return;
            case Shading.Shimmer:
            {
                var g = ShadingModel.ShimmerGain(r, Time01);
                // The gain brightens only the colour channels; opacity stays with alpha.
                Quad(ctx, view, r, r.sprite, new Color(tint.r * g, tint.g * g, tint.b * g, tint.a * alpha));
                return;
            }
            case Shading.Pit:
                DrawPit(ctx, view, r, alpha);
                return;
            case Shading.Additive:
                Quad(ctx, view, r, r.sprite, tint * alpha, additive: true);
                return;
            default:
                Quad(ctx, view, r, r.sprite, tint * new Color(1, 1, 1, alpha));
                return;
        }
    }

    void DrawShadow(DrawContext ctx, WorldView view, SpriteRenderer r)
    {
        var (offset, a) = ShadingModel.Shadow(r.ShadowMaterial);
        var s = r.transform.lossyScale;
        // The sprite's silhouette in black, fading with the renderer's own alpha. The offset grows
        // with the horizontal scale but never falls below half: scale 3 triples it, scale 0.2
        // still uses 0.5.
        Quad(ctx, view, r, r.sprite, new Color(0, 0, 0, a * r.color.a), 1f, offset * MathF.Max(0.5f, MathF.Abs(s.X)));
    }

    /// <summary>The sprite at the renderer's transform; <paramref name="fillX"/> keeps only the left part.</summary>
    static void Quad(DrawContext ctx, WorldView view, SpriteRenderer r, Sprite sprite, Color color, float fillX = 1f, NVec worldOffset = default, bool additive = false)
    {
        if (sprite == null) return;
        var tex = ctx.GetTexture(sprite.Texture);
        var rect = sprite.Rect;
        // At least one texel column is kept, so a tiny fill still has a source to draw.
        int w = Math.Max(1, (int)(rect.W * Math.Clamp(fillX, 0f, 1f)));
        var src = new XRect(rect.X, rect.Y, w, rect.H);
        var t = r.transform;
        var ls = t.lossyScale;
        var native = r.size != NVec.Zero ? r.size : sprite.WorldSize;
        // Divides by the full rect.W, not by w, so a partial fill is cut short instead of
        // squeezed. For 64 texels, 2 units and 50 pixels per unit the scale is 1.5625; a fill of
        // 0.25 keeps 16 texels and covers 25 of 100 pixels.
        var scale = new XVec(native.X / rect.W * view.PixelsPerUnit * MathF.Abs(ls.X), native.Y / rect.H * view.PixelsPerUnit * MathF.Abs(ls.Y));
        // A negative scale mirrors as a flip does, so the two together cancel out; the scale above
        // is therefore taken as absolute.
        bool fx = r.flipX ^ ls.X < 0, fy = r.flipY ^ ls.Y < 0;
        // Pivots count up from the bottom, texture rows down from the top: pivot Y 0 becomes
        // origin rect.H.
        var origin = new XVec(sprite.Pivot.X * rect.W, (1f - sprite.Pivot.Y) * rect.H);
        // SpriteBatch mirrors the texels inside the quad but leaves the origin alone, so the
        // origin is mirrored by hand to keep the pivot in place: 16 of 64 becomes 48.
        if (fx) origin.X = w - origin.X;
        if (fy) origin.Y = rect.H - origin.Y;
        var fxEff = (fx ? SpriteEffects.FlipHorizontally : 0) | (fy ? SpriteEffects.FlipVertically : 0);
        var xc = DrawContext.ToXna(color);
        // AlphaBlend adds the source colour to the target scaled by one minus source alpha. Zero
        // alpha keeps the target whole, so additive sprites can share the batch without a change
        // of blend state.
        if (additive) xc.A = 0;
        ctx.Batch.Draw(tex, view.ToScreen(t.position2D + worldOffset), src, xc, view.ToScreenRotation(t.eulerZ), origin, scale, fxEff, 0f);
    }

    /// <summary>A centred sprite of a given world size at the renderer's place and rotation.</summary>
    static void Centered(DrawContext ctx, WorldView view, SpriteRenderer r, Sprite sprite, NVec worldSize, Color color, float extraDeg = 0f, bool additive = false)
    {
        var xc = DrawContext.ToXna(color);
        if (additive) xc.A = 0;
        var tex = ctx.GetTexture(sprite.Texture);
        var rect = sprite.Rect;
        var scale = new XVec(worldSize.X * view.PixelsPerUnit / rect.W, worldSize.Y * view.PixelsPerUnit / rect.H);
        ctx.Batch.Draw(tex, view.ToScreen(r.transform.position2D), new XRect(rect.X, rect.Y, rect.W, rect.H), xc,
            view.ToScreenRotation(r.transform.eulerZ + extraDeg), new XVec(rect.W / 2f, rect.H / 2f), scale, SpriteEffects.None, 0f);
    }

    /// <summary>The pit's colour ring is painted on the CPU into the renderer's own image, again only when its values move.</summary>
    void DrawPit(DrawContext ctx, WorldView view, SpriteRenderer r, float alpha)
    {
        const int N = 224;
        var size = r.DrawnWorldSize;
        if (size.X <= 0) return;
        var p = r.transform.position2D;
        // Position and size belong to the key because the colours are sampled at world points: a
        // pit that moves must be repainted.
        long key = HashCode.Combine(r.PropertyBlock.Version, r.sharedMaterial?.Version ?? 0, p, size);
        if (!_pitCache.TryGetValue(r, out var entry) || entry.key != key)
        {
            var tex = entry.tex ?? new TextureData("pit", N, N);
            for (int y = 0; y < N; y++)
                for (int x = 0; x < N; x++)
                {
                    // Samples at texel centres, with row 0 at the top: for a 4-unit pit the first
                    // texel lies about 1.99 units left of and above the centre.
                    var wp = p + new NVec(((x + 0.5f) / N - 0.5f) * size.X, (0.5f - (y + 0.5f) / N) * size.Y);
                    tex.SetPixel(x, y, ShadingModel.PitColor(r, wp));
                }
            tex.MarkChanged();
            _pitCache[r] = entry = (tex, key);
        }
        var gpu = ctx.GetTexture(entry.tex);
        ctx.Batch.Draw(gpu, view.ToScreen(p), null, DrawContext.ToXna(r.color * new Color(1, 1, 1, alpha)), 0f, new XVec(N / 2f, N / 2f),
            new XVec(size.X * view.PixelsPerUnit / N, size.Y * view.PixelsPerUnit / N), SpriteEffects.None, 0f);
    }

    readonly List<SpriteRenderer> _gone = new();
    void PrunePitCache()
    {
        if (_pitCache.Count == 0) return;
        _gone.Clear();
        // Destroyed renderers are gathered first and removed afterwards, so the dictionary is not
        // changed while its keys are enumerated. Without this the cache would keep them and their
        // images alive.
        foreach (var k in _pitCache.Keys) if (k.IsDestroyed) _gone.Add(k);
        foreach (var k in _gone) _pitCache.Remove(k);
    }
}
