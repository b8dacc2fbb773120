using Engine;
using Game;

namespace Game.Desktop;

/// <summary>Developer aid: opens one menu screen over a sample account.</summary>
static class MenuDemos
{
    static readonly string[] Names = { "talents", "codex", "settings", "shop", "menushop", "weapons" };

    public static bool Has(string which) => Array.IndexOf(Names, which) >= 0;

    public static void Show(string which)
    {
        var data = DataManager.Instance._gameData;
        data.UserData.UserLevel = 6;
        data.UserData.ZuanShiNum = 128;
        data.游戏设置.主音量 = 0.8f;
        data.游戏设置.音效音量 = 0.6f;
        switch (which)
        {
            case "talents":
                data.天数加点["射击速度"] = 3;
                data.天数加点["最大血量"] = 2;
                data.天数加点["暴击率"] = 1;
                UIManager.Instance.GetUI<TalentUI>();
                break;
            case "settings":
                UIManager.Instance.GetUI<SettingUI>();
                break;
            case "shop":
            case "menushop":
                // One button just used, so both states show.
                Prefs.SetString("每日钻石", FreeShopButton.存储形式(DateTime.Now.AddMinutes(90)));
                Prefs.DeleteKey("免费钻石");
                UIManager.Instance.GetUI<OutGameShopUI>();
                break;
            case "weapons":
            {
                var ui = UIManager.Instance.GetUI<WeaponUI>();
                ui.选择(ui.GunRoot.GetChild(2).GetComponent<WeaponEntry>());
                break;
            }
            case "codex":
                UIManager.Instance.GetUI<TuJianUI>();
                break;
        }
    }
}
