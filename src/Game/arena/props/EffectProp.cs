using Engine;

namespace Game;

/// <summary>
/// A pick-up that runs a small effect on the player: consumed on touch, or, as a timed area,
/// worked at every physics step the player stands in it until its lifetime ends. Gone at wave end.
/// </summary>
public class EffectProp : PropBase
{
    public PropEffectBase propEffectBase;
    public float 初始大小 = 4f;
    public AudioClip AudioClip;
    public bool 计时消亡;
    public float 计时消亡时间 = 3f;
    public float 需要等待时间;

    // Counts lives, so a timed return scheduled by one life never returns a later one.
    int _life;

    protected override void Awake()
    {
        base.Awake();
        EventManager.AddEvent("LevelEnd", 销毁);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.RemoveEvent("LevelEnd", 销毁);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        int life = ++_life;
        if (!计时消亡) return;
        PlayClip();
        FunctionLibrary.WaitSecondToDo(() => { if (_life == life) 销毁(); }, 计时消亡时间);
    }

    protected override void OnDisable() => _life++;

    public void 销毁() => 回收();

    public override void InitProp(Bullet bullet)
    {
        transform.position2D += new System.Numerics.Vector2(Rng.Range(-0.2f, 0.2f), Rng.Range(-0.2f, 0.2f));
        transform.localScale = new System.Numerics.Vector3(初始大小);
    }

    public override void InitProp() => transform.localScale = new System.Numerics.Vector3(初始大小);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (计时消亡 || !IsRunning || !IsPlayerContact(other)) return;
        Consume();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsRunning || !IsPlayerContact(other)) return;
        // A consumable touched while the game was not running is taken now, once, rather than
        // working at every step of the contact without ever being used up.
        if (!计时消亡) { Consume(); return; }
        RunEffect();
    }

    void Consume()
    {
        PlayClip();
        RunEffect();
        销毁();
    }

    void RunEffect()
    {
        if (propEffectBase == null) return;
        try { propEffectBase.PropEffectBody(this); }
        catch (Exception ex) { Log.Exception(ex, $"pick-up effect {propEffectBase.GetType().Name}"); }
    }

    void PlayClip()
    {
        if (AudioClip != null) CombatHooks.PlaySound(AudioClip);
    }
}
