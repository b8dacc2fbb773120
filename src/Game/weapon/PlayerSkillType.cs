namespace Game;

/// <summary>The player event that fires a character skill.</summary>
public enum PlayerSkillType { 节点修改时触发 = 0, 穿梭时触发 = 1, 升级时触发 = 2, 受击时触发 = 3, 换弹时触发 = 4, 每波开始前 = 5, 每波结束后 = 6 }
