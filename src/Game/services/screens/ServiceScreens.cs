namespace Game;

/// <summary>The open calls of the service screens, for the title screen's buttons.</summary>
public static class ServiceScreens
{
    public static LeaderboardsUI 打开排行榜()
    {
        var ui = UIManager.Instance.GetUI<LeaderboardsUI>();
        ui.Open();
        return ui;
    }

    public static 兑换码面板 打开兑换码()
    {
        var ui = UIManager.Instance.GetUI<兑换码面板>();
        ui.Open();
        return ui;
    }

    public static void 上传云存档() => DataManager.Instance?.上传云存档();

    public static void 下载云存档() => DataManager.Instance?.下载云存档();
}
