namespace Game;

/// <summary>The mutable damage of one hit, handed to the on-hit effects; their edits feed the same hit's formula.</summary>
public sealed class 伤害值类
{
    public int atk;
    /// <summary>Extra damage ratio in 1/10000 that on-hit effects add to.</summary>
    public int 伤害比例;

    public 伤害值类(int atk) => this.atk = atk;
}

public enum 攻击类型 { 无 = 0, 点 = 1, 线 = 2 }
