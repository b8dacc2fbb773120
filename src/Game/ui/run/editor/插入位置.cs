namespace Game;

/// <summary>Where a node dropped on an insertion marker of target T goes.</summary>
public enum 插入位置
{
    /// <summary>T's sibling just before T.</summary>
    上 = 0,
    /// <summary>T's sibling just after T.</summary>
    下 = 1,
    /// <summary>Takes T's place; T becomes its child.</summary>
    前 = 2,
    /// <summary>T's last child.</summary>
    后 = 3,
}
