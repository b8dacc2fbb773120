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

/// <summary>One guide step as the content file names it: picture addresses and the text key.</summary>
public sealed class 引导条目
{
    public List<string> 引导图片 = new();
    public string 引导文本 = "";
}

/// <summary>The guide table of the content: the steps by id, in order.</summary>
public sealed class 引导表 : IDataAsset
{
    public List<引导条目> 新手引导 = new();

    /// <summary>The steps with their pictures looked up by address.</summary>
    public 新手引导数据 ToGuide(Func<string, Sprite> picture) => new()
    {
        新手引导 = 新手引导.Select(e => new 引导结构
        {
            引导图片 = (e?.引导图片 ?? new()).Select(picture).ToList(),
            引导文本 = e?.引导文本 ?? "",
        }).ToList(),
    };
}

/// <summary>One line of the reward popup.</summary>
public struct RewardStruct
{
    public Sprite Icon;
    public int Num;
    public bool bNew;

    public RewardStruct(Sprite icon, int num, bool isNew = false) { Icon = icon; Num = num; bNew = isNew; }
}
