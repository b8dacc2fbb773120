using Engine;

namespace Game;

/// <summary>
/// Base of the node effects. Effects are authored inside data files and the save, tagged with a
/// type name from <see cref="KnownTypes"/>. One effect object serves every bullet of its node at
/// once and across all lives of those bullets, so it keeps no per-bullet state in its own fields:
/// per-bullet state goes into the bullet record's effect data or components.
/// </summary>
public partial class EffectBase
{
    public DoEffectStruct 执行结构体;

    /// <summary>
    /// True when the effect reads its context list only while its run lasts (a waiting run takes a
    /// copy, see <see cref="StartRun"/>), so a hit may lend it a pooled list. The game's own effects
    /// are written so; an effect of another assembly may keep the list and gets a list of its own.
    /// </summary>
    protected internal virtual bool ReleasesContext => _ownType ??= GetType().Assembly == typeof(EffectBase).Assembly;
    bool? _ownType;

    /// <summary>The effect's body; <paramref name="list"/> is the context list of the timing as raised.</summary>
    public virtual void EffectContent(Bullet owner, List<object> list) { }

    /// <summary>
    /// Starts one run of this effect for <paramref name="owner"/> and returns at once. A run without
    /// a delay executes its first step before this returns. A failing step ends only its own run.
    /// </summary>
    public void DoEffect(Bullet owner, List<object> list)
    {
        var s = 执行结构体;
        if (!s.延迟执行 && !s.循环执行)
        {
            // The common case runs inline: no routine, nothing allocated per hit or frame.
            RunOnce(owner, list);
            return;
        }
        StartRun(owner, list, s);
    }

    // Kept apart from DoEffect: the closure captures the parameters, and the compiler would
    // otherwise allocate it on entry to DoEffect even for the inline case, every frame and hit.
    // A lent hit context is only good for the hit: the waiting run keeps a copy of it.
    void StartRun(Bullet owner, List<object> list, DoEffectStruct s)
    {
        if (list is BorrowedContext lent) { lent.Escaped = true; list = new List<object>(lent); }
        GameTask.Run(() => Run(owner, list, s), GetType().Name);
    }

    void RunOnce(Bullet owner, List<object> list)
    {
        try { EffectContent(owner, list); }
        catch (Exception ex) { Log.Exception(ex, "effect " + GetType().Name); }
    }

    async Task Run(Bullet owner, List<object> list, DoEffectStruct s)
    {
        // The record's life when the run began: a pooled bullet reuses its record for every life.
        int life = owner?.Life ?? 0;
        if (s.延迟执行) await GameTask.Delay((int)(s.延迟时间 * 1000f));

        if (!s.循环执行)
        {
            // Runs even when its bullet has ended or the wave is over, but never on a later life
            // of the same pooled bullet, which belongs to another attack.
            if (owner != null && owner.Life != life) return;
            EffectContent(owner, list);
            return;
        }

        for (int i = 0; i < s.循环次数 && owner != null && !owner.End && owner.Life == life && CombatHooks.LevelStart(); i++)
        {
            EffectContent(owner, list);
            await GameTask.Delay((int)(s.循环间隔 * 1000f));
        }
    }
}
