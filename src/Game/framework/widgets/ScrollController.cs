/*
 * Pages a list by tweening its content's anchored Y by one view height, clamped to the content's
 * ends.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Scrolls a list one view height up or down.</summary>
public sealed class ScrollController : Behaviour
{
    public RectTransform content;
    public RectTransform view;

    protected override void Awake() => view ??= transform as RectTransform;

    public void ScrollUp()
    {
        float y = MathF.Max(0f, content.anchoredPosition.Y - view.rect.height);
        MoveTo(y);
    }

    public void ScrollDown()
    {
        // Content 1000 high in a 300 view gives limit 700, so a step from 600 stops at 700, not
        // 900.
        float limit = content.rect.height - view.rect.height;
        float y = limit <= 0 ? 0f : MathF.Min(content.anchoredPosition.Y + view.rect.height, limit);
        MoveTo(y);
    }

    void MoveTo(float y) => content.TweenAnchorPos(new Vector2(content.anchoredPosition.X, y), 0.5f).SetEase(Ease.OutQuad);
}
