using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The element mark: shows the element over its owner. A second mark takes the new element and
/// keeps the remaining time and stacks; the element reaction reads and shatters it.
/// </summary>
public struct 元素标记 : BuffBase
{
    public const string DefaultTemplate = "元素标记";
    const float ShownScale = 0.5f;

    public BuffType Buff类型 { get; set; }
    public float 持续时间 { get; set; }
    public int 层数 { get; set; }
    /// <summary>The element, a bond from 1 (metal) to 5 (earth).</summary>
    public 羁绊类型 羁绊类型;
    /// <summary>The mark's picture; none keeps the display template's own.</summary>
    public Sprite 元素图片;
    public CharacterBase OwnerCharacter { get; set; }
    /// <summary>The authored display template (none: the default one).</summary>
    public Template 元素标记显示模板;
    /// <summary>The pooled display while the mark lasts.</summary>
    public GameObject 元素标记显示物体;

    public void 初始Buff(CharacterBase character)
    {
        OwnerCharacter = character;
        var go = BuffVisual.Take(元素标记显示模板, DefaultTemplate, BuffVisual.PositionOf(character), 1f);
        元素标记显示物体 = go;
        if (go == null) return;
        go.transform.localEulerZ = 0f;
        go.transform.TweenScale(ShownScale, 0.2f);
        Paint();
    }

    public void 更新Buff(BuffBase buff)
    {
        if (buff is not 元素标记 mark) return;
        羁绊类型 = mark.羁绊类型;
        元素图片 = mark.元素图片;
        if (元素标记显示物体 == null) return;
        Paint();
        Tweens.Kill(元素标记显示物体.transform);
        元素标记显示物体.transform.localScale = new Vector3(ShownScale, ShownScale, ShownScale);
    }

    public void UpDateBuff() => BuffVisual.Follow(元素标记显示物体, OwnerCharacter);

    public void 移除buff()
    {
        BuffVisual.Return(元素标记显示物体);
        元素标记显示物体 = null;
    }

    public BuffBase Clone() => this;

    /// <summary>The shatter pop of the element reaction: full size, then back to its shown size.</summary>
    public void 标记击碎()
    {
        if (元素标记显示物体 == null || !元素标记显示物体.activeInHierarchy) return;
        var tr = 元素标记显示物体.transform;
        Tweens.Kill(tr);
        tr.localScale = Vector3.One;
        tr.TweenScale(ShownScale, 0.1f);
    }

    void Paint()
    {
        var r = 元素标记显示物体.GetComponent<SpriteRenderer>();
        if (r == null) return;
        if (元素图片 != null) r.sprite = 元素图片;
        r.color = FunctionLibrary.Get元素Color32(羁绊类型);
    }
}
