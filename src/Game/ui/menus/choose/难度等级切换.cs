using Engine;

namespace Game;

/// <summary>The row of difficulty buttons: sets them up and reselects the difficulty of the last run started.</summary>
public sealed class 难度等级切换 : Behaviour
{
    /// <summary>The buttons in level order: level k sits at position k − 1.</summary>
    public readonly List<难度等级按钮> _难度等级按钮s = new();
    public Color32 选择颜色 = new(255, 205, 90, 255);
    public Color32 未选择颜色 = new(36, 41, 59, 255);

    public void Init()
    {
        foreach (var b in _难度等级按钮s) b.Init();
        int last = DataManager.Instance._gameData.UserData.上次选择数据?.难度 ?? 0;
        var pick = 可选等级(last);
        if (pick == null) return;
        if (pick.难度等级 != last && last != 0)
            Log.Info(Fmt.Format("Last difficulty {0} is not offered; level {1} is selected instead.", last, pick.难度等级));
        pick.设置深渊属性增强();
    }

    /// <summary>
    /// The button a run may start at for a wished level: that level when the row offers it open, else
    /// the highest open level below it, else the first level. A save from another build or an older
    /// copy can name a level the row has not, and a run must never start at a level the row cannot show.
    /// </summary>
    public 难度等级按钮 可选等级(int wished)
    {
        难度等级按钮 best = null;
        foreach (var b in _难度等级按钮s)
            if (b.已开放 && b.难度等级 <= Math.Max(wished, 1) && (best == null || b.难度等级 > best.难度等级)) best = b;
        return best ?? (_难度等级按钮s.Count > 0 ? _难度等级按钮s[0] : null);
    }

    /// <summary>Whether the level is one this row offers and has open.</summary>
    public bool 提供(int level) => _难度等级按钮s.Exists(b => b.难度等级 == level && b.已开放);
}
