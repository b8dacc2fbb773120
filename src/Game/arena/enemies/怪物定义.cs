namespace Game;

/// <summary>How one enemy template is built: its kind, authored stats, look, collider and mover.</summary>
public sealed class 怪物定义
{
    /// <summary>"Enemy", "Boss" or "木桩" (the training dummy).</summary>
    public string 种类 = "Enemy";
    public int 攻击力;
    public int 血量;
    /// <summary>Radius of the circle collider and of the drawn body.</summary>
    public float 半径 = 0.5f;
    /// <summary>Body colour as six hexadecimal digits.</summary>
    public string 颜色 = "FF5460";
    /// <summary>circle, star, box, glow, ring or arrow.</summary>
    public string 形状 = "circle";
    /// <summary>Walking speed; 0 means the enemy has no mover.</summary>
    public float 速度;
    public float 转向速度 = 1f;
    /// <summary>Which mover walks the enemy: "直行" (straight, turning) or "蛇形" (a snake dragging its child bodies).</summary>
    public string 移动 = 直行;
    /// <summary>Spacing of the snake's trail points.</summary>
    public float 蛇形间距 = 0.1f;
    /// <summary>The enemy's skills; every enemy object gets its own copies.</summary>
    public List<EnemySkillBase> 技能 = new();
    /// <summary>Template name of the child bodies, if any.</summary>
    public string 子体;
    /// <summary>Local spawn points of the child bodies.</summary>
    public List<float[]> 子体位置 = new();
    /// <summary>Children are spawned without a parent transform (a snake's segments always are).</summary>
    public bool 子体独立;

    public const string 直行 = "直行", 蛇形 = "蛇形";
}

/// <summary>The authored stats of an enemy.</summary>
public struct EnemyInformation
{
    public int 攻击力;
    public int 血量;
    public bool bBoss;
}
