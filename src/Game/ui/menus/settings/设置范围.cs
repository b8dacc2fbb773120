namespace Game;

/// <summary>
/// The range and default of each slider setting. Stored values, slider moves and programmatic
/// changes all pass through <see cref="Clamp"/>, so no NaN or out-of-range value reaches the record.
/// </summary>
public readonly record struct 设置范围(float Min, float Max, float Default)
{
    public static readonly 设置范围 主音量 = new(0f, 1f, 1f);
    public static readonly 设置范围 音效音量 = new(0f, 1f, 1f);
    public static readonly 设置范围 弹幕透明度 = new(0.1f, 1f, 1f);
    public static readonly 设置范围 文字缩放 = new(-0.5f, 0.5f, 0f);

    /// <summary>NaN gives the default; anything else is held inside [Min, Max].</summary>
    public float Clamp(float v) => float.IsNaN(v) ? Default : Math.Clamp(v, Min, Max);

    /// <summary>Repairs the slider values of a loaded record (a hand edit, an older file).</summary>
    public static void 修正(GameSetting s)
    {
        s.主音量 = 主音量.Clamp(s.主音量);
        s.音效音量 = 音效音量.Clamp(s.音效音量);
        s.弹幕透明度 = 弹幕透明度.Clamp(s.弹幕透明度);
        s.文字缩放 = 文字缩放.Clamp(s.文字缩放);
    }
}
