namespace Game;

public enum SoundType { None = 0, 敌人死亡 = 1, 获取代币 = 2, 爆炸效果 = 3, 子弹命中 = 4, 角色升级 = 5 }

/// <summary>Sound clips by kind (clip names).</summary>
public sealed class SoundData : IDataAsset
{
    public Dictionary<SoundType, string> AudioClips = new();

    /// <summary>The clip of that kind, or null.</summary>
    public string GetAudioClip(SoundType _soundType) => AudioClips.TryGetValue(_soundType, out var c) ? c : null;
}

/// <summary>Screen templates by name; a screen's template is named after its screen type.</summary>
public sealed class UIData : IDataAsset
{
    public List<string> UIList = new();

    public string GetUI(Type screenType) => UIList.FirstOrDefault(n => n == screenType.Name);
}

/// <summary>What the bullet pool builds for one bullet kind.</summary>
public sealed class 子弹模板
{
    public string 名字;
    public string 图像;
    /// <summary>Radius of the bullet object before the size attribute scales it.</summary>
    public float 大小;
    /// <summary>Which bullet object the kind builds: a plain bullet, a trail, a death pool, a laser or a delayed strike.</summary>
    public 子弹形态 形态;
    /// <summary>Laser: beam length before the object's scale (30 when unset).</summary>
    public float 激光长度;
    /// <summary>Laser: milliseconds between damage passes.</summary>
    public int 间隔毫秒;
    /// <summary>Rectangle strike: its length factor.</summary>
    public float 延迟距离;
    /// <summary>Delayed strikes: seconds the bullet stays after the strike.</summary>
    public float 消亡延迟时间;
    /// <summary>Tint of the bullet as RRGGBB; the default bullet colour when empty.</summary>
    public string 颜色;
    /// <summary>A dark rim around the bullet, so it reads on any floor (enemy bullets).</summary>
    public bool 描边;
}

/// <summary>The bullet object a kind's template builds.</summary>
public enum 子弹形态 { 普通 = 0, 拖尾 = 1, 死亡水潭 = 2, 激光 = 3, 矩形延迟 = 4, 延迟地刺 = 5, 红色警示圈延迟 = 6 }

/// <summary>Bullet templates by kind, with the template used for kinds that have none.</summary>
public sealed class 子弹列表 : IDataAsset
{
    public 子弹模板 默认子弹;
    public Dictionary<子弹枚举, 子弹模板> Bullets = new();

    public 子弹模板 GetBulletByEnum(子弹枚举 _子弹枚举) => Bullets.TryGetValue(_子弹枚举, out var t) && t != null ? t : 默认子弹;
}

/// <summary>Enemy and boss templates by tier, and the training dummy.</summary>
public sealed class 怪物列表 : IDataAsset
{
    public Dictionary<int, List<string>> Bosses = new();
    public Dictionary<int, List<string>> Enemies = new();
    public string 木桩;
    /// <summary>How each enemy template is built, by template name.</summary>
    public Dictionary<string, 怪物定义> 定义 = new();
}

/// <summary>The arena's measures: the square's half-size (the pit's largest radius), the walls and the four pads.</summary>
public sealed class 竞技场数据 : IDataAsset
{
    public float 最大半径 = 40f;
    public float 墙厚 = 2f;
    public float 进化台半径 = 2.5f;
    public float 进化台倒计时 = 2f;
    public List<进化台数据> 进化台 = new();
}

/// <summary>One evolution pad: its colour (six hexadecimal digits) and where it first stands.</summary>
public sealed class 进化台数据
{
    public string 颜色;
    public float[] 位置;
}

/// <summary>The pick-ups the content spawns by name: effect pick-ups and gravity fields.</summary>
public sealed class 道具列表 : IDataAsset
{
    public List<道具数据> 道具 = new();
    public List<引力场数据> 引力场 = new();
}

/// <summary>One effect pick-up: what it does when touched, its scale, its timed end and its tint.</summary>
public sealed class 道具数据
{
    public string 名字;
    public PropEffectBase 效果;
    public float 初始大小 = 1f;
    public bool 计时消亡;
    public float 计时消亡时间 = 3f;
    public string 颜色 = "FFFFFF";
    /// <summary>Drawn as a ring on the ground (an area that works while the player stands in it).</summary>
    public bool 区域;
}

/// <summary>A gravity field: its pull radius before the carrier's scale.</summary>
public sealed class 引力场数据
{
    public string 名字;
    public float 引力半径;
    /// <summary>Radius of the drawn disc before scaling (a carrier's size scales it, not the pull).</summary>
    public float 精灵半径 = 0.5f;
    public string 颜色 = "603090";
}
