using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Carries out the entries of one wave: each entry waits its start time, then ticks a fixed number
/// of times, each tick releasing a batch announced by a one-second warning marker. Stops on
/// "LevelEnd" and "GameEnd"; the spawner object goes back to the pool when its last entry ends.
/// </summary>
public class SpawnEnemy : Behaviour
{
    public const string PoolKey = "SpawnEnemy";
    public const float WarningSeconds = 1f;

    /// <summary>Spawned enemies on screen, for the boss-wave cap.</summary>
    public static int 当前同屏怪物数;

    public CancellationTokenSource cts;
    public bool Spawn = true;
    public Collider2D[] temp = new Collider2D[1];

    int _running;

    protected override void Awake()
    {
        temp ??= new Collider2D[1];
        EventManager.AddEvent(EnemyBase.LevelEndEvent, StopSpawnEnemy);
        EventManager.AddEvent(GameManager.GameEndEvent, StopSpawnEnemy);
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveEvent(EnemyBase.LevelEndEvent, StopSpawnEnemy);
        EventManager.RemoveEvent(GameManager.GameEndEvent, StopSpawnEnemy);
    }

    protected override void OnEnable()
    {
        Spawn = true;
        cts = new CancellationTokenSource();
    }

    public void StopSpawnEnemy()
    {
        Spawn = false;
        cts?.Cancel();
    }

    /// <summary>Starts one routine per entry, without waiting for any.</summary>
    public void BeginSpawnEnemy(List<SpawnEnemyStruct> spawnEnemyData)
    {
        // A wave without entries has nothing to wait for: the object goes straight back.
        if (spawnEnemyData.Count == 0) { ReturnToPool(); return; }
        _running += spawnEnemyData.Count;
        var token = cts.Token;
        foreach (var e in spawnEnemyData) GameTask.Run(() => AsyncWaitSecondToDo(e, token), nameof(AsyncWaitSecondToDo));
    }

    async Task AsyncWaitSecondToDo(SpawnEnemyStruct e, CancellationToken token)
    {
        try
        {
            await GameTask.Delay((int)(e.StartTime * 1000f), token);
            for (int i = 0; i < e.Num; i++)
            {
                if (!Spawn || token.IsCancellationRequested) break;
                int n = BatchSize(LevelManager.Instance.roundNum, 怪物数量());
                for (int j = 0; j < n; j++) GameTask.Run(() => FspawnEnemy(e.Enemy, token), nameof(FspawnEnemy));
                await GameTask.Delay((int)(e.DeltaTime * 1000f), token);
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            if (--_running == 0) ReturnToPool();
        }
    }

    void ReturnToPool()
    {
        if (!IsDestroyed) PoolManager.Instance.AddGameObjectToPool(gameObject);
    }

    static int 怪物数量()
    {
        var pit = LevelManager.Instance.深渊;
        return pit != null ? pit.属性增强.怪物数量 : 0;
    }

    /// <summary>Wave factor: grows by one every 5 waves up to wave 29, then every 10.</summary>
    public static int WaveFactor(int roundNum) => roundNum < 30 ? roundNum / 5 + 1 : (roundNum - 30) / 10 + 6;

    /// <summary>Enemies per tick for the wave and the run's enemy-count modifier.</summary>
    public static int BatchSize(int roundNum, int 怪物数量) =>
        (int)((1f + 怪物数量 / StaticType.比例) * WaveFactor(roundNum)) + 1;

    /// <summary>On-screen cap of boss waves.</summary>
    public static int BossWaveCap(int roundNum) => roundNum / 10 * 5 + 10;

    async Task FspawnEnemy(Template enemy, CancellationToken token)
    {
        var level = LevelManager.Instance;
        if (level.bBossLevel)
        {
            // A spawn held back by the cap belongs to its wave: once the spawner stops it is dropped.
            await GameTask.WaitUntil(() => 当前同屏怪物数 <= BossWaveCap(level.roundNum) || token.IsCancellationRequested);
            if (token.IsCancellationRequested) return;
            当前同屏怪物数 += 1;
        }

        var p = SpawnPoint(level.深渊);
        if (Physics2D.OverlapCircle(p, 1f, temp, StaticType.WallLayer) > 0) return;

        var markerTemplate = level.SpawnEffectTemplate;
        GameObject marker = markerTemplate != null
            ? PoolManager.Instance.GetGameObject(markerTemplate.Name, markerTemplate, null, new Vector3(p, 0), 0f, 1f)
            : null;
        await GameTask.Delay((int)(WarningSeconds * 1000f));
        if (ArenaPlayer.Current != null && Spawn && !token.IsCancellationRequested && enemy != null)
        {
            var go = PoolManager.Instance.GetGameObject(enemy.Name, enemy, null, new Vector3(p, 0), 0f, 1f);
            if (level.bBossLevel && go.GetComponent<EnemyBase>() is { } e) e.计入同屏上限 = true;
        }
        if (marker != null) PoolManager.Instance.AddGameObjectToPool(marker);
    }

    /// <summary>40 % near one of the four edges, 60 % inside the pit.</summary>
    public static Vector2 SpawnPoint(深渊 pit)
    {
        float R = pit != null ? pit.最大半径 : CombatHooks.ArenaHalfSize();
        float r = pit != null ? pit.深渊半径 : 0.3f * R;
        if (Rng.Range(0, 10) >= 6)
        {
            int s = Rng.Range(0, 4);
            float u = Rng.Range(-0.8f * R, 0.8f * R);
            return s switch
            {
                0 => new Vector2(0.8f * R, u),
                1 => new Vector2(-0.8f * R, u),
                2 => new Vector2(u, 0.8f * R),
                _ => new Vector2(u, -0.8f * R),
            };
        }
        return Mathf.Normalized(Rng.InsideUnitCircle()) * Rng.Range(0f, r);
    }
}
