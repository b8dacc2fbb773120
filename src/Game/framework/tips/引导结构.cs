using Engine;

namespace Game;

/// <summary>One step of the beginner guide: its pictures and the language key of its text.</summary>
public sealed class 引导结构
{
    public List<Sprite> 引导图片 = new();
    public string 引导文本 = "";
}

/// <summary>The beginner guide's steps, in order.</summary>
public sealed class 新手引导数据 : IDataAsset
{
    public List<引导结构> 新手引导 = new();
}

/// <summary>One line of the reward popup.</summary>
public struct RewardStruct
{
    public Sprite Icon;
    public int Num;
    public bool bNew;

    public RewardStruct(Sprite icon, int num, bool isNew = false) { Icon = icon; Num = num; bNew = isNew; }
}
