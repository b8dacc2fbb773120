/*
 * Assembles a small moving scene in code, with no game data needed. Build creates the objects
 * once, in an order where each target exists before something refers to it; after that the nested
 * behaviours animate them on each Update and a background task switches the camera shake on and
 * off. The caption is not a world object but a draw pass registered at the end of Build.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;

namespace Game.Desktop;

/// <summary>
/// A stand-in scene built from engine components (procedural sprites, a trail, a line,
/// particles, a light, a shaking follow camera and a line of Chinese and Latin text). Replace
/// this file once the game's start-up chain opens the title screen.
/// </summary>
static class PlaceholderScene
{
    public static void Build(World world, DesktopHost host)
    {
        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6f;
        cam.backgroundColor = SpriteFactory.Palette.Arena;
        var rig = camGo.AddComponent<CameraFollowRig>();
        rig.damping = 0.2f;

        // Arena floor: a faint grid of rounded tiles and a pit in the middle.
        for (int x = -9; x <= 9; x++)
            for (int y = -5; y <= 5; y++)
                Sprite($"tile{x},{y}", SpriteFactory.RoundedBox(64, 64, 10), new Vector2(x * 1.2f, y * 1.2f), SpriteFactory.Palette.ArenaGrid, 1.1f, "Background");
        // The pit has no sprite image: its look comes from the Pit material and the property
        // block, and its extent from size 1 by 1 times the scale of 7.
        var pit = Sprite("pit", null, Vector2.Zero, Color.white, 7f, "Ground");
        pit.material = new Material("Pit", Shading.Pit);
        pit.size = new Vector2(1, 1);
        var pitBlock = new MaterialPropertyBlock();
        pitBlock.SetFloat(Shader.RadiusPercent, 0.8f);
        pitBlock.SetColor(Shader.OldColor, new Color(0.35f, 0.12f, 0.6f, 0.8f));
        pitBlock.SetColor(Shader.NewColor, new Color(0.9f, 0.3f, 0.2f, 0.8f));
        pitBlock.SetVector(Shader.Pos, new Vector4(2f, 1f, 0, 0));
        pitBlock.SetFloat(Shader.ChangeRadius, 1.6f);
        pit.SetPropertyBlock(pitBlock);

        // One shadow material serves the player and all six enemies, so changing a value on it
        // changes every shadow.
        var shadow = new Material("Shadow", Shading.Shadow) { renderQueue = 2999 };
        shadow.SetFloat(Shader.Alpha, 1f);

        // The player: a ship arrow orbiting the centre, with a trail, a light and a shadow.
        var player = Sprite("player", SpriteFactory.Arrow(64), new Vector2(3, 0), SpriteFactory.Palette.Player, 0.9f, "Character");
        // Two materials on one renderer: the ship's own and the shared shadow.
        player.sharedMaterials = new[] { new Material("Sprite"), shadow };
        var trail = player.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.6f; trail.minVertexDistance = 0.08f; trail.startWidth = 0.3f; trail.endWidth = 0f;
        trail.startColor = SpriteFactory.Palette.Player.WithAlpha(0.8f); trail.endColor = SpriteFactory.Palette.Player.WithAlpha(0f);
        var light = player.gameObject.AddComponent<Light2D>();
        light.color = SpriteFactory.Palette.Player; light.pointLightOuterRadius = 2.2f; light.intensity = 0.8f;
        // The radius equals the starting x of 3, so the ship begins on its path at angle 0. At 70
        // degrees a second a lap takes about 5.1 seconds.
        player.gameObject.AddComponent<Orbit>().Setup(3f, 70f);
        rig.target = player.transform;
        rig.lookAheadOffset = new Vector2(0.5f, 0);

        // Enemies: glowing stars and circles with shadows.
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees spread the enemies evenly on a circle of radius 5.2; i = 1
            // lands at about (2.6, 4.5).
            var a = i * 60f * MathF.PI / 180f;
            var e = Sprite($"enemy{i}", i % 2 == 0 ? SpriteFactory.Star(64) : SpriteFactory.Circle(64), new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5.2f, SpriteFactory.Palette.Enemy, 0.8f, "Character");
            e.sharedMaterials = new[] { new Material("Sprite"), shadow };
            // Each enemy turns 20 degrees a second faster than the one before, from 90 up to 190,
            // so they drift out of step.
            e.gameObject.AddComponent<Spin>().speed = 90f + 20 * i;
        }

        // A telegraph ring filling up and a blast.
        var warn = Sprite("warning", SpriteFactory.Ring(128, 0.08f), new Vector2(-4.5f, 2.5f), SpriteFactory.Palette.Warning, 2.4f, "Effect");
        warn.material = new Material("Telegraph", Shading.TelegraphCircle);
        // Pulse needs its target set here because it does not look up the renderer itself.
        warn.gameObject.AddComponent<Pulse>().target = warn;
        var blast = Sprite("blast", SpriteFactory.Ring(128), new Vector2(4.5f, -2.8f), new Color(1f, 0.7f, 0.3f), 2.5f, "Effect");
        blast.material = new Material("Blast", Shading.Blast);
        // The blast keeps a fixed radius, so the value goes on its material once; the warning ring
        // changes each frame and uses a property block.
        blast.material.SetFloat(Shader.Radius, 0.55f);

        // A beam line and a crystal burst.
        var beamGo = new GameObject("beam");
        var beam = beamGo.AddComponent<LineRenderer>();
        // The count comes first so that points 0 to 2 exist when they are set.
        beam.positionCount = 3;
        beam.SetPosition(0, new Vector3(-7, -3.5f, 0)); beam.SetPosition(1, new Vector3(-3, -1.5f, 0)); beam.SetPosition(2, new Vector3(0.5f, -3.8f, 0));
        beam.startWidth = 0.25f; beam.endWidth = 0.08f;
        beam.startColor = new Color(0.5f, 1f, 0.9f, 0.9f); beam.endColor = new Color(0.3f, 0.5f, 1f, 0.6f);
        var burstGo = new GameObject("crystals");
        burstGo.transform.position = new Vector3(-2.5f, 3.2f, 0);
        var burst = burstGo.AddComponent<ParticleEmitter>();
        burst.rateOverTime = 60; burst.startLifetime = 1.2f; burst.startSpeed = 1.6f; burst.startSize = 0.35f; burst.shapeRadius = 0.3f;
        burst.startColor = SpriteFactory.Palette.Crystal; burst.sprite = SpriteFactory.Star(32, 4, 0.35f);
        // Starts with 30 particles at once instead of building up from none. The steady rate of 60
        // a second with a life of 1.2 seconds levels off near 72.
        burst.Emit(30);

        var vignette = camGo.AddComponent<Vignette>();
        vignette.intensity = 0.22f; vignette.color = new Color(0.5f, 0f, 0.05f);
        // A short shake a moment in, as an explosion would cause.
        rig.amplitudeGain = 1f; rig.frequencyGain = 1f;
        // Repeats a two-second cycle: half a second of shake, then one and a half seconds still.
        // The loop has no exit of its own, and the awaits are what give control back to the game
        // between changes.
        GameTask.Run(async () => { while (true) { rig.amplitudeGain = 1f; rig.frequencyGain = 1f; await GameTask.Delay(500); rig.amplitudeGain = 0; rig.frequencyGain = 0; await GameTask.Delay(1500); } }, "placeholder shake");

        DrawPasses.Register(new CaptionPass());
        // The host is not needed to build the scene; the discard just marks the parameter as used.
        _ = host;
    }

    /// <summary>
    /// Creates an object at depth 0 with a uniform scale and a renderer on the given sorting layer.
    /// The sprite may be null when a material does the drawing, as for the pit.
    /// </summary>
    static SpriteRenderer Sprite(string name, Sprite sprite, Vector2 pos, Color color, float scale, string layer)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(pos, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite; r.color = color; r.sortingLayerName = layer;
        return r;
    }

    sealed class Orbit : Behaviour
    {
        float _radius, _speed, _angle;
        public void Setup(float radius, float degPerSec) { _radius = radius; _speed = degPerSec; }
        protected override void Update()
        {
            _angle += _speed * Time.deltaTime;
            var a = _angle * MathF.PI / 180f;
            // The 0.7 flattens the circle into an ellipse 3 wide and 2.1 high from the centre.
            transform.position = new Vector3(MathF.Cos(a) * _radius, MathF.Sin(a) * _radius * 0.7f, 0);
            // Counter-clockwise travel points a quarter turn ahead of the radius: at angle 0 the
            // ship is at the far right, moving straight up, so it faces 90. Elsewhere on the
            // ellipse this is a close approximation.
            transform.localEulerZ = _angle + 90f;
        }
    }

    sealed class Spin : Behaviour
    {
        public float speed;
        /// <summary>
        /// Scaling by the frame time keeps the turning rate the same at any frame rate.
        /// </summary>
        protected override void Update() => transform.localEulerZ += speed * Time.deltaTime;
    }

    sealed class Pulse : Behaviour
    {
        public SpriteRenderer target;
        /// <summary>
        /// One block is reused for each frame's value, which avoids an allocation per Update.
        /// </summary>
        readonly MaterialPropertyBlock _block = new();
        protected override void Update()
        {
            // Fills at 0.6 a second, so a full cycle lasts about 1.67 seconds. The 0.45 offset
            // shows the ring nearly half full at time 0.
            _block.SetFloat(Shader.Percent, Mathf.Repeat(Time.time * 0.6f + 0.45f, 1f));
            target.SetPropertyBlock(_block);
        }
    }

    /// <summary>The caption: Chinese and Latin text through the bundled fonts, on the reference canvas.</summary>
    sealed class CaptionPass : IDrawPass
    {
        public int Order => 1500;
        public void Draw(DrawContext ctx)
        {
            // Leaves before Begin, so a missing font set never leaves the batch open.
            if (ctx.Fonts == null) return;
            // The canvas matrix scales what is drawn, so the positions below are in canvas units,
            // not window pixels.
            ctx.Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, ctx.CanvasMatrix);
            var title = ctx.Font(72);
            const string text = "深渊 Varnoquel — 测试 Test 123";
            var size = title.MeasureString(text);
            // Half of the leftover width goes on the left, which centres the text. The full type
            // names are needed because plain Vector2 and Color mean other types here.
            title.DrawText(ctx.Batch, text, new Microsoft.Xna.Framework.Vector2((DrawContext.CanvasWidth - size.X) / 2f, 70), new Microsoft.Xna.Framework.Color(235, 240, 255));
            var sub = ctx.Font(34);
            const string line2 = "WASD 移动 · 鼠标瞄准 · Esc 返回";
            var s2 = sub.MeasureString(line2);
            sub.DrawText(ctx.Batch, line2, new Microsoft.Xna.Framework.Vector2((DrawContext.CanvasWidth - s2.X) / 2f, 170), new Microsoft.Xna.Framework.Color(150, 170, 210));
            // In deferred mode the queued glyphs are drawn at this call.
            ctx.Batch.End();
        }
    }
}
