/*
 * Counts frames in Update and turns the count into an average once enough real time has passed, so
 * time scale does not affect it. Start takes the first time stamp and builds the label.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>A frame-rate counter in red at the top left, refreshed every <see cref="m_updateTime"/> seconds of real time.</summary>
public sealed class FPS : Behaviour
{
    public float m_lastUpdateShowTime;
    public float m_updateTime = 0.05f;
    public int m_frames;
    public float m_FPS;
    public Rect m_fps;
    public Rect m_dtime;
    Text m_style;

    public string LabelText => "FPS: " + Fmt.F(m_FPS);

    protected override void Start()
    {
        m_lastUpdateShowTime = Time.realtimeSinceStartup;
        m_fps = new Rect(0, 0, 100, 100);
        var canvas = Ui.Canvas("FPS", 10000);
        canvas.transform.SetParent(transform, false);
        m_style = LocalisedLabel.Create(canvas.transform, "", 50, Color.red, TextAnchor.UpperLeft, new Vector2(400, 100));
        m_style.rectTransform.SetAnchor(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 100));
        m_style.wrap = false;
    }

    protected override void Update()
    {
        m_frames++;
        float now = Time.realtimeSinceStartup;
        float elapsed = now - m_lastUpdateShowTime;
        if (elapsed >= m_updateTime)
        {
            // Divides by the time really elapsed, not the nominal interval, and drops the
            // fraction: 3 frames in 0.052 seconds give 57.69, shown as 57. Count and time stamp
            // then restart together, so each average covers only its own frames.
            m_FPS = MathF.Truncate(m_frames / elapsed);
            m_frames = 0;
            m_lastUpdateShowTime = now;
        }
        if (m_style != null) m_style.text = LabelText;
    }
}
