using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The defeat screen: one revive per run after a rewarded ad, or giving up.</summary>
public sealed class DefeatUI : UIBase
{
    public override bool Modal => true;

    public const float ReviveRadius = 20f;
    public RectTransform 面板;

    protected override void Init()
    {
        var player = ArenaPlayer.Current;
        if (player == null || player.复活过)
        {
            GiveUpGame();
            return;
        }
        if (UIManager.Instance.ContainsUI<JoystickUI>()) UIManager.Instance.GetUI<JoystickUI>().Close();
        Time.timeScale = 0;
        if (面板 != null) PopIn(面板);
    }

    protected override void UnInit() => Time.timeScale = 1;

    /// <summary>Revive button: the revive is the ad's reward.</summary>
    public void AdsContinueGame() => RunUiHooks.ShowRewardedAds(Continue);

    /// <summary>
    /// The revive: full health, every common enemy within 20 units dies. Once per run. The game
    /// stays paused under the defeat screen until the ad that paid for it has been closed.
    /// </summary>
    public void Continue()
    {
        var player = ArenaPlayer.Current;
        // A late or repeated reward (two ad requests, or after giving up) must not revive again.
        if (!IsOpen || player == null || player.复活过) return;
        player.当前血量 = player.角色属性.最大血量;
        var buffer = GameManager.Instance.collider2Ds;
        var p = player.transform.position;
        int n = Physics2D.OverlapCircle(new Vector2(p.X, p.Y), ReviveRadius, buffer, StaticType.EnemyLayer);
        // Collected first: a death may run its own queries on the shared buffer.
        var doomed = new List<EnemyBase>(n);
        for (int i = 0; i < n; i++)
        {
            var enemy = buffer[i] != null ? buffer[i].GetComponent<EnemyBase>() : null;
            if (enemy != null && !enemy.bBoss && !doomed.Contains(enemy)) doomed.Add(enemy);
        }
        foreach (var enemy in doomed) enemy.Dead();
        player.复活过 = true;
        if (!RunUiHooks.AdOnScreen()) { Resume(); return; }
        GameTask.Run(async () =>
        {
            await GameTask.WaitUntil(() => !RunUiHooks.AdOnScreen() || !IsOpen);
            Resume();
        }, "revive after the ad");
    }

    void Resume()
    {
        if (!IsOpen || IsDestroyed) return;
        UIManager.Instance.GetUI<JoystickUI>().OpenForRun();
        Close();
    }

    /// <summary>Give-up button: the run ends with the result screen.</summary>
    public void GiveUpGame()
    {
        Close();
        GameManager.Instance.GameOver();
    }
}
