using Engine;

namespace Game;

/// <summary>
/// The delayed-strike part of a bullet object: starts its telegraph shape and ends the bullet
/// <see cref="消亡延迟时间"/> after the strike. Both waits belong to the life they were started in.
/// </summary>
public sealed class 延迟触发 : Behaviour
{
    public BulletMono BulletMono;
    public 延迟效果 延迟效果;
    /// <summary>Seconds the bullet stays after the strike.</summary>
    public float 消亡延迟时间;

    protected override void Awake() => BulletMono ??= GetComponent<BulletMono>();

    // The pool activates the object before its next life is bound: a telegraph left half-way by
    // the previous life is put back as authored.
    protected override void OnEnable() => 延迟效果?.重置();

    /// <summary>Starts the telegraph and returns at once; the bullet ends after delay + <see cref="消亡延迟时间"/> seconds.</summary>
    public void 开始延迟效果(float 延迟时间)
    {
        var bullet = BulletMono ??= GetComponent<BulletMono>();
        if (bullet == null) return;
        延迟效果?.开始延迟效果(延迟时间, bullet);
        EndAfter(bullet, bullet.bullet.Life, (int)((延迟时间 + 消亡延迟时间) * 1000f)).Forget("delayed strike end");
    }

    static async Task EndAfter(BulletMono bullet, int life, int ms)
    {
        await GameTask.Delay(ms);
        // A later life of the pooled object is not this strike's to end.
        if (延迟效果.SameLife(bullet, life)) bullet.BulletEndPlay();
    }
}
