using System.Numerics;
using Engine;
using Game;

namespace Game.Desktop;

/// <summary>
/// Developer aid: `--ui-demo tips` opens the tips overlay with a toast, a description panel with
/// a confirm button, a reward popup and a guide step; `--ui-demo loaderror` shows the load-error panel, `--ui-demo popups` damage numbers;
/// `leaderboards`, `giftcode` and `ad` open the service screens and the stand-in video;
/// the menu screens: talents, codex, settings, menushop, weapons, choose, difficulty; `editor` the node-tree editor;
/// the in-run screens: hud, hudboss, pads, shop, offers, gift, pause, defeat, victory.
/// </summary>
static class UiDemo
{
    public static string Parse(string[] args)
    {
        for (int i = 0; i + 1 < args.Length; i++) if (args[i] == "--ui-demo") return args[i + 1];
        return null;
    }

    public static void Show(string which)
    {
        switch (which)
        {
            case "leaderboards": ServiceScreens.打开排行榜(); return;
            case "giftcode": ServiceScreens.打开兑换码(); return;
            case "editor":
                FunctionLibrary.WaitFrameToDo(EditorDemo.Show, 2);
                return;
            case "ad":
                FunctionLibrary.WaitFrameToDo(() => AdsManager.Instance?.ShowrewardedAds(() => Log.Info("ad reward granted")), 30);
                return;
        }
        if (which != "tips" && which != "loaderror" && which != "popups" && !MenuDemos.Has(which) && !RunDemos.Has(which)) { Log.Warn("Unknown --ui-demo: " + which); return; }
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.backgroundColor = SpriteFactory.Palette.Arena;
        for (int x = -9; x <= 9; x++)
            for (int y = -5; y <= 5; y++)
            {
                var tile = new GameObject("tile").AddComponent<SpriteRenderer>();
                tile.sprite = SpriteFactory.RoundedBox(64, 64, 10);
                tile.color = SpriteFactory.Palette.ArenaGrid;
                tile.transform.position = new Vector3(x * 1.2f, y * 1.2f, 0);
                tile.transform.localScale = new Vector3(1.1f, 1.1f, 1);
            }
        // The in-run screens take "shop"; the menu shop is "menushop".
        if (RunDemos.Has(which)) { RunDemos.Show(which); return; }
        if (MenuDemos.Has(which)) { MenuDemos.Show(which); return; }
        if (which == "loaderror") { LoadErrorPanel.Show(() => Log.Info("retry")); return; }
        if (which == "popups")
        {
            if (DataManager.Instance?._gameData?.游戏设置 is { } settings) settings.是否显示伤害飘字 = true;
            var popups = UIManager.Instance.GetUI<DamagePopups>();
            GameTask.Run(async () =>
            {
                for (int i = 0; ; i++)
                {
                    popups.SpawnDamageText(37 + i * 11, new Vector3(-3 + i % 7, (i % 3) - 1, 0), i % 4 == 0);
                    if (i % 5 == 0) popups.SpawnText("Level Up!", new Vector3(2, 2, 0), new Color32(105, 184, 212, 255));
                    await GameTask.Delay(80);
                }
            }, "popup demo");
            return;
        }
        var tips = UIManager.Instance.GetUI<TipsUI>();
        if (DataManager.Instance?._gameData?.UserData is { } user) user.新手引导Id = 0;
        tips.新手引导数据.新手引导.Add(new 引导结构
        {
            引导文本 = "拖动节点到武器树上来组装你的武器。攻击节点发射子弹，修饰节点改变下方子弹的属性。",
            引导图片 = new List<Sprite> { SpriteFactory.Arrow(80), SpriteFactory.Star(80) },
        });
        tips.ShowReward(new List<RewardStruct>
        {
            new(SpriteFactory.Star(128), 120, true),
            new(SpriteFactory.Circle(128), 3),
            new(SpriteFactory.RoundedBox(128, 96, 20), 1, true),
        });
        // Spread the parts over the screen so that one picture shows all four.
        tips.RewardRoot.localPosition = new Vector3(-450, 200, 0);
        tips.InformationRootParent.localPosition = new Vector3(480, 200, 0);
        tips.图片相对位置对象.parent.localPosition = new Vector3(0, -440, 0);
        // The guide dims what lies under it; lighter here so the other parts stay readable.
        tips.RookieRoot.gameObject.GetComponent<Engine.UI.Image>().color = new Color(0, 0, 0, 0.2f);
        tips.显示描述信息(
            "<size=120%><b>" + "分裂弹" + "</b></size>\n命中敌人时分裂成三颗小子弹。\n<size=80%>"
            + FunctionLibrary.SetText("伤害比例", 2500, true, 1, "\n")
            + FunctionLibrary.SetText("散射角度", 10, false, -1, "\n") + "</size>",
            new Color(0.06f, 0.07f, 0.11f, 0.96f), true, "购买", () => tips.ShowTips("已购买"));
        tips.ShowTips("存档已保存");
        FunctionLibrary.WaitFrameToDo(() => tips.显示新手引导(0), 20);
    }
}
