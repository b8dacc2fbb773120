/*
 * Turns a marker around a node card into a pointer-sensitive drop target that grows and turns blue
 * under the pointer. Enabling and disabling frame each showing: the disabled state leaves it at
 * 0.6 scale, from which the next enable grows it to full size.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>An insertion marker around a node card: the drop target of the drop rules while a node is dragged.</summary>
public sealed class 节点插入切换 : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public 插入位置 插入位置;
    public NodeButton _nodeButton;
    public Image bg;
    public AudioClip audioClip;

    static readonly Color Idle = new(38 / 255f, 38 / 255f, 38 / 255f, 200 / 255f);
    static readonly Color Hover = new(109 / 255f, 186 / 255f, 233 / 255f, 200 / 255f);

    protected override void OnEnable()
    {
        if (bg != null) bg.color = Idle;
        transform.TweenScale(Vector3.One, 0.1f);
    }

    /// <summary>
    /// The running tween is killed before the scale is set, since it could otherwise overwrite the
    /// 0.6 starting scale.
    /// </summary>
    protected override void OnDisable()
    {
        Tweens.Kill(transform);
        transform.localScale = new Vector3(0.6f, 0.6f, 1);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        transform.TweenScale(new Vector3(1.3f, 1.3f, 1), 0.1f);
        if (bg != null) bg.color = Hover;
        if (audioClip != null) SoundManager.Instance?.PlaySound(audioClip);
    }

    public void OnPointerExit(PointerEventData e)
    {
        transform.TweenScale(Vector3.One, 0.2f);
        if (bg != null) bg.color = Idle;
    }
}
