namespace Game;

/// <summary>
/// The on-hit context list lent to the effects of one hit, with its damage object. Effects that run
/// at once read it during the hit only; an effect whose run waits (a delay or a loop) takes its own
/// copy (<see cref="EffectBase"/>), and then the damage object, which that copy still refers to, is
/// not lent again. A hit inside a hit takes another list.
/// </summary>
public sealed class BorrowedContext : List<object>
{
    /// <summary>A waiting effect run copied this list during the hit.</summary>
    internal bool Escaped;

    BorrowedContext() : base(2) { }

    // Per thread: worlds on other threads (tests) keep their own.
    [ThreadStatic] static Stack<BorrowedContext> _spareLists;
    [ThreadStatic] static Stack<伤害值类> _spareValues;

    internal static BorrowedContext Rent(CharacterBase character, int atk, out 伤害值类 value)
    {
        var lists = _spareLists ??= new();
        var values = _spareValues ??= new();
        var list = lists.Count > 0 ? lists.Pop() : new BorrowedContext();
        value = values.Count > 0 ? values.Pop() : new 伤害值类(atk);
        value.atk = atk;
        value.伤害比例 = 0;
        list.Add(character);
        list.Add(value);
        return list;
    }

    internal void Return(伤害值类 value)
    {
        if (!Escaped) _spareValues.Push(value);
        Escaped = false;
        Clear();
        _spareLists.Push(this);
    }
}
