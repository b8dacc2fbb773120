/*
 * Opens a single menu screen by name after writing sample values into the loaded account. Has
 * checks a name and Show does the work; an unknown name still changes the common values but opens
 * nothing. The values are written before the screen is requested, so it finds them as it opens.
 */
using Engine;
using Game;

namespace Game.Desktop;

/// <summary>Developer aid: opens one menu screen over a sample account.</summary>
static class MenuDemos
{
    /// <summary>
    /// Must stay in step with the cases in Show: a name listed here without a case passes Has but
    /// opens no screen. Matching is case-sensitive.
    /// </summary>
    static readonly string[] Names = { "talents", "codex", "settings", "menushop", "weapons", "choose", "difficulty", "modes" };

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
                // Assigning by key replaces an earlier value, so showing the demo again does not
                // add up the points.
                data.天数加点["射击速度"] = 3;
                data.天数加点["最大血量"] = 2;
                data.天数加点["暴击率"] = 1;
                UIManager.Instance.GetUI<TalentUI>();
                break;
            case "settings":
                UIManager.Instance.GetUI<SettingUI>();
                break;
            case "menushop":
                // One card just used, so both states show.
                Prefs.SetString("免费钻石_每日", FreeShopButton.存储形式(DateTime.Now.AddMinutes(90)));
                // With its key gone, the half-hour offer has no stored time, in contrast to the
                // daily one set 90 minutes ahead.
                Prefs.DeleteKey("免费钻石_半小时");
                UIManager.Instance.GetUI<OutGameShopUI>();
                break;
            case "weapons":
            {
                var ui = UIManager.Instance.GetUI<WeaponUI>();
                // Selects the third entry, so the weapon list must have built at least three by
                // the time the screen is returned.
                ui.选择(ui.GunRoot.GetChild(2).GetComponent<WeaponEntry>());
                break;
            }
            case "choose":
            {
                var guns = ConfigManager.Instance.gunDataList.GunStructs;
                var characters = ConfigManager.Instance._角色列表.CharacterDatas;
                data.已解锁武器.Add(guns[0].名字);
                data.已解锁角色.Add(characters[0].名字);
                data.UserData.GoldCoin = 260;
                // The last choice names the same gun and character that were unlocked just above,
                // so the remembered selection refers to items the account owns.
                data.UserData.上次选择数据 = new 上次选择数据 { 难度 = 1, 角色名 = characters[0].名字, 武器名 = guns[0].名字 };
                UIManager.Instance.GetUI<ChooseUI>();
                break;
            }
            case "difficulty":
            {
                data.已解锁武器.Add(ConfigManager.Instance.gunDataList.GunStructs[0].名字);
                data.已解锁角色.Add(ConfigManager.Instance._角色列表.CharacterDatas[0].名字);
                data.UserData.解锁难度等级 = 2;
                data.UserData.上次选择数据 = new 上次选择数据 { 难度 = 2 };
                var ui = UIManager.Instance.GetUI<ChooseUI>();
                // Index 2 is the button matching the difficulty of 2 remembered above.
                ui._难度等级切换._难度等级按钮s[2].显示提示信息();
                break;
            }
            case "codex":
                UIManager.Instance.GetUI<TuJianUI>();
                break;
            case "modes":
            {
                // The mode panel of a new account: every mode but the standard one locked.
                data.已解锁武器.Add(ConfigManager.Instance.gunDataList.GunStructs[0].名字);
                data.已解锁角色.Add(ConfigManager.Instance._角色列表.CharacterDatas[0].名字);
                // Index 0 is sure to exist after the two additions above, though an account with
                // earlier unlocks supplies its own first entries.
                data.UserData.上次选择数据 = new 上次选择数据 { 难度 = 1, 角色名 = data.已解锁角色[0], 武器名 = data.已解锁武器[0] };
                var ui = UIManager.Instance.GetUI<ChooseUI>();
                // Opening the mode panel waits for a delay of 2 so that the screen beneath it is
                // set up first.
                FunctionLibrary.WaitFrameToDo(ui.打开模式选择界面, 2);
                break;
            }
        }
    }
}
