/*
 * Draws the frame's effects over the world sprites, reading the current RenderWorld and the view
 * the host put into the DrawContext before running the passes. Draw opens one sprite batch and
 * sends lines, trails, particles, lights and the vignette through it in that order. Lines and
 * trails are both cut into pieces for Segment, which works in pixels, while their points and
 * widths are in world units.
 */
using Microsoft.Xna.Framework.Graphics;
using XVec = Microsoft.Xna.Framework.Vector2;
using XRect = Microsoft.Xna.Framework.Rectangle;
using NVec = System.Numerics.Vector2;

namespace Engine.Desktop;

/// <summary>
/// After the sprites: lines, trails and particles (alpha blended), then point lights (additive),
/// then the full-screen vignette. Lines are quads per segment with round joints.
/// </summary>
public sealed class EffectsDrawPass : IDrawPass
{
    public int Order => 200;

    public void Draw(DrawContext ctx)
    {
        var world = RenderWorld.Current;
        var view = ctx.View;
        var b = ctx.Batch;
        // Deferred mode keeps call order, so whatever is drawn later lies on top; the helpers need
        // this batch to be open.
        b.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // One failing effect is logged and skipped; the try sits in the loops so no closure is made per effect.
        foreach (var l in world.Lines)
            if (l.isVisible) try { DrawLine(ctx, view, l); } catch (Exception ex) { LogFailure(ex, l); }
        foreach (var t in world.Trails)
            if (t.isVisible) try { DrawTrail(ctx, view, t); } catch (Exception ex) { LogFailure(ex, t); }
        foreach (var p in world.Particles)
            if (p.isVisible) try { DrawParticles(ctx, view, p); } catch (Exception ex) { LogFailure(ex, p); }
        // Lights add their colour: premultiplied colour with zero alpha blends additively.
        var glow = ctx.GetTexture(SpriteFactory.RadialGradient(128, 1.6f).Texture);
        foreach (var li in world.Lights)
        {
            if (!li.isVisible || !RenderQuality.DrawsLights) continue;
            // The factor reaches its cap at an intensity of about 1.82; an intensity of 1 gives
            // 0.55.
            var c = DrawContext.ToXna(li.color * Math.Clamp(li.intensity * 0.55f, 0f, 1f));
            // Must follow ToXna, which multiplies the colour by its alpha; zeroing alpha earlier
            // would turn the light black.
            c.A = 0;
            // Scales the 128-pixel gradient to the light's diameter: radius 3 at 32 pixels per
            // unit gives 1.5, or 192 pixels. The origin (64, 64) centres it on the light.
            var d = li.pointLightOuterRadius * 2f * view.PixelsPerUnit / 128f;
            b.Draw(glow, view.ToScreen(li.transform.position2D), null, c, 0f, new XVec(64, 64), d, SpriteEffects.None, 0f);
        }
        var vig = world.ActiveVignette;
        if (vig != null && vig.intensity > 0f)
        {
            var mask = ctx.GetTexture(SpriteFactory.VignetteMask().Texture);
            // Full opacity is reached at intensity 0.625; 0.5 gives 0.8.
            var c = vig.color; c.a = Math.Clamp(vig.intensity * 1.6f, 0f, 1f);
            b.Draw(mask, new XRect(0, 0, ctx.ScreenWidth, ctx.ScreenHeight), DrawContext.ToXna(c));
        }
        b.End();
    }

    static void LogFailure(Exception ex, Component c) => Log.Exception(ex, "drawing " + c.Name);

    static void DrawLine(DrawContext ctx, WorldView view, LineRenderer l)
    {
        int n = l.positionCount;
        if (n < 2) return;
        var alpha = ShadingModel.Opacity(l);
        // Four points make three segments, or four when looped, where the modulo below joins point
        // 3 back to point 0.
        int segs = l.loop ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // Colour and width are sampled once, at the segment's middle: segment 1 of 4 spans
            // 0.25 to 0.5 and uses 0.375.
            float t0 = i / (float)segs, t1 = (i + 1) / (float)segs;
            var a = l.WorldPoint(i); var bpt = l.WorldPoint((i + 1) % n);
            var c = l.ColorAt((t0 + t1) * 0.5f); c.a *= alpha;
            Segment(ctx, view, a, bpt, l.WidthAt((t0 + t1) * 0.5f), c, i > 0);
        }
    }

    static void DrawTrail(DrawContext ctx, WorldView view, TrailRenderer t)
    {
        var pts = t.Points;
        if (pts.Count == 0) return;
        // While emitting, the trail starts at the object itself, ahead of the last stored point.
        // Otherwise it starts at that point, and the first, zero-length step is skipped below.
        var head = t.emitting ? t.transform.position2D : pts[^1].position;
        var alpha = ShadingModel.Opacity(t);
        // The floor keeps the age division valid when the trail time is zero.
        float life = MathF.Max(0.0001f, t.time);
        var prev = head;
        float prevAge = 0f;
        // Walks from the last stored point back to the first, so each segment runs from prev
        // towards the tail.
        for (int i = pts.Count - 1; i >= 0; i--)
        {
            var p = pts[i].position;
            var age = Math.Clamp(pts[i].Age / life, 0f, 1f);
            // Points within 0.0001 units of each other draw nothing, but prev and prevAge still
            // move on.
            if (NVec.DistanceSquared(p, prev) > 1e-8f)
            {
                var mid = (prevAge + age) * 0.5f;
                var c = t.ColorAt(mid); c.a *= alpha;
                Segment(ctx, view, prev, p, t.WidthAt(mid), c, i != pts.Count - 1);
            }
            prev = p; prevAge = age;
        }
    }

    static void DrawParticles(DrawContext ctx, WorldView view, ParticleEmitter p)
    {
        var sprite = p.sprite ?? SpriteFactory.Glow(64);
        var tex = ctx.GetTexture(sprite.Texture);
        var rect = sprite.Rect;
        var src = new XRect(rect.X, rect.Y, rect.W, rect.H);
        var origin = new XVec(rect.W / 2f, rect.H / 2f);
        var alpha = ShadingModel.Opacity(p);
        var live = p.Live;
        for (int i = 0; i < live.Length; i++)
        {
            // Chosen by index in the live span, so the quality setting can thin out particles
            // without touching the simulation.
            if (!RenderQuality.DrawsParticle(i)) continue;
            ref readonly var part = ref live[i];
            var (c, size) = p.Appearance(part);
            c.a *= alpha;
            // Size is the drawn width in world units; one scale serves both axes, so the sprite
            // keeps its proportions. Size 0.5 at 64 pixels per unit with a 128-pixel sprite gives
            // 0.25.
            var s = size * view.PixelsPerUnit / rect.W;
            ctx.Batch.Draw(tex, view.ToScreen(part.position), src, DrawContext.ToXna(c), part.rotation * MathF.PI / 180f, origin, s, SpriteEffects.None, 0f);
        }
    }

    /// <summary>A thick segment (stretched white pixel) with a round cap at its start to hide joints.</summary>
    static void Segment(DrawContext ctx, WorldView view, NVec a, NVec b, float width, Color c, bool joint)
    {
        var pa = view.ToScreen(a); var pb = view.ToScreen(b);
        var d = pb - pa;
        var len = d.Length();
        // Thin lines stay at least one pixel wide however far the camera zooms out.
        var wpx = MathF.Max(1f, width * view.PixelsPerUnit);
        var xc = DrawContext.ToXna(c);
        // The origin (0, 0.5) makes the stretched pixel start at pa and straddle the line, so
        // rotation pivots on its start.
        if (len > 0.01f)
            ctx.Batch.Draw(ctx.WhitePixel, pa, null, xc, MathF.Atan2(d.Y, d.X), new XVec(0, 0.5f), new XVec(len, wpx), SpriteEffects.None, 0f);
        // At 3 pixels or less the cap is left out. An 8-pixel line scales the 32-pixel circle by
        // 0.25.
        if (joint && wpx > 3f)
        {
            var dot = ctx.GetTexture(SpriteFactory.Circle(32).Texture);
            ctx.Batch.Draw(dot, pa, null, xc, 0f, new XVec(16, 16), wpx / 32f, SpriteEffects.None, 0f);
        }
    }
}
