/*
 * Paints one of a fixed set of small symbols onto an icon canvas, building each from
 * distance-field shapes such as circles, capsules, rings and polygons. The caller picks an enum
 * value and one switch fills the matching shapes around the origin. Positions and thicknesses are
 * fractions of the half size, so a symbol scales as a whole. Calls within a symbol run back to
 * front: the ink goes down first, then any translucent black detail over it. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Engine;
using static Engine.IconCanvas.Sdf;

namespace Game;

/// <summary>The white symbols drawn in the middle of icons; each says what a node or skill does.</summary>
public enum IconGlyph
{
    /// <summary>
    /// The values number themselves from 0 in this order, so inserting a name in the middle shifts
    /// all later ones; Dot is 0 and therefore the default value.
    /// </summary>
    Dot, Burst, Bolt, Flame, Frost, Mark, Heal, Push, Return, Orbit, Seek, Dice, Trail, Link, Clock, Box,
    Converge, Up, Volley, Beam, Coin, Shield, Blade, Eye, Heart, Wing, Drop, Leaf, Rock, Sun,
}

public static class IconGlyphs
{
    static readonly Vector2 O = Vector2.Zero;

    /// <summary>Draws <paramref name="glyph"/> at the centre, <paramref name="r"/> canvas units across its half.</summary>
    public static void Draw(IconCanvas c, IconGlyph glyph, Color ink, float r = 0.42f)
    {
        // Base stroke thickness, tied to r so that lines keep their proportion: the default r of
        // 0.42 gives about 0.067.
        float w = r * 0.16f;
        switch (glyph)
        {
            case IconGlyph.Burst: c.Fill(Star(O, r, 8, 0.45f), ink); break;
            // Three strokes share their end points to form one zigzag: (0.35r, r), (-0.25r,
            // 0.05r), (0.25r, -0.05r), (-0.35r, -r). Moving a corner means changing it in both
            // strokes.
            case IconGlyph.Bolt:
                c.Fill(Union(Capsule(new(r * 0.35f, r), new(-r * 0.25f, 0.05f * r), w * 1.3f),
                    Capsule(new(-r * 0.25f, 0.05f * r), new(r * 0.25f, -0.05f * r), w * 1.3f),
                    Capsule(new(r * 0.25f, -0.05f * r), new(-r * 0.35f, -r), w * 1.3f)), ink); break;
            case IconGlyph.Flame:
                c.Fill(Union(Circle(new(0, -r * 0.3f), r * 0.6f), Polygon(new(0, r * 0.15f), r * 0.75f, 3, 90f)), ink);
                // Has to follow the ink, since it shades the inside of the flame's round base.
                c.Fill(Circle(new(0, -r * 0.38f), r * 0.28f), Color.black.WithAlpha(0.35f)); break;
            case IconGlyph.Frost:
                for (int i = 0; i < 3; i++)
                {
                    // Each bar runs through the centre from -d to d, so three bars at 0, 60 and
                    // 120 degrees give six arms.
                    float a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    c.Fill(Capsule(-d, d, w), ink);
                }
                break;
            case IconGlyph.Mark: c.Fill(Polygon(O, r, 4, 90f), ink); c.Fill(Polygon(O, r * 0.45f, 4, 90f), Color.black.WithAlpha(0.45f)); break;
            case IconGlyph.Heal: c.Fill(Union(Box(O, new(r, w * 1.6f)), Box(O, new(w * 1.6f, r))), ink); break;
            case IconGlyph.Push:
                // Two chevrons pointing right; the second repeats the first moved by 0.7r, which
                // puts the tips at x = 0 and x = 0.7r.
                c.Fill(Union(Capsule(new(-r * 0.6f, r * 0.7f), new(0, 0), w), Capsule(new(0, 0), new(-r * 0.6f, -r * 0.7f), w),
                    Capsule(new(r * 0.1f, r * 0.7f), new(r * 0.7f, 0), w), Capsule(new(r * 0.7f, 0), new(r * 0.1f, -r * 0.7f), w)), ink); break;
            case IconGlyph.Return:
                // The box cuts a gap in the right side of the ring, and the triangle drawn next
                // sits by that gap as the arrow head.
                c.Fill(Subtract(Ring(O, r * 0.75f, w * 2f), Box(new(r, -r * 0.2f), new(r * 0.6f, r * 0.5f))), ink);
                c.Fill(Polygon(new(r * 0.7f, r * 0.15f), r * 0.35f, 3, -90f), ink); break;
            // The small circle is centred on the ring's own radius, 0.8r, so the two numbers must
            // change together; it reaches 1.05r, slightly past the nominal half size.
            case IconGlyph.Orbit: c.Fill(Ring(O, r * 0.8f, w * 1.2f), ink); c.Fill(Circle(new(r * 0.8f, 0), r * 0.25f), ink); c.Fill(Circle(O, r * 0.25f), ink); break;
            case IconGlyph.Seek:
                c.Fill(Ring(O, r * 0.7f, w * 1.2f), ink);
                c.Fill(Union(Box(O, new(r, w * 0.6f)), Box(O, new(w * 0.6f, r))), ink); break;
            case IconGlyph.Dice:
                c.Stroke(Box(O, new(r * 0.8f, r * 0.8f), r * 0.2f), w, ink);
                // The first element has to name Vector2, because the array takes its type from it
                // and the shorter new(...) elements follow.
                foreach (var p in new[] { new Vector2(-0.4f, 0.4f), new(0, 0), new(0.4f, -0.4f) }) c.Fill(Circle(p * r, r * 0.14f), ink);
                break;
            case IconGlyph.Trail:
                // The right end is 0.9r for the middle line (i = 0) and 0.5r for the outer two, so
                // the middle one leads.
                for (int i = -1; i <= 1; i++) c.Fill(Capsule(new(-r, i * r * 0.5f), new(r * (0.9f - MathF.Abs(i) * 0.4f), i * r * 0.5f), w), ink);
                break;
            case IconGlyph.Link:
                c.Fill(Capsule(new(-r * 0.7f, -r * 0.5f), new(r * 0.7f, r * 0.5f), w * 0.8f), ink);
                c.Fill(Circle(new(-r * 0.7f, -r * 0.5f), r * 0.3f), ink); c.Fill(Circle(new(r * 0.7f, r * 0.5f), r * 0.3f), ink); break;
            case IconGlyph.Clock:
                c.Fill(Ring(O, r * 0.85f, w * 1.2f), ink);
                c.Fill(Union(Capsule(O, new(0, r * 0.6f), w * 0.8f), Capsule(O, new(r * 0.45f, 0), w * 0.8f)), ink); break;
            case IconGlyph.Box: c.Fill(Box(O, new(r * 0.75f, r * 0.75f), r * 0.15f), ink); c.Fill(Box(O, new(r * 0.75f, w * 0.6f)), Color.black.WithAlpha(0.4f)); break;
            case IconGlyph.Converge:
                // The left ends are spread over y = -0.8r, 0 and 0.8r, while all three lines end
                // at (0.8r, 0).
                for (int i = -1; i <= 1; i++) c.Fill(Capsule(new(-r, i * r * 0.8f), new(r * 0.8f, 0), w * 0.8f), ink);
                break;
            case IconGlyph.Up:
                c.Fill(Union(Polygon(new(0, r * 0.25f), r * 0.7f, 3, 90f), Box(new(0, -r * 0.45f), new(r * 0.25f, r * 0.45f))), ink); break;
            case IconGlyph.Volley:
                // The outer dots sit 0.3r lower than the middle one, which makes a shallow arc.
                for (int i = -1; i <= 1; i++) c.Fill(Circle(new(i * r * 0.65f, MathF.Abs(i) * -r * 0.3f), r * 0.26f), ink);
                break;
            case IconGlyph.Beam: c.Fill(Box(O, new(r, r * 0.22f), r * 0.1f), ink); c.Fill(Circle(new(-r * 0.8f, 0), r * 0.38f), ink); break;
            case IconGlyph.Coin: c.Fill(Circle(O, r * 0.8f), ink); c.Fill(Ring(O, r * 0.5f, w), Color.black.WithAlpha(0.45f)); break;
            case IconGlyph.Shield:
                c.Fill(Union(Box(new(0, r * 0.25f), new(r * 0.7f, r * 0.5f), r * 0.1f), Polygon(new(0, -r * 0.1f), r * 0.8f, 3, -90f)), ink); break;
            case IconGlyph.Blade: c.Fill(Union(Capsule(new(-r * 0.8f, -r * 0.8f), new(r * 0.8f, r * 0.8f), w * 1.3f), Capsule(new(-r * 0.6f, -r * 0.1f), new(-r * 0.1f, -r * 0.6f), w)), ink); break;
            case IconGlyph.Eye:
                // The overlap of two circles shifted up and down by 0.55r is a lens: half height
                // 0.95r - 0.55r = 0.4r, half width about 0.77r.
                c.Fill(Intersect(Circle(new(0, -r * 0.55f), r * 0.95f), Circle(new(0, r * 0.55f), r * 0.95f)), ink);
                c.Fill(Circle(O, r * 0.25f), Color.black.WithAlpha(0.6f)); break;
            case IconGlyph.Heart:
                c.Fill(Union(Circle(new(-r * 0.38f, r * 0.2f), r * 0.42f), Circle(new(r * 0.38f, r * 0.2f), r * 0.42f), Polygon(new(0, -r * 0.2f), r * 0.75f, 3, -90f)), ink); break;
            case IconGlyph.Wing:
                // Left ends are 0.5r apart and right ends 0.3r apart, so the three feathers draw
                // together towards the right.
                for (int i = 0; i < 3; i++) c.Fill(Capsule(new(-r * 0.8f, -r * 0.6f + i * r * 0.5f), new(r * 0.8f, r * 0.1f + i * r * 0.3f), w), ink);
                break;
            case IconGlyph.Drop: c.Fill(Union(Circle(new(0, -r * 0.25f), r * 0.6f), Polygon(new(0, r * 0.25f), r * 0.65f, 3, 90f)), ink); break;
            case IconGlyph.Leaf:
                // The same lens as the eye, but with centres shifted along the diagonal, so it
                // lies aslant; the dark vein follows its long axis.
                c.Fill(Intersect(Circle(new(-r * 0.45f, -r * 0.45f), r * 1.05f), Circle(new(r * 0.45f, r * 0.45f), r * 1.05f)), ink);
                c.Fill(Capsule(new(-r * 0.6f, r * 0.6f), new(r * 0.6f, -r * 0.6f), w * 0.5f), Color.black.WithAlpha(0.45f)); break;
            case IconGlyph.Rock: c.Fill(Polygon(O, r * 0.85f, 5, 100f), ink); c.Fill(Capsule(new(-r * 0.3f, r * 0.3f), new(r * 0.2f, -r * 0.1f), w * 0.4f), Color.black.WithAlpha(0.45f)); break;
            case IconGlyph.Sun:
                c.Fill(Circle(O, r * 0.45f), ink);
                for (int i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart. Each runs from 0.65r to r, leaving a gap
                    // outside the 0.45r disc.
                    float a = i * MathF.PI / 4f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    c.Fill(Capsule(d * r * 0.65f, d * r, w * 0.7f), ink);
                }
                break;
            // Draws Dot, and also any value without a case of its own: a new enum member shows as
            // a dot rather than failing.
            default: c.Fill(Circle(O, r * 0.4f), ink); break;
        }
    }
}
