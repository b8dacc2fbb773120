using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>A value bar with "now/max" and "+rate/s" texts, an optional damage trail and a pop on hits.</summary>
public sealed class Bar : Behaviour
{
    public Slider Slider;
    public Text Percent;
    public Text Delta;
    public Image barImage;
    public Image barBgImage;
    public float maxSize = 1f;
    public float speed;

    /// <summary>Shows <paramref name="Now"/> of <paramref name="Max"/>; a maximum of 0 shows an empty bar.</summary>
    public void UpDateBar(float Now, float Max, float delta)
    {
        if (Percent != null)
            // A value that overshoots below zero (the killing blow) reads as 0, not "-1".
            Percent.text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", Now < 0f ? 0f : Now) + "/" + string.Format(CultureInfo.InvariantCulture, "{0:N0}", Max);
        if (Delta != null) Delta.text = "+" + string.Format(CultureInfo.InvariantCulture, "{0:F1}", delta) + "/s";
        float value = Max != 0 ? Now / Max : 0f;
        if (float.IsNaN(value)) value = 0f;
        if (Slider != null) { Slider.value = value; value = Slider.value; }
        if (barImage != null) barImage.fillAmount = value;
        if (barBgImage != null)
        {
            if (value >= barBgImage.fillAmount) barBgImage.fillAmount = value;
            else barBgImage.fillAmount += (value - barBgImage.fillAmount) * Mathf.Clamp01(Time.deltaTime * speed);
        }
    }

    /// <summary>Pops the bar to <see cref="maxSize"/>; it eases back to 1 frame by frame.</summary>
    public void 缩放() => transform.localScale = new Vector3(maxSize, maxSize, maxSize);

    protected override void Update()
    {
        var s = transform.localScale;
        if (s == Vector3.One) return;
        float k = Mathf.Clamp01(speed * Time.deltaTime);
        transform.localScale = s + (Vector3.One - s) * k;
    }
}
