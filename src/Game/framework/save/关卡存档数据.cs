namespace Game;

/// <summary>
/// Continue-run record (minimal; full record comes with the continue-run work). All zero means
/// there is no run to continue.
/// </summary>
[Serializable]
public struct 关卡存档数据
{
    public int 上一关Num;
}
