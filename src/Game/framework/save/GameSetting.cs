using Engine;

namespace Game;

/// <summary>Player settings, stored in the save record and edited in place by the settings screen.</summary>
public sealed class GameSetting
{
    public float 主音量;
    public float 音效音量;
    public float 弹幕透明度;
    public int 画质等级;
    public int 分辨率等级;
    public int 帧率等级;
    public int 垂直同步数;
    public bool 是否全屏;
    public bool 是否相机效果;
    public bool 是否自动攻击;
    public bool 是否显示伤害飘字;
    public bool 锁定摇杆位置;
    public Dictionary<按键类型, KeyCode> 按键设置;
    /// <summary>A label's font size is its authored size × (文字缩放 + 1.5).</summary>
    public float 文字缩放;

    public GameSetting Clone()
    {
        var c = (GameSetting)MemberwiseClone();
        if (按键设置 != null) c.按键设置 = new Dictionary<按键类型, KeyCode>(按键设置);
        return c;
    }
}
