using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game;

/// <summary>
/// One leaderboard list: the top 50 of its statistic with rank, avatar, nickname and time. Reloads
/// when it is active and flagged. Rows are kept between loads; a load rewrites only as many rows as
/// it got. Entries and profile fields are outside input: text is shown plain, never as markup.
/// </summary>
public sealed class 排行榜组件 : Behaviour
{
    public const int 条目上限 = 50;
    public const string 用户类 = "_User";
    public const string 未知用户 = "未知用户";
    public const string 头像获取失败 = "获取失败！";
    static readonly string[] 用户字段 = { "nickname", "avatar" };

    public Template Item;
    public Transform Root;
    public string rankMobile = "";
    public bool 需要更新数据;

    /// <summary>Loads finished since creation (tests).</summary>
    public int LoadCount { get; private set; }

    protected override void OnEnable() => ReloadIfFlagged();

    // A board that is already showing when the screen flags it reloads at once, not only at the next activation.
    protected override void Update() => ReloadIfFlagged();

    void ReloadIfFlagged()
    {
        if (!需要更新数据) return;
        需要更新数据 = false;
        Init();
    }

    public void Init() => GameTask.Run(Load, "排行榜组件.Init");

    internal async Task Load()
    {
        var entries = await GameServices.Leaderboards.QueryAsync(rankMobile, 用户类, 0, 条目上限, 用户字段);
        if (!EngineObject.IsAlive(this) || entries == null) return;
        int count = Math.Min(entries.Count, 条目上限);
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry == null) continue;
            var row = i < Root.childCount ? Root.GetChild(i).gameObject : Item.Instantiate(Root);
            row.SetActive(true);
            Fill(row, entry);
        }
        LoadCount++;
    }

    static void Fill(GameObject row, LeaderboardEntry entry)
    {
        var t = row.transform;
        SetText(t, "排名", Fmt.Format("{0}", (long)entry.Rank + 1));
        var avatar = t.Find("头像")?.gameObject;
        var fields = entry.UserFields;
        if (fields != null)
        {
            if (fields.TryGetValue("avatar", out var url) && !string.IsNullOrEmpty(url) && avatar != null)
            {
                avatar.SetActive(true);
                avatar.transform.localScale = System.Numerics.Vector3.One;
                var raw = avatar.GetComponent<RawImage>();
                if (raw != null) SetHeadTexture(url, raw);
            }
            else avatar?.SetActive(false);
            SetText(t, "用户名", fields.TryGetValue("nickname", out var nick) && nick != null ? nick : LanguageManager.GetLanguage(未知用户));
        }
        else avatar?.SetActive(false);
        t.Find("所用角色和武器")?.gameObject.SetActive(false);
        SetText(t, "用时", 用时文本(entry.Value));
    }

    /// <summary>Seconds as "hh:mm:ss" (whole days not shown); a value no time span can hold shows dashes.</summary>
    public static string 用时文本(double seconds)
    {
        if (double.IsNaN(seconds) || double.IsInfinity(seconds) || seconds < 0 || seconds > TimeSpan.MaxValue.TotalSeconds / 2)
            return "--:--:--";
        return TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    static void SetText(Transform row, string child, string text)
    {
        var label = row.Find(child)?.gameObject.GetComponent<Text>();
        if (label == null) return;
        label.richText = false;
        label.text = text;
    }

    /// <summary>Fetches an avatar into the image; a failure is logged and leaves the image as it was.</summary>
    public static void SetHeadTexture(string url, RawImage image) => GameTask.Run(async () =>
    {
        TextureData texture;
        try { texture = await GameServices.Avatars.LoadAsync(url); }
        catch (Exception)
        {
            Log.Error(头像获取失败);
            return;
        }
        if (texture != null && EngineObject.IsAlive(image)) image.texture = texture;
    }, nameof(SetHeadTexture));
}
