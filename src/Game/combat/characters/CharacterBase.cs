using Engine;

namespace Game;

public enum CharacterType { None = 0, Player = 1, Enemy = 2 }

/// <summary>Damage hook: a handler may change the incoming damage before it is applied.</summary>
public delegate void BeAttackCallBackAction(ref int atk, List<object> list);

/// <summary>
/// Common base of the player and the enemies: a type, a dead flag, a damage hook and the single
/// damage entry <see cref="BeAttacked"/>. Minimal; the full character base comes with the buffs work.
/// </summary>
public abstract class CharacterBase : Behaviour
{
    public CharacterType characterType;
    public BeAttackCallBackAction BeAttackCallBack;
    public bool bDead;

    /// <summary>The only way damage reaches a character; <paramref name="list"/> starts with the bullet record when a bullet dealt it.</summary>
    public abstract void BeAttacked(int atk, bool bBaoJi, List<object> list);

    public virtual void Dead() { }

    public virtual void 治疗(float heal) { }
}
