using Engine;
using Engine.UI;

namespace Game;

/// <summary>A mode button of the mode panel: a locked mode shows its lock and what opens it.</summary>
public sealed class 模式按钮 : Behaviour
{
    public 模式类型 Mode;
    /// <summary>The lock icon and the unlock condition, shown while the mode is locked.</summary>
    public GameObject 锁定标记;
    public Image 背景;
    public Color 开放颜色;
    public Color 锁定颜色 = ScreenStyle.Slot;

    /// <summary>Every mode but the standard one opens once the first difficulty has been beaten.</summary>
    public static bool 已开放(模式类型 mode, int 解锁难度等级) => mode == 模式类型.标准模式 || 解锁难度等级 > 0;

    public void 刷新(int 解锁难度等级)
    {
        bool open = 已开放(Mode, 解锁难度等级);
        if (锁定标记 != null) 锁定标记.SetActive(!open);
        if (背景 != null)
        {
            背景.color = open ? 开放颜色 : 锁定颜色;
            var b = GetComponent<CustomButton>();
            if (b != null) b.默认颜色 = 背景.color;
        }
    }
}
