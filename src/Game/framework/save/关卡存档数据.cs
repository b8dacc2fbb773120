using System.Text.Json.Serialization;

namespace Game;

/// <summary>
/// The continue-run record: the run as it stood at the start of the last wave reached.
/// <see cref="上一关Num"/> 0 means it holds no run.
/// </summary>
public sealed class 关卡存档数据
{
    public int 上一关Num;
    public 模式类型 _模式类型;
    public int 难度等级;
    public 深渊属性增强 _深渊属性增强;
    public float 已经用时;
    public string 选择的角色;
    public string 选择的武器;
    public 角色属性 额外角色属性;
    public List<触发效果节点> 额外技能效果列表;
    public 序列化子弹属性 额外子弹属性;
    public Dictionary<string, int> 升级信息列表;
    public 序列化SkillNode 根节点;
    public Dictionary<string, int> NodeBag;
    public int 角色局内等级;
    public int 当前经验值;
    public int ShopLevel;
    public float[] SkillNodePercent;
    public int goldCoin;
    public int 升级花费;
    /// <summary>The run's one revive is spent: a continued run does not offer it again.</summary>
    public bool 复活过;

    [JsonIgnore] public bool 有存档 => 上一关Num > 0;
}
