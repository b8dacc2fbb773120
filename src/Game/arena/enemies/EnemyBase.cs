using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The enemy character: a pooled template with a sprite, a circle collider and authored stats.
/// Activation scales the stats to the wave and the run's difficulty, starts the spawn-timing
/// skills and spawns the child bodies; damage comes only through <see cref="BeAttacked"/>.
/// </summary>
public class EnemyBase : CharacterBase, IEnemyBuffTarget
{
    public const string LevelEndEvent = "LevelEnd";
    public const float FlashSeconds = 0.1f;
    public const float PoolReturnSeconds = 10f;
    public const int BossOrbCount = 10;

    public SpriteRenderer Sprite;
    public EnemyInformation 配置怪物信息;
    public EnemyInformation EnemyInformation;
    public Template coin;
    public bool bSkilling;
    // The skill routine's own recovery; a freeze holds skills apart from it, so neither frees the other's hold.
    bool _skillRecovered = true;
    /// <summary>New skills may start: the last one has recovered and no freeze holds them.</summary>
    public bool bCanSkill { get => _skillRecovered && !bFrozen; set => _skillRecovered = value; }
    public bool bFrozen { get; set; }
    public List<EnemySkillBase> Skills = new();
    public List<Transform> 子体位置 = new();
    public Template 子体预设;
    public bool 字体不到父体上;
    public List<EnemyBase> 子体们 = new();
    public EnemyBase 父体;
    public CircleCollider2D circleCollider2D;
    public Color 默认颜色;
    public Template DeadVFX;
    public Collider2D[] colliders;

    IEnemyMover _mover;
    // Counts activations, so a delayed action of an earlier life leaves this one alone.
    protected int Life;

    public bool bBoss => EnemyInformation.bBoss;
    public IEnemyMover MoveBase => _mover ??= GetComponent<IEnemyMover>();
    public float ColliderRadius => circleCollider2D != null ? circleCollider2D.radius : 0.5f;

    /// <summary>From this wave on, damage shrinks by 10 / wave.</summary>
    protected virtual int 减伤起始波次 => 11;
    /// <summary>Whether hits count toward the run's total damage.</summary>
    protected virtual bool 计入总伤害 => true;

    protected override void Awake()
    {
        base.Awake();
        characterType = CharacterType.Enemy;
        Sprite ??= GetComponentInChildrenOrSelf<SpriteRenderer>();
        if (Sprite != null) 默认颜色 = Sprite.color;
        colliders ??= new Collider2D[10];
        gameObject.Tag = "Enemy";
        circleCollider2D ??= GetComponent<CircleCollider2D>();
        // Pooled enemies keep listening, so an enemy handed out before its first frame is cleared too.
        EventManager.AddEvent(LevelEndEvent, 清理);
        EventManager.AddEvent(GameManager.GameEndEvent, 清理);
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveEvent(LevelEndEvent, 清理);
        EventManager.RemoveEvent(GameManager.GameEndEvent, 清理);
    }

    protected override void OnEnable()
    {
        Life++;
        if (_flashLeft > 0f && Sprite != null) Sprite.color = 默认颜色;
        _flashLeft = 0f;
        InitEnemyInformation();
        bSkilling = false;
        bCanSkill = true;
        bFrozen = false;
        bDead = false;
    }

    /// <summary>
    /// Counted toward the boss-wave cap by the spawner. Only such an enemy gives its place back when
    /// it leaves: summons, split-offs and child bodies were never counted, and uncounting them let the
    /// cap drift upwards with every one killed.
    /// </summary>
    public bool 计入同屏上限;

    protected override void OnDisable()
    {
        if (!计入同屏上限) return;
        计入同屏上限 = false;
        SpawnEnemy.当前同屏怪物数 -= 1;
    }

    protected override void FixedUpdate()
    {
        for (int i = 0; i < Skills.Count; i++)
            if (Skills[i]._技能触发时机 == 技能触发时机.帧刷新触发) Skills[i].SkillTick(Time.fixedDeltaTime);
    }

    T GetComponentInChildrenOrSelf<T>() where T : class => GetComponent<T>() ?? gameObject.GetComponentInChildren<T>(true);

    /// <summary>Scales the authored stats to the wave and the pit, starts spawn-timing skills and spawns the children.</summary>
    public void InitEnemyInformation()
    {
        int r = LevelManager.Instance.roundNum;
        int A = 配置怪物信息.攻击力;
        EnemyInformation.血量 = 波次血量(配置怪物信息.血量, r);
        EnemyInformation.攻击力 = A + r / 10;
        根据深渊进行属性增强();

        for (int i = 0; i < Skills.Count; i++)
        {
            var skill = Skills[i];
            skill.InitSkill(this);
            if (skill._技能触发时机 == 技能触发时机.生成时触发) skill.DoSkill();
        }

        if (子体预设 == null) return;
        for (int i = 0; i < 子体位置.Count; i++)
        {
            var t = 子体位置[i];
            // The pool activates the child, which sets itself up; it is not set up a second time.
            var go = PoolManager.Instance.GetGameObject(子体预设.Name, 子体预设, 字体不到父体上 ? null : t, t.position, 0f, 1f);
            var child = go.GetComponent<EnemyBase>();
            if (child == null) continue;
            子体们.Add(child);
            child.父体 = this;
            int life = Life;
            FunctionLibrary.WaitSecondToDo(() =>
            {
                if (life == Life && child.父体 == this) EnemyInformation.血量 = SaturatingInt.Add(EnemyInformation.血量, child.EnemyInformation.血量);
            }, 0.1f);
        }
    }

    /// <summary>
    /// Health of an enemy of authored health <paramref name="H"/> at wave <paramref name="r"/>. Deep
    /// endless waves pass the 32-bit range (from about wave 520), so it is worked out in 64 bits and
    /// held at the largest health instead of wrapping to an enemy that dies at the first hit.
    /// </summary>
    public static int 波次血量(int H, int r)
    {
        long k = r / 5;
        float k3 = k * k * k;
        long q = (long)r * H / 2;
        long 血量 = SaturatingInt.ToLong(k3 * H / 5f + H + q);
        if (r >= 31) 血量 = SaturatingInt.Multiply(血量, (r - 20) / 5);
        return SaturatingInt.From(血量);
    }

    /// <summary>Applies the pit's health and damage multipliers.</summary>
    public void 根据深渊进行属性增强()
    {
        var pit = LevelManager.Instance.深渊;
        var m = pit != null ? pit.属性增强 : default;
        EnemyInformation.血量 = SaturatingInt.From((1f + m.血量增强 / StaticType.比例) * EnemyInformation.血量);
        float atk = (1f + m.伤害增强 / StaticType.比例) * EnemyInformation.攻击力;
        EnemyInformation.攻击力 = (int)Math.Round((double)atk, MidpointRounding.ToEven);
    }

    /// <summary>Health lost to a hit of <paramref name="atk"/> at wave <paramref name="r"/>, from <paramref name="fromWave"/> on reduced by 10 / r (at most to a fifth).</summary>
    public static int 受到的伤害(int atk, int r, int fromWave)
    {
        if (r < fromWave) return atk;
        float d = MathF.Max(10f / r, 0.2f) * atk;
        return Mathf.RoundToInt(d);
    }

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list)
    {
        if (EnemyInformation.血量 <= 0) { Dead(); return; }
        atk = ApplyBeAttackCallBack(atk, list);
        if (atk < 1) return;
        if (计入总伤害) GameManager.Instance.结算数据.造成总伤害 += (ulong)atk;

        EnemyInformation.血量 -= 受到的伤害(atk, LevelManager.Instance.roundNum, 减伤起始波次);
        Flash();

        if (EnemyInformation.血量 <= 0)
        {
            if (list is { Count: > 0 } && list[0] is Bullet bullet)
                bullet.BulletDoEffect(技能触发时机.击杀时触发, new List<object> { this });
            Dead();
        }

        if (!bBoss) Punch(transform);

        if (父体 != null) 父体.BeAttacked(atk, bBaoJi, list);
        else ArenaHooks.SpawnDamageText(atk, bBaoJi, transform.position);

        if (!bDead) CombatSound.Play(SoundType.子弹命中);
    }

    // The flash ends by a timer in Update rather than a delayed action per hit: hits allocate nothing.
    float _flashLeft;

    protected void Flash()
    {
        if (Sprite == null) return;
        Sprite.color = new Color(1, 0, 0, 1);
        _flashLeft = FlashSeconds;
    }

    protected override void Update()
    {
        base.Update();
        if (_flashLeft <= 0f) return;
        _flashLeft -= Time.deltaTime;
        if (_flashLeft <= 0f && Sprite != null) Sprite.color = 默认颜色;
    }

    protected static void Punch(Transform t)
    {
        t.TweenPunchScale(new Vector3(0.8f, 0.8f, 1f), 0.1f, Ease.OutBack, Vector3.One, 0.3f);
    }

    public override void Dead()
    {
        // activeSelf, not activeInHierarchy: a child body under its dead parent must still die with it.
        if (!gameObject.activeSelf || GameManager.Instance.GameState != GameState.Running || bDead) return;
        bDead = true;
        base.Dead();

        for (int i = 0; i < Skills.Count; i++)
            if (Skills[i]._技能触发时机 == 技能触发时机.消亡时触发) Skills[i].DoSkill();

        MainCamera.Instance?.镜头缩放();
        var pos = transform.position;
        if (DeadVFX != null)
        {
            var vfx = PoolManager.Instance.GetGameObject(DeadVFX.Name, DeadVFX, null, pos, transform.eulerZ, 1f);
            var r = vfx.GetComponent<SpriteRenderer>();
            if (r != null) { r.sprite = Sprite?.sprite; r.color = 默认颜色; }
            PoolManager.Instance.AddGameObjectToPool(vfx, 2f);
        }

        gameObject.SetActive(false);
        PoolManager.Instance.AddGameObjectToPool(gameObject, PoolReturnSeconds);
        CombatSound.Play(SoundType.敌人死亡);

        var gm = GameManager.Instance;
        var level = LevelManager.Instance;
        var player = ArenaPlayer.Current;
        if (bBoss)
        {
            level.RoundEnd();
            ArenaHooks.CloseBossBloodBar();
            var target = player != null ? player.transform.position : pos;
            for (int i = 0; i < BossOrbCount; i++)
            {
                if (gm.GameState == GameState.Over) break;
                飞行经验.生成飞行经验(pos, target, new Color(0, 1, 1, 1), 1f, Boss奖励);
            }
            gm.结算数据.击杀Boss数量 += 1;
        }
        gm.结算数据.击杀数 += 1;

        if (player != null)
        {
            player.增加局内经验(level.roundNum);
            if (父体 == null && !bBoss && Rng.Value <= (1f + player.角色属性.魔晶掉落概率 / StaticType.比例) * 0.5f + 0.2f)
                掉落魔晶(pos);
        }

        // A child that dies alone leaves its parent: its object may serve another parent next.
        if (父体 != null) { 父体.子体们.Remove(this); 父体 = null; }
        for (int i = 子体们.Count - 1; i >= 0; i--)
        {
            if (i >= 子体们.Count) continue;
            var child = 子体们[i];
            if (child != null && child.父体 == this) child.Dead();
        }
        子体们.Clear();
        BeAttackCallBack = null;
    }

    static void Boss奖励()
    {
        var player = ArenaPlayer.Current;
        if (player == null) return;
        int r = LevelManager.Instance.roundNum;
        int n = r * r / 5;
        player.获得魔晶(n);
        player.增加局内经验(n);
    }

    // Crystals dropped on one spot stack on the crystal already there.
    void 掉落魔晶(Vector3 pos)
    {
        int n = Physics2D.OverlapCircle(new Vector2(pos.X, pos.Y), 0.1f, colliders, StaticType.PropLayer);
        for (int i = 0; i < n; i++)
        {
            var existing = colliders[i].GetComponent<GoldCoin>();
            if (existing == null) continue;
            existing.金币数 += 1;
            return;
        }
        var template = coin ?? (Assets.TryGetTemplate(GoldCoin.PoolKey, out var t) ? t : null);
        PoolManager.Instance.GetGameObject(GoldCoin.PoolKey, template, null, pos, 0f, 1f);
    }

    /// <summary>Turns this enemy into the wave's boss.</summary>
    public virtual void BeBoss()
    {
        EnemyInformation.bBoss = true;
        根据深渊进行属性增强();
        ArenaHooks.ShowBossBloodBar(this);
    }

    /// <summary>Clear-up at wave and game end.</summary>
    void 清理()
    {
        BuffComponent.ResetComponent();
        // activeSelf: a child under a parent that was cleared first must still go back to the pool.
        if (!gameObject.activeSelf) return;
        PoolManager.Instance.AddGameObjectToPool(gameObject);
        if (bBoss) ArenaHooks.CloseBossBloodBar();
        if (父体 != null)
        {
            父体.子体们.Remove(this);
            父体 = null;
        }
        子体们.Clear();
    }
}
