using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The leaderboard screen: one board per difficulty behind tabs. Opening it flags every board for
/// a reload at most once a minute; openings within the minute show the rows already loaded.
/// </summary>
public sealed class LeaderboardsUI : UIBase
{
    public const float 重新加载间隔 = 60f;

    public List<排行榜组件> 排行榜 = new();
    public RectTransform 显示面板;
    public RectTransform 标签根;
    public float 间隔;

    protected override void Init()
    {
        if (标签根 != null) FunctionLibrary.刷新布局(标签根, 1);
        if (显示面板 != null) PopIn(显示面板);
        GameManager.Instance.返回回调.Push(Close);
        if (显示面板 != null) FunctionLibrary.刷新布局(显示面板, 1);
        if (间隔 <= 0f)
        {
            间隔 = 重新加载间隔;
            foreach (var board in 排行榜) if (board != null) board.需要更新数据 = true;
        }
    }

    protected override void UnInit() { }

    protected override void Update() => 间隔 -= Time.deltaTime;

    /// <summary>Shows the board at <paramref name="index"/> and hides the others (the tabs).</summary>
    public void ShowBoard(int index)
    {
        for (int i = 0; i < 排行榜.Count; i++)
            排行榜[i]?.gameObject.SetActive(i == index);
    }
}
