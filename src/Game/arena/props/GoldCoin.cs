using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The magic crystal dropped by enemies: minimal; the pick-ups work replaces it. Worth
/// <see cref="金币数"/> crystals; once picked it flies to the player.
/// </summary>
public class GoldCoin : Behaviour
{
    public const string PoolKey = "GoldCoin";
    public int 金币数 = 1;
    public bool 已经拾取;

    protected override void Awake()
    {
        EventManager.AddEvent("LevelEnd", 拾取);
        EventManager.AddEvent("拾取所有魔晶", 拾取);
        EventManager.AddEvent(GameManager.GameEndEvent, 回收);
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveEvent("LevelEnd", 拾取);
        EventManager.RemoveEvent("拾取所有魔晶", 拾取);
        EventManager.RemoveEvent(GameManager.GameEndEvent, 回收);
    }

    protected override void OnEnable()
    {
        gameObject.layer = Layers.Prop;
        已经拾取 = false;
        金币数 = 1;
        transform.localEulerZ = Rng.Range(0, 360);
    }

    void 拾取() => 已经拾取 = true;

    void 回收()
    {
        if (gameObject.activeSelf) PoolManager.Instance.AddGameObjectToPool(gameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Player") && GameManager.Instance.GameState == GameState.Running) 已经拾取 = true;
    }

    protected override void Update()
    {
        if (!已经拾取) return;
        var player = ArenaPlayer.Current;
        if (player == null) return;
        var to = player.transform.position2D - transform.position2D;
        float d = to.Length();
        if (d < 0.5f)
        {
            CombatSound.Play(SoundType.获取代币);
            if (GameManager.Instance.GameState == GameState.Running)
            {
                player.获得魔晶(金币数);
                ArenaHooks.SpawnText("X2", new Color(0, 1, 0, 1), transform.position);
            }
            player.获得魔晶(金币数);
            PoolManager.Instance.AddGameObjectToPool(gameObject);
            return;
        }
        float step = 30f * Time.deltaTime;
        transform.position2D = step >= d ? player.transform.position2D : transform.position2D + to / d * step;
    }
}
