using System.Globalization;
using Engine;

namespace Game;

/// <summary>A diagnostic skill: a toast naming its enemy and its duration.</summary>
public sealed class TestEnemySkill : EnemySkillBase
{
    /// <summary>Tool and test hook: sees every text before it is shown.</summary>
    public static event Action<string> Shown;

    public TestEnemySkill()
    {
        前摇 = 0.5f;
        后摇 = 0.5f;
    }

    protected override void 技能前摇() { }

    protected override void SkillBody()
    {
        var text = "怪物技能测试：" + EnemyBase.Name + 持续时间.ToString(CultureInfo.InvariantCulture);
        Shown?.Invoke(text);
        try { UIManager.Instance.GetUI<TipsUI>().ShowTips(text); }
        catch (Exception ex) { Log.Warn($"Toast not shown ({ex.GetType().Name}): {text}"); }
    }

    internal static void ResetStatics() => Shown = null;
}
