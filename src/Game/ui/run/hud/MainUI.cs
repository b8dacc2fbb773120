using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The in-run HUD: health, energy, experience and boss bars, crystals, level, wave timer and
/// number, difficulty and mode. It owns the rule of one boss bar at a time and ends the
/// training-dummy test.
/// </summary>
public sealed class MainUI : UIBase
{
    public Bar BloodBar;
    public Bar EnergyBar;
    public Bar ExpBar;
    public Bar BossBloodBar;
    public Text goldCoinNum;
    public Text tRemainTime;
    public Text tRoundNum;
    public Image 模式背景;
    public EnemyBase Boss;
    public float BossMaxBlood;
    public Text 角色等级;
    public bool 需要结束打桩;
    public GameObject 结束打桩按钮;
    public Text 难度等级;
    public Text 模式名称;

    public static readonly Color TimerWarning = new(1, 0, 0, 1);
    public static readonly Color TimerNormal = new(1, 1, 1, 1);

    // The values last written into the texts: a text is rebuilt only when its value changes,
    // so the per-frame refresh allocates no strings. MinValue means "not shown yet".
    int _shownGold = int.MinValue, _shownLevel = int.MinValue, _shownRound = int.MinValue;
    long _shownSeconds = long.MinValue;
    string _shownRoundLabel;

    protected override void Awake()
    {
        base.Awake();
        结束打桩按钮?.SetActive(false);
    }

    protected override void Init()
    {
        // The pause belongs to the whole run, not to the HUD: the entry stays good between waves.
        GameManager.Instance.返回回调.Push(PauseUI.OpenPause);
        if (ConfigManager.Instance.UIData?.GetUI(typeof(DamagePopups)) != null) UIManager.Instance.GetUI<DamagePopups>().Open();
        if (难度等级 != null) 难度等级.text = ArenaHooks.StaticDifficultyLevel().ToString(CultureInfo.InvariantCulture);
        var mode = LevelManager.Instance._模式类型;
        if (模式背景 != null) 模式背景.color = FunctionLibrary.GetNodeColorByNodeType((SkillNodeType)(int)mode);
        if (模式名称 != null) 模式名称.text = LanguageManager.GetLanguage(mode.ToString());
    }

    protected override void UnInit()
    {
        if (需要结束打桩) 结束打桩();
    }

    /// <summary>Tracks the first boss of a wave; a second one fights on as a common enemy.</summary>
    public void ShowBossBloodBar(EnemyBase enemyBase)
    {
        if (enemyBase == null) return;
        if (Boss == null || Boss.IsDestroyed)
        {
            Boss = enemyBase;
            BossMaxBlood = enemyBase.EnemyInformation.血量;
            BossBloodBar?.gameObject.SetActive(true);
        }
        else if (Boss != enemyBase) enemyBase.EnemyInformation.bBoss = false;
    }

    public void CloseBossBloodBar()
    {
        BossBloodBar?.gameObject.SetActive(false);
        Boss = null;
    }

    /// <summary>Dummy mode began: show the end button and remember to end it.</summary>
    public void 开始打桩()
    {
        结束打桩按钮?.SetActive(true);
        需要结束打桩 = true;
    }

    /// <summary>Ends the training-dummy test; a second call (button, then close) does nothing.</summary>
    public void 结束打桩()
    {
        if (!需要结束打桩) return;
        需要结束打桩 = false;
        // A run that ended meanwhile (the HUD closes on the way home) stays ended.
        if (GameManager.Instance.GameState != GameState.Over) GameManager.Instance.GameState = GameState.Pause;
        EventManager.DispatchEvent(EnemyBase.LevelEndEvent);
        if (UIManager.Instance.ContainsUI<ShopUI>()) UIManager.Instance.GetUI<ShopUI>().gameObject.SetActive(true);
        RunUiHooks.ReactivateEditor();
        if (UIManager.Instance.ContainsUI<JoystickUI>()) UIManager.Instance.GetUI<JoystickUI>().Close();
        RunUiHooks.UseMenuCursor();
        Close();
        LevelManager.Instance.LevelStart = false;
        LevelManager.Instance.remainTime = 0;
        FunctionLibrary.WaitFrameToDo(() => 结束打桩按钮?.SetActive(false), 2);
    }

    /// <summary>Shows or hides the wave-timer panel (the remaining-time text's parent).</summary>
    public void ShowWaveTimer(bool show) => tRemainTime?.transform.parent?.gameObject.SetActive(show);

    protected override void FixedUpdate()
    {
        var player = ArenaPlayer.Current;
        if (player == null || !IsOpen) return;
        Refresh(player);
    }

    // A paused game takes no physics steps: the HUD under a modal screen (the defeat dialog)
    // still shows the values of that moment, health 0 on a death included.
    protected override void LateUpdate()
    {
        if (Time.timeScale != 0 || !IsOpen) return;
        var player = ArenaPlayer.Current;
        if (player != null) Refresh(player);
    }

    /// <summary>One refresh of every value the HUD shows.</summary>
    public void Refresh(Player player)
    {
        var a = player.角色属性;
        BloodBar?.UpDateBar(player.当前血量, a.最大血量, a.血量恢复速度);
        EnergyBar?.UpDateBar(player.剩余能量值, a.最大能量值, a.能量回复速度);
        if (goldCoinNum != null && player.goldCoin != _shownGold)
        {
            _shownGold = player.goldCoin;
            goldCoinNum.text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", player.goldCoin);
        }
        if (角色等级 != null && player.角色局内等级 != _shownLevel)
        {
            _shownLevel = player.角色局内等级;
            角色等级.text = string.Format(CultureInfo.InvariantCulture, "Lv:{0}", player.角色局内等级);
        }
        var level = LevelManager.Instance;
        if (level.bBossLevel && Boss != null && !Boss.IsDestroyed)
        {
            float hp = Boss.EnemyInformation.血量;
            if (hp > BossMaxBlood) BossMaxBlood = hp;
            BossBloodBar?.UpDateBar(hp, BossMaxBlood, 0);
        }
        else if (tRemainTime != null)
        {
            float t = level.remainTime;
            bool warn = t <= 10;
            tRemainTime.color = warn ? TimerWarning : TimerNormal;
            tRemainTime.transform.localScale = warn ? new Vector3(1.2f, 1.2f, 1.2f) : Vector3.One;
            // The shown whole seconds, rounded as the format rounds; the bits tell -0 from 0.
            long seconds = BitConverter.SingleToInt32Bits(MathF.Round(t, MidpointRounding.AwayFromZero));
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                tRemainTime.text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", t);
            }
        }
        if (tRoundNum != null)
        {
            var label = LanguageManager.GetLanguage("波次");
            if (level.roundNum != _shownRound || !ReferenceEquals(label, _shownRoundLabel))
            {
                _shownRound = level.roundNum;
                _shownRoundLabel = label;
                tRoundNum.text = label + ":" + string.Format(CultureInfo.InvariantCulture, "{0:N0}", level.roundNum);
            }
        }
    }
}
