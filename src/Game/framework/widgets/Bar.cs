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
        // The texts are formatted only when what they show changes: bars refresh every physics step.
        float shownNow = Now < 0f ? 0f : Now; // a value that overshoots below zero (the killing blow) reads as 0, not "-1"
        if (Percent != null && (Shown(shownNow) != _shownNow || Shown(Max) != _shownMax || !ReferenceEquals(Percent, _percentText)))
        {
            _shownNow = Shown(shownNow); _shownMax = Shown(Max); _percentText = Percent;
            Percent.text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", shownNow) + "/" + string.Format(CultureInfo.InvariantCulture, "{0:N0}", Max);
        }
        if (Delta != null && (BitConverter.SingleToInt32Bits(delta) != _shownDelta || !ReferenceEquals(Delta, _deltaText)))
        {
            _shownDelta = BitConverter.SingleToInt32Bits(delta); _deltaText = Delta;
            Delta.text = "+" + string.Format(CultureInfo.InvariantCulture, "{0:F1}", delta) + "/s";
        }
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

    long _shownNow = long.MinValue, _shownMax = long.MinValue;
    int _shownDelta;
    Text _percentText, _deltaText;

    // The whole number "N0" shows. Off the midpoints that is the nearest integer whatever the
    // formatter's tie rule; midpoints, NaN and infinities each get a key of their own.
    static long Shown(float v)
    {
        if (float.IsFinite(v))
        {
            float nearest = MathF.Floor(v + 0.5f);
            if (nearest - 0.5f != v && !(nearest == 0f && float.IsNegative(v))) return (long)nearest; // "-0" apart
        }
        return long.MinValue + (uint)BitConverter.SingleToInt32Bits(v);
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
