using Engine;

namespace Game;

/// <summary>
/// The magic crystal dropped by enemies, worth <see cref="金币数"/> crystals. Once picked it flies
/// to the player; collected during a running wave it counts twice ("X2"), after the wave once.
/// </summary>
public class GoldCoin : PropBase
{
    public const string PoolKey = "GoldCoin";
    public const float ArriveDistance = 0.5f;
    public const float FlySpeed = 30f;

    public int 金币数 = 1;
    public bool 已经拾取;

    protected override void Awake()
    {
        base.Awake();
        EventManager.AddEvent("LevelEnd", 拾取);
        EventManager.AddEvent("拾取所有魔晶", 拾取);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.RemoveEvent("LevelEnd", 拾取);
        EventManager.RemoveEvent("拾取所有魔晶", 拾取);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        已经拾取 = false;
        金币数 = 1; // a reused crystal must not keep the stack of its last life
        transform.localEulerZ = Rng.Range(0, 360);
    }

    public void 拾取() => 已经拾取 = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsRunning && IsPlayerContact(other)) 已经拾取 = true;
    }

    protected override void Update()
    {
        if (!已经拾取) return;
        var player = ArenaPlayer.Current;
        if (player == null) return;
        var to = player.transform.position2D - transform.position2D;
        float d = to.Length();
        if (d < ArriveDistance)
        {
            CombatSound.Play(SoundType.获取代币);
            if (IsRunning)
            {
                player.获得魔晶(金币数);
                ArenaHooks.SpawnText("X2", new Color(0, 1, 0, 1), transform.position);
            }
            player.获得魔晶(金币数);
            PoolManager.Instance.AddGameObjectToPool(gameObject);
            return;
        }
        float step = FlySpeed * Time.deltaTime;
        transform.position2D = step >= d ? player.transform.position2D : transform.position2D + to / d * step;
    }
}
