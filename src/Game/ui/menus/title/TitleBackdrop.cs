/*
 * Builds a decorative scene from generated sprites and keeps it moving while the title is shown.
 * StartUI calls Ensure once the start scene is active and loaded, and calls it again from
 * LateUpdate if the backdrop has gone. Ensure returns a backdrop that already exists or creates a
 * root and runs Build on it. Build parents the camera and sprites to that root, so they live and
 * die with it. Orbit and Breathe then animate individual sprites from their own Update, each after
 * one Setup call.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The scene behind the title menu: a quiet arena floor with the pit glowing at its centre, a
/// drifting ship and a few circling enemies, seen by its own camera. It lives in the start scene,
/// so every load of another scene takes it away and the next title opening builds it again.
/// </summary>
public sealed class TitleBackdrop : Behaviour
{
    public const string ObjectName = "TitleBackdrop";
    /// <summary>The arena sits right of centre, clear of the menu on the left.</summary>
    static readonly Vector2 Centre = new(3.2f, -0.2f);

    /// <summary>Builds the backdrop unless the loaded scene already has it.</summary>
    public static TitleBackdrop Ensure()
    {
        // The lookup makes repeated calls harmless: a second one returns the existing backdrop
        // instead of stacking another camera and floor.
        var existing = World.Current.FindFirst<TitleBackdrop>();
        if (existing != null) return existing;
        var root = new GameObject(ObjectName);
        var backdrop = root.AddComponent<TitleBackdrop>();
        // Build is called explicitly, so adding this component by any other route gives an empty
        // backdrop.
        backdrop.Build();
        return backdrop;
    }

    void Build()
    {
        var camGo = new GameObject("Title Camera");
        camGo.transform.SetParent(transform, false);
        var cam = camGo.AddComponent<Camera>();
        // Orthographic size is half the visible height, so the view is 12 units tall; the tile
        // rows reach y = 7.2 and overlap its edges.
        cam.orthographicSize = 6f;
        cam.backgroundColor = SpriteFactory.Palette.Arena;

        for (int x = -11; x <= 11; x++)
            for (int y = -6; y <= 6; y++)
            {
                var p = new Vector2(x * 1.2f, y * 1.2f);
                // Tiles within 2.25 units of the centre are fully opaque. Opacity then falls
                // evenly to 0.25 at 9 units and stays there, so the far floor never vanishes.
                float fade = Math.Clamp(1.25f - (p - Centre).Length() / 9f, 0.25f, 1f);
                Sprite("tile", SpriteFactory.RoundedBox(64, 64, 10), p, SpriteFactory.Palette.ArenaGrid * new Color(1, 1, 1, fade), 1.1f, "Background");
            }

        var pit = Sprite("pit", SpriteFactory.Circle(256), Centre, Color.white, 1f, "Ground");
        pit.material = new Material("Pit", Shading.Pit);
        pit.size = new Vector2(7.5f, 7.5f);
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shader.RadiusPercent, 0.8f);
        block.SetColor(Shader.OldColor, new Color(0.35f, 0.12f, 0.6f, 0.8f));
        block.SetColor(Shader.NewColor, new Color(0.9f, 0.3f, 0.2f, 0.8f));
        // An absolute position derived from Centre, here (4.7, 0.8), so it moves along if Centre
        // is changed.
        block.SetVector(Shader.Pos, new Vector4(Centre.X + 1.5f, Centre.Y + 1f, 0, 0));
        block.SetFloat(Shader.ChangeRadius, 1.6f);
        pit.SetPropertyBlock(block);

        var glow = Sprite("glow", SpriteFactory.Glow(128), Centre, new Color(0.45f, 0.25f, 0.9f, 0.35f), 9f, "Background");
        // Breathe takes the sprite's current colour as its maximum, so the colour must be set
        // first. Alpha swings between 0.35 and 0.2625, once every 2.5 seconds.
        glow.gameObject.AddComponent<Breathe>().Setup(glow, 0.25f, 0.4f);

        // Starts at the point Orbit gives for angle 0 and radius 3, so Setup does not move the
        // ship and drag the trail across the pit.
        var ship = Sprite("ship", SpriteFactory.Arrow(64), Centre + new Vector2(3f, 0), SpriteFactory.Palette.Player, 0.8f, "Character");
        var trail = ship.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.7f; trail.minVertexDistance = 0.08f; trail.startWidth = 0.28f; trail.endWidth = 0f;
        trail.startColor = SpriteFactory.Palette.Player.WithAlpha(0.8f); trail.endColor = SpriteFactory.Palette.Player.WithAlpha(0f);
        // At 40 degrees per second a lap takes 9 seconds.
        ship.gameObject.AddComponent<Orbit>().Setup(Centre, 3f, 0.72f, 40f, 0f, true);

        for (int i = 0; i < 7; i++)
        {
            // Seven even steps of about 51.4 degrees. Speeds differ from -12 to -24 degrees per
            // second, so the enemies drift out of this spacing and circle against the ship.
            float start = i * 360f / 7f;
            var e = Sprite("enemy", i % 2 == 0 ? SpriteFactory.Star(64) : SpriteFactory.Circle(64), Centre, SpriteFactory.Palette.Enemy, 0.55f + 0.1f * (i % 3), "Character");
            e.gameObject.AddComponent<Orbit>().Setup(Centre, 4.1f + (i % 3) * 0.45f, 0.72f, -12f - i * 2f, start, false);
        }

        for (int i = 0; i < 18; i++)
        {
            // A step of 2.4 radians, about 137.5 degrees, scatters the crystals without lining
            // them up in spokes.
            var a = i * 2.4f;
            // A repeatable scatter without random numbers: the remainder runs from 0 to 29, giving
            // radii 1.5 to 4.4. For i = 1 it is 7, so the radius is 2.2.
            var r = 1.5f + (i * 37 % 30) / 10f;
            var c = Sprite("crystal", SpriteFactory.Star(32, 4, 0.35f), Centre + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.7f) * r,
                SpriteFactory.Palette.Crystal.WithAlpha(0.7f), 0.25f, "Effect");
            c.gameObject.AddComponent<Breathe>().Setup(c, 0.35f, 0.6f + (i % 5) * 0.15f);
        }
    }

    SpriteRenderer Sprite(string name, Sprite sprite, Vector2 pos, Color color, float scale, string layer)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        go.transform.position = new Vector3(pos, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite; r.color = color; r.sortingLayerName = layer;
        return r;
    }

    /// <summary>Moves along a flattened circle, optionally facing along its path.</summary>
    sealed class Orbit : Behaviour
    {
        Vector2 _centre;
        float _radius, _squash, _speed, _angle;
        bool _face;

        public void Setup(Vector2 centre, float radius, float squash, float degPerSec, float start, bool face)
        {
            _centre = centre; _radius = radius; _squash = squash; _speed = degPerSec; _angle = start; _face = face;
            // Placed at once so that the sprite is not drawn at its creation point before the
            // first Update.
            Place();
        }

        protected override void Update()
        {
            // Unscaled time keeps the motion independent of Time.timeScale.
            _angle += _speed * Time.unscaledDeltaTime;
            Place();
        }

        void Place()
        {
            var a = _angle * MathF.PI / 180f;
            transform.position = new Vector3(_centre.X + MathF.Cos(a) * _radius, _centre.Y + MathF.Sin(a) * _radius * _squash, 0);
            // Angle plus 90 is the direction of counterclockwise travel, so facing suits positive
            // speeds; a negative one would point the sprite backwards. Sprites that do not face
            // spin at three times their orbit angle.
            transform.localEulerZ = _face ? _angle + 90f : _angle * 3f;
        }
    }

    /// <summary>Slowly pulses a sprite's alpha.</summary>
    sealed class Breathe : Behaviour
    {
        SpriteRenderer _target;
        Color _base;
        float _depth, _rate;

        /// <summary>
        /// The colour is captured here once, and Update rewrites it from that copy, so later colour
        /// changes made elsewhere are overwritten.
        /// </summary>
        public void Setup(SpriteRenderer target, float depth, float rate) { _target = target; _base = target.color; _depth = depth; _rate = rate; }

        protected override void Update()
        {
            if (_target == null) return;
            // The factor runs from 1 - _depth to 1, and _rate is in cycles per second. Adding the
            // x position shifts the phase, so sprites in different places do not pulse in step.
            float k = 1f - _depth * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * _rate * MathF.PI * 2f + transform.position.X));
            _target.color = _base.WithAlpha(_base.a * k);
        }
    }
}
