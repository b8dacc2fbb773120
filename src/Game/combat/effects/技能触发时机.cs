namespace Game;

/// <summary>When an effect runs on a bullet.</summary>
public enum 技能触发时机 { 生成前触发 = 0, 生成时触发 = 1, 命中时触发 = 2, 消亡时触发 = 3, 帧刷新触发 = 4, 击杀时触发 = 5 }
