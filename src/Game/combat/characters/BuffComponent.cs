using Engine;

namespace Game;

/// <summary>
/// A character's buffs, at most one per buff type. Adding a buff of a type already held updates
/// the held one; timed buffs run down on game time and end when their time is out or the owner dies.
/// </summary>
public sealed class BuffComponent
{
    public CharacterBase OwnerCharacter;
    public List<BuffBase> Buffs = new();

    // Bumped by every reset, so a tick that caused one (a killing ignite) stops walking the list.
    int _resetCount;
    List<BuffBase> _spare = new();

    bool OwnerAlive => OwnerCharacter != null && !OwnerCharacter.bDead;

    /// <summary>Adds a copy of the buff, or updates the held buff of its type. Ignored for a dead owner.</summary>
    public void AddBuff(BuffBase buff)
    {
        if (buff == null || OwnerCharacter == null || OwnerCharacter.bDead) return;
        var copy = buff.Clone();
        var type = copy.GetType();
        for (int i = 0; i < Buffs.Count; i++)
        {
            if (Buffs[i].GetType() != type) continue;
            Buffs[i].更新Buff(copy);
            return;
        }
        copy.初始Buff(OwnerCharacter);
        Buffs.Add(copy);
    }

    /// <summary>True when the owner is alive and holds a buff of exactly that runtime type.</summary>
    public bool HasBuff(Type type)
    {
        if (!OwnerAlive || type == null) return false;
        for (int i = 0; i < Buffs.Count; i++) if (Buffs[i].GetType() == type) return true;
        return false;
    }

    /// <summary>A copy of the held buff of exactly type <typeparamref name="T"/>; nothing for a dead owner.</summary>
    public (bool found, T buff) GetBuff<T>() where T : BuffBase
    {
        if (!OwnerAlive) return (false, default);
        for (int i = 0; i < Buffs.Count; i++)
            if (Buffs[i] is T held && held.GetType() == typeof(T)) return (true, held);
        return (false, default);
    }

    /// <summary>The per-frame tick, from the last buff to the first.</summary>
    public void UpDate()
    {
        int resets = _resetCount;
        var list = Buffs;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // A buff that killed the owner (or reset the list) ends this walk: the list it was in is gone.
            if (resets != _resetCount || OwnerCharacter == null || OwnerCharacter.bDead) return;
            if (i >= list.Count) continue;
            var buff = list[i];
            try
            {
                if (buff.Buff类型 == BuffType.计时)
                {
                    buff.持续时间 -= Time.deltaTime;
                    if (buff.持续时间 <= 0f)
                    {
                        buff.移除buff();
                        if (resets != _resetCount) return;
                        list.RemoveAt(i);
                        continue;
                    }
                }
                buff.UpDateBuff();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "buff tick");
                throw;
            }
        }
    }

    /// <summary>Ends every buff in list order and empties the list.</summary>
    public void ResetComponent()
    {
        _resetCount++;
        if (Buffs.Count == 0) return;
        // Swap first: a buff whose end adds a buff or resets again works on a fresh, empty list
        // and never on the one being walked here.
        var old = Buffs;
        Buffs = _spare ?? new List<BuffBase>();
        _spare = null;
        try
        {
            for (int i = 0; i < old.Count; i++) old[i].移除buff();
        }
        finally
        {
            old.Clear();
            _spare ??= old;
        }
    }
}
