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
        int i = last == 0 ? 0 : last - 1;
        // A save may name a level this build no longer has; then nothing is reselected.
        if (i < 0 || i >= _难度等级按钮s.Count)
        {
            Log.Warn(Fmt.Format("Last difficulty {0} has no button; nothing reselected.", last));
            return;
        }
        _难度等级按钮s[i].设置深渊属性增强();
    }
}
