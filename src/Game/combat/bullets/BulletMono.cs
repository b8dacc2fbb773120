using Engine;

namespace Game;

/// <summary>
/// The component of a pooled bullet object: it carries one <see cref="Bullet"/> record through many
/// lives. A life is bound by <see cref="InitBullet"/>, started by the start hook (or
/// <see cref="ReStart"/>), updated every frame, and ended by <see cref="BulletEndPlay"/>, after
/// which the object goes back to the pool half a second later.
/// </summary>
public class BulletMono : Behaviour, IGameTimer
{
    /// <summary>Seconds between the end of a life and the return to the pool.</summary>
    public const float PoolReturnDelay = 0.5f;

    // Context of the timings that pass none; shared, kept empty.
    static readonly List<object> NoContext = new();

    public Bullet bullet = new();
    /// <summary>Radius of the hit queries: the template radius times the bullet size attribute.</summary>
    public float BulletSize = 1f;
    /// <summary>The template radius, recorded when the object is created.</summary>
    public float startBullet;
    public AudioClip 生成音效;
    public SpriteRenderer render;
    public bool bDead;
    /// <summary>Deep copy of the authored record: the start point of every life.</summary>
    public Bullet StartBullet;
    public CircleCollider2D _circleCollider2D;
    // The issue of the lifetime call this life waits for; moving it on drops the pending one.
    int _lifeIssue;

    bool _ending;
    // The engine's start hook has run: until then a new life begins there, not in ReStart.
    bool _started;

    public BulletAttribute Attribute => bullet.GetComponent<BulletAttribute>();
    public BulletDamage Damage => bullet.GetComponent<BulletDamage>();
    public BulletMovement Movement => bullet.GetComponent<BulletMovement>();

    protected override void Awake()
    {
        startBullet = BulletSize;
        render = GetComponentInChildren<SpriteRenderer>(true);

        _circleCollider2D = GetComponent<CircleCollider2D>() ?? AddComponent<CircleCollider2D>();
        _circleCollider2D.radius = BulletSize;
        _circleCollider2D.isTrigger = true;

        bullet ??= new Bullet();
        bullet.BulletMono = this;
        bullet.Components ??= new();
        bullet.触发效果列表 ??= new();
        bullet.效果数据列表 ??= new();
        bullet.GetComponent<BulletAttribute>();
        bullet.GetComponent<BulletDamage>();
        bullet.GetComponent<BulletMovement>();

        StartBullet = new Bullet(bullet);
        bullet.触发效果列表.Clear();
        bullet.效果数据列表.Clear();
    }

    /// <summary>Binds a new life: the authored start copy, then the attack's record, merged into the carried record.</summary>
    public void InitBullet(Bullet Obullet)
    {
        _ = bullet + StartBullet;
        _ = bullet + Obullet;
        bullet.BulletMono = this;
        bullet.End = false;
        bullet.Life++;
        var components = bullet.Components;
        for (int i = 0; i < components.Count; i++) components[i].Init(bullet);
    }

    /// <summary>
    /// Starts a new life of an ended object; an object that is alive (or new) is left alone. An
    /// object that ended before its first frame still has its start hook to come, which starts
    /// this life: starting it here too would run its spawn effects twice.
    /// </summary>
    public void ReStart()
    {
        if (!bDead) return;
        bDead = false;
        if (_started) Start();
    }

    /// <summary>Starts a life: the engine's start hook for the first, <see cref="ReStart"/> for the others.</summary>
    protected override void Start()
    {
        _started = true;
        BulletStart();
        if (生成音效 != null) CombatHooks.PlaySound(生成音效);
    }

    public virtual void BulletStart()
    {
        var components = bullet.Components;
        for (int i = 0; i < components.Count; i++) components[i].Start();
        Raise(技能触发时机.生成时触发);
        BulletSize = startBullet * Attribute._子弹属性.子弹大小;

        // A pooled timed call rather than a routine and a token per life: spawns allocate nothing.
        World.Current.Tasks.CallAfter((int)(Attribute._子弹属性.最大持续时间 * 1000f), this, ++_lifeIssue);
    }

    int IGameTimer.TimerIssue => _lifeIssue;
    void IGameTimer.OnTimer(int issue) => BulletEndPlay();

    protected override void Update() => BulletUpdate(Time.deltaTime);

    public virtual void BulletUpdate(float deltaTime)
    {
        if (bDead) return;
        var components = bullet.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Update(deltaTime);
            if (bDead) return; // ended during this pass: no further updates, no every-frame effects
        }
        Raise(技能触发时机.帧刷新触发);
    }

    /// <summary>Ends the life; calling it again, or from a death effect, does nothing.</summary>
    public void BulletEndPlay()
    {
        if (bDead || _ending) return;
        _ending = true;
        try
        {
            if (GameManager.Instance.GameState == GameState.Running) Raise(技能触发时机.消亡时触发);
            gameObject.SetActive(false);

            var components = bullet.Components;
            for (int i = 0; i < components.Count; i++) components[i].EndPlay();

            var movement = Movement;
            movement.FollowTarget = null;
            if (movement._rotateArm != null)
            {
                // Off the pivot first, so the pooled pivot does not carry this bullet around.
                var pool = PoolManager.Instance;
                transform.SetParent(pool.PoolRoot, true);
                if (!movement._rotateArm.IsDestroyed) pool.AddGameObjectToPool(movement._rotateArm.gameObject);
                movement._rotateArm = null;
            }

            PoolManager.Instance.AddGameObjectToPool(gameObject, PoolReturnDelay);

            bullet.End = true;
            bullet.触发效果列表.Clear();
            bullet.效果数据列表.Clear();
            bDead = true;
        }
        finally { _ending = false; }
    }

    void Raise(技能触发时机 timing)
    {
        bullet.BulletDoEffect(timing, NoContext);
        if (NoContext.Count != 0) NoContext.Clear();
    }

    protected override void OnDestroy()
    {
        _lifeIssue++;
    }
}
