using Engine;
using Engine.UI;

namespace Game;

/// <summary>The panel that holds the gift-code form: a code field, the redeem button and a close button.</summary>
public sealed class 兑换码面板 : UIBase
{
    public const int 兑换码长度上限 = 64;

    public 兑换码UI 兑换码;
    public InputField 输入框;
    public RectTransform 显示面板;

    protected override void Init()
    {
        if (显示面板 != null) PopIn(显示面板);
        GameManager.Instance.返回回调.Push(Close);
    }

    protected override void UnInit() { }
}
