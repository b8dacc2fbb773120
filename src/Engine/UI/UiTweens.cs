/*
 * Wraps the generic tweens for UI properties by handing over a getter, a setter, the end value and
 * the duration. The lambdas work on the live object, so single-component tweens can share a
 * property.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Tweens of rectangles and graphics (target = the rectangle or graphic, for Kill).</summary>
public static class UiTweens
{
    public static Tween TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.Vector2(() => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration, rt);

    /// <summary>
    /// Y is read again at each write, so an X tween and a Y tween can run together on one
    /// rectangle.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        Tweens.Float(() => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), end, duration, rt);

    public static Tween TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        Tweens.Float(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y), end, duration, rt);

    public static Tween TweenSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.Vector2(() => rt.sizeDelta, v => rt.sizeDelta = v, end, duration, rt);

    /// <summary>
    /// Writes all four channels, so it competes with a TweenFade running on the same graphic.
    /// </summary>
    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        Tweens.Color(() => g.color, c => g.color = c, end, duration, g);

    /// <summary>
    /// Replaces alpha and keeps the colour's current red, green and blue.
    /// </summary>
    public static Tween TweenFade(this Graphic g, float alpha, float duration) =>
        Tweens.Float(() => g.color.a, a => g.color = g.color.WithAlpha(a), alpha, duration, g);

    public static Tween TweenFill(this Image img, float end, float duration) =>
        Tweens.Float(() => img.fillAmount, f => img.fillAmount = f, end, duration, img);
}
