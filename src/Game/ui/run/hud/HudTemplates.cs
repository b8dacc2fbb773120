/*
 * Builds the canvases shown during a run: the main HUD, the touch sticks with their action
 * buttons, an empty overlay and the level-up banner. Each Build method creates a screen component
 * with its canvas, adds the visuals, stores the parts that change in the component's fields and
 * returns the canvas object. The main HUD and the sticks use small private helpers for repeated
 * pieces. Button handlers are methods of the screen component just created, except for pause,
 * which calls PauseUI directly.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The HUD, stick, overlay and level-up templates (reference 1920×1080, origin at the centre).</summary>
public static class HudTemplates
{
    /// <summary>Height of the HUD's top band (status, timer, wave number, boss bar): screens over the HUD start below it.</summary>
    public const float TopBand = 260f;

    /// <summary>
    /// The screen edges lie at x = ±960 and y = ±540, and a corner element's centre is the edge
    /// less a margin of 30 and half its size. The status panel, 680 by 176, thus lands at x = -960
    /// + 30 + 340 = -590 and y = 540 - 30 - 88 = 422.
    /// </summary>
    public static GameObject BuildMainUI()
    {
        var ui = RunLook.Screen<MainUI>(RunLook.HudOrder, out var canvas);
        var root = canvas.transform;

        // Top left: level badge and the three bars.
        var status = ScreenStyle.FramedPanel(root, "Status", new Color(0.05f, 0.06f, 0.1f, 0.78f), out _, new Vector2(680, 176), new Vector2(-960 + 30 + 340, 540 - 30 - 88), 2f, 22);
        var st = status.transform;
        var badge = ScreenStyle.RoundedPanel(st, "LevelBadge", ScreenStyle.Accent, new Vector2(118, 118), new Vector2(-340 + 16 + 59, 8), 20);
        badge.raycastTarget = false;
        ui.角色等级 = RunLook.Label(badge.transform, "", 34, Color.white, new Vector2(118, 60), new Vector2(0, 0), TextAnchor.MiddleCenter, true);
        ui.角色等级.text = "Lv:1";
        // Shared centre of the 500-wide bars: 60, so they run from -190 to 310, clear of the
        // badge, which ends at -206, and 30 inside the panel's right edge.
        float bx = -340 + 150 + 250;
        ui.BloodBar = RunLook.Bar(st, "BloodBar", RunLook.HealthColor, new Vector2(500, 42), new Vector2(bx, 50));
        ui.EnergyBar = RunLook.Bar(st, "EnergyBar", RunLook.EnergyColor, new Vector2(500, 34), new Vector2(bx, 6));
        ui.ExpBar = RunLook.Bar(st, "ExpBar", RunLook.ExpColor, new Vector2(500, 24), new Vector2(bx, -32));
        // The experience bar goes without its delta part. The object is hidden before the
        // reference is cleared, as it can no longer be reached through the field afterwards.
        ui.ExpBar.Delta.gameObject.SetActive(false);
        ui.ExpBar.Delta = null;
        RunLook.Label(st, "HP", 22, RunLook.HealthColor, new Vector2(60, 40), new Vector2(bx - 250 - 4, 50), TextAnchor.MiddleRight, true).gameObject.SetActive(false);
        // The 220-wide row is centred at -80, so its left edge falls at -190, in line with the
        // bars above.
        ui.goldCoinNum = CrystalCounter(st, new Vector2(bx - 140, -68));

        // Top centre: the wave timer (hidden in boss waves), the wave number and the boss bar.
        var timer = ScreenStyle.FramedPanel(root, "Timer", new Color(0.05f, 0.06f, 0.1f, 0.78f), out _, new Vector2(170, 110), new Vector2(0, 540 - 30 - 55), 2f, 22);
        ui.tRemainTime = RunLook.Label(timer.transform, "30", 72, Color.white, new Vector2(170, 110), Vector2.Zero, TextAnchor.MiddleCenter, true);
        ui.tRoundNum = RunLook.Label(root, "", 34, ScreenStyle.TextMain, new Vector2(400, 50), new Vector2(0, 540 - 170), TextAnchor.MiddleCenter, true);
        ui.tRoundNum.text = LanguageManager.GetLanguage("波次") + ":1";
        // The lowest element of the top band: its bottom edge is at 540 - 225 - 20 = 295, just
        // above the band's end at 540 - 260 = 280. Moving it down by more than 15 units means
        // raising TopBand too.
        ui.BossBloodBar = RunLook.Bar(root, "BossBloodBar", RunLook.BossColor, new Vector2(820, 40), new Vector2(30, 540 - 225));
        // As a child of the bar, the tag shows and hides with it. It ends at -420, 10 units left
        // of the bar's edge at -410.
        var bossTag = RunLook.Label(ui.BossBloodBar.transform, "BOSS", 30, new Color(1f, 0.8f, 1f, 1f), new Vector2(120, 40), new Vector2(-410 - 70, 0), TextAnchor.MiddleRight, true);
        bossTag.gameObject.Name = "BossTag";
        ui.BossBloodBar.Delta.gameObject.SetActive(false);
        ui.BossBloodBar.Delta = null;
        ui.BossBloodBar.gameObject.SetActive(false);

        // Top right: difficulty and mode, then the pause button.
        var mode = ScreenStyle.RoundedPanel(root, "Mode", ScreenStyle.Accent, new Vector2(300, 64), new Vector2(960 - 30 - 110 - 170, 540 - 30 - 32), 18);
        mode.raycastTarget = false;
        ui.模式背景 = mode;
        ui.模式名称 = RunLook.Label(mode.transform, "", 28, Color.white, new Vector2(200, 64), new Vector2(-40, 0), TextAnchor.MiddleCenter, true);
        var diff = ScreenStyle.RoundedPanel(mode.transform, "Difficulty", new Color(0, 0, 0, 0.45f), new Vector2(84, 48), new Vector2(100, 0), 14);
        diff.raycastTarget = false;
        ui.难度等级 = RunLook.Label(diff.transform, "0", 30, ScreenStyle.Gold, new Vector2(84, 48), Vector2.Zero, TextAnchor.MiddleCenter, true);
        var pause = ScreenStyle.RoundedPanel(root, "PauseButton", new Color(0.05f, 0.06f, 0.1f, 0.78f), new Vector2(90, 90), new Vector2(960 - 30 - 45, 540 - 30 - 45), 22);
        Ui.Image(pause.transform, "Icon", RunLook.PauseIcon, new Vector2(56, 56)).raycastTarget = false;
        // The button sits on the panel itself, so this panel keeps its raycastTarget while the
        // icon's is off; the other panels of the HUD's top band are decoration and have theirs
        // turned off.
        var pb = pause.AddComponent<CustomButton>();
        pb.按钮缩放倍数 = 1.08f;
        pb.audioClip = SoundClips.Get(SoundClips.Click);
        pb.SetOnClick(PauseUI.OpenPause);

        // Bottom centre: the end-dummy button.
        var end = RunLook.Button(root, "EndDummyButton", "结束打桩", new Vector2(300, 84), new Vector2(0, -540 + 200), ui.结束打桩, RunLook.Danger);
        ui.结束打桩按钮 = end.gameObject;
        return canvas.gameObject;
    }

    /// <summary>
    /// Within the 220-wide row the icon covers -110 to -80 and the number -70 to 110. The returned
    /// number label is the only part the caller keeps.
    /// </summary>
    static Text CrystalCounter(Transform parent, Vector2 position)
    {
        var row = Ui.Rect(parent, "Crystals", new Vector2(220, 36), position);
        var icon = Ui.Image(row, "Icon", RunLook.CrystalIcon, new Vector2(30, 30), new Vector2(-95, 0));
        icon.color = RunLook.Crystal; icon.raycastTarget = false;
        return RunLook.Label(row, "0", 30, RunLook.Crystal, new Vector2(180, 36), new Vector2(20, 0), TextAnchor.MiddleLeft, true);
    }

    /// <summary>
    /// The two 960 by 540 touch areas cover the lower left and lower right quarters of the screen.
    /// Dash and reload lie inside the fire area, so they are created after it to sit above it as
    /// later siblings, and both stand to the right of the fire stick's resting place.
    /// </summary>
    public static GameObject BuildJoystickUI()
    {
        var ui = RunLook.Screen<JoystickUI>(RunLook.JoystickOrder, out var canvas);
        var root = canvas.transform;
        // Each stick sits in a touch area of its half of the screen; touching anywhere there brings the stick under the finger.
        ui.Joystick = Stick(root, "MoveArea", new Vector2(-480, -270), new Vector2(-960 + 260, -540 + 260), StickSource.Keys);
        ui.FireJoystick = Stick(root, "FireArea", new Vector2(480, -270), new Vector2(960 - 420, -540 + 260), StickSource.Mouse);
        var dash = RunLook.Button(root, "DashButton", "穿梭", new Vector2(150, 150), new Vector2(960 - 130, -540 + 420), ui.穿梭, new Color(0.33f, 0.55f, 0.95f, 0.75f), 30);
        dash.GetComponent<Image>().sprite = SpriteFactory.Circle(128);
        // Simple draws the circle sprite whole across the button instead of slicing it into
        // borders.
        dash.GetComponent<Image>().type = ImageType.Simple;
        var reload = RunLook.Button(root, "ReloadButton", "换弹", new Vector2(120, 120), new Vector2(960 - 130, -540 + 230), ui.换弹, new Color(0.3f, 0.75f, 0.55f, 0.75f), 28);
        reload.GetComponent<Image>().sprite = SpriteFactory.Circle(128);
        reload.GetComponent<Image>().type = ImageType.Simple;
        return canvas.gameObject;
    }

    /// <summary>
    /// The area is the fully transparent touch surface and carries the stick component; ring, fill
    /// and handle ignore raycasts so that touches land on the area. The ring must be a child of the
    /// area, because FloatingJoystick moves it in its parent's coordinates.
    /// </summary>
    static FloatingJoystick Stick(Transform root, string name, Vector2 areaCentre, Vector2 stickPos, StickSource source)
    {
        var area = Ui.Panel(root, name, new Color(0, 0, 0, 0), new Vector2(960, 540), areaCentre);
        // The resting place is given in screen coordinates and converted to the area's: for the
        // movement stick, (-700, -280) less (-480, -270) gives (-220, -10).
        var bg = Ui.Image(area.transform, "Background", SpriteFactory.Ring(256, 0.06f), new Vector2(300, 300), stickPos - areaCentre);
        bg.color = new Color(1, 1, 1, 0.35f); bg.raycastTarget = false;
        var fill = Ui.Image(bg.transform, "Fill", SpriteFactory.Circle(256), new Vector2(290, 290));
        fill.color = new Color(1, 1, 1, 0.08f); fill.raycastTarget = false;
        var h = Ui.Image(bg.transform, "Handle", SpriteFactory.Circle(128), new Vector2(120, 120));
        h.color = new Color(1, 1, 1, 0.6f); h.raycastTarget = false;
        var stick = area.AddComponent<FloatingJoystick>();
        stick.background = bg.rectTransform;
        stick.handle = h.rectTransform;
        stick.handleRange = 0.8f;
        stick.deadZone = 0.1f;
        var input = area.AddComponent<FloatingJoystickInput>();
        // The input component does nothing until Stick is set, and Source picks whether keys or
        // the mouse drive this stick when no finger holds it.
        input.Stick = stick; input.Source = source;
        return stick;
    }

    /// <summary>
    /// Shares the main HUD's order value, but HUDUI.Init moves its root to the "UI" sorting layer.
    /// </summary>
    public static GameObject BuildHUDUI()
    {
        var ui = RunLook.Screen<HUDUI>(RunLook.HudOrder, out var canvas);
        return canvas.gameObject;
    }

    public static GameObject BuildLevelUpUI()
    {
        var ui = RunLook.Screen<LevelUpUI>(RunLook.GiftOrder, out var canvas);
        RunLook.Backdrop(canvas.transform, 0.4f);
        // Created between the backdrop and the label, so the glow is drawn behind the text.
        ui.RotateEffect = Ui.Image(canvas.transform, "RotateEffect", SpriteFactory.Glow(256), new Vector2(600, 600));
        ui.RotateEffect.color = ScreenStyle.Gold;
        RunLook.Label(canvas.transform, "Level Up!", 96, Color.white, new Vector2(900, 140), Vector2.Zero, TextAnchor.MiddleCenter, true);
        return canvas.gameObject;
    }
}
