using Engine;

namespace Game;

/// <summary>
/// One run of an enemy skill's routine as a pooled timed call instead of an async method: the same
/// steps and the same waits, taken in the same place among the frame's waits, with nothing
/// allocated once the pool is warm. A routine of an earlier life of the owner runs on, as before.
/// </summary>
sealed class EnemySkillRun : IGameTimer
{
    // Per thread: worlds on other threads (tests) keep their own.
    [ThreadStatic] static Stack<EnemySkillRun> _spare;
    static Stack<EnemySkillRun> Spare => _spare ??= new();

    EnemySkillBase _skill;
    EnemyBase _owner;
    DoEffectStruct _e;
    int _i, _issue;
    Step _next;

    enum Step { Loop, Single, Recover, Free }

    public int TimerIssue => _issue;

    public static void Start(EnemySkillBase skill)
    {
        var owner = skill.EnemyBase;
        if (owner == null) return;
        var run = Spare.Count > 0 ? Spare.Pop() : new EnemySkillRun();
        run._skill = skill;
        run._owner = owner;
        run._issue++;
        try { run.Begin(); }
        catch (Exception ex) { run.Fail(ex); }
    }

    void Begin()
    {
        _owner.bSkilling = true;
        _owner.bCanSkill = false;
        _e = _skill.执行结构体;
        _i = 0;
        var first = _e.循环执行 ? Step.Loop : Step.Single;
        if (_e.延迟执行) Wait((int)(_e.延迟时间 * 1000f), first);
        else Go(first);
    }

    void Go(Step step)
    {
        switch (step)
        {
            case Step.Loop:
                if (_i < _e.循环次数 && _skill.能执行吗())
                {
                    // The wave ended: the routine stops here, and the owner's next activation frees it.
                    if (!LevelManager.Instance.LevelStart) { End(); return; }
                    _skill.循环执行();
                    _i++;
                    Wait((int)(_skill.Spacing * 1000f), Step.Loop);
                    return;
                }
                Go(Step.Recover);
                return;
            case Step.Single:
                _skill.循环执行();
                Wait((int)(_skill.Spacing * 1000f), Step.Recover);
                return;
            case Step.Recover:
                _owner.bSkilling = false;
                Wait((int)(_skill.后摇 * 1000f + 1000f), Step.Free);
                return;
            case Step.Free:
                _owner.bCanSkill = true;
                End();
                return;
        }
    }

    void Wait(int ms, Step next)
    {
        _next = next;
        World.Current.Tasks.CallAfter(ms, this, _issue);
    }

    public void OnTimer(int issue)
    {
        try { Go(_next); }
        catch (Exception ex) { Fail(ex); }
    }

    // A failing step ends this routine only, logged as a routine's failure; its object is not reused.
    void Fail(Exception ex)
    {
        _issue++;
        Log.Exception(ex, "routine " + _skill?.GetType().Name);
    }

    void End()
    {
        _skill = null;
        _owner = null;
        _issue++;
        Spare.Push(this);
    }
}
