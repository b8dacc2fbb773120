using System.Numerics;
using System.Text.Json.Serialization;

namespace Game;

public enum 移动类型 { None = 0, 线 = 1, 环绕 = 2, 静止 = 3 }

public enum 环绕方向 { None = 0, 逆时针 = 1, 顺时针 = 2 }

/// <summary>How the bullets of a node fly. Summed along a tree path, so it adds like the other attribute records.</summary>
public record struct MoveStruct
{
    public 移动类型 _移动类型;
    public Vector2 方向;
    /// <summary>Degrees per frame; positive turns counter-clockwise.</summary>
    public float 转向角度;
    public bool 均匀散射;
    public float 子弹速度;
    public int 子弹速度百分比;
    public int 速度百分比变化速度;
    public float 加速度;
    public 环绕方向 旋转方向;

    /// <summary>Speed in units per second after the percentage bonus.</summary>
    [JsonIgnore] public readonly float 实际速度 => 子弹速度 * (1f + 子弹速度百分比 / StaticType.比例);

    public static MoveStruct operator +(MoveStruct a, MoveStruct b) => new()
    {
        _移动类型 = b._移动类型 != 移动类型.None ? b._移动类型 : a._移动类型,
        方向 = a.方向,
        转向角度 = a.转向角度 + b.转向角度,
        均匀散射 = a.均匀散射 || b.均匀散射,
        子弹速度 = a.子弹速度 + b.子弹速度,
        子弹速度百分比 = a.子弹速度百分比 + b.子弹速度百分比,
        速度百分比变化速度 = a.速度百分比变化速度 + b.速度百分比变化速度,
        加速度 = a.加速度 + b.加速度,
        旋转方向 = b.旋转方向 != 环绕方向.None ? b.旋转方向 : a.旋转方向,
    };
}
