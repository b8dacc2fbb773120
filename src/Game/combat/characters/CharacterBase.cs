using Engine;

namespace Game;

/// <summary>
/// Common base of the player and every enemy: a type, a dead flag, a damage hook, the buffs, and
/// the single damage entry <see cref="BeAttacked"/>. Subclasses that override Awake or Update call
/// the base so the buffs get their owner and tick.
/// </summary>
public abstract class CharacterBase : Behaviour
{
    public CharacterType characterType;
    /// <summary>Handlers that may change incoming damage; empty by default.</summary>
    public BeAttackCallBackAction BeAttackCallBack;
    public bool bDead;
    public BuffComponent BuffComponent = new();

    /// <summary>
    /// The only way damage reaches a character. Implementations pass the damage through
    /// <see cref="ApplyBeAttackCallBack"/> before applying it; the first context object, when it
    /// is a bullet record, is the source of the hit.
    /// </summary>
    public abstract void BeAttacked(int atk, bool bBaoJi, List<object> objects);

    /// <summary>The context of a hit without a source (ignite ticks, area skills); shared, so nothing adds to it.</summary>
    public static readonly List<object> NoSource = new(0);

    /// <summary>Ends every buff.</summary>
    public virtual void Dead() => BuffComponent.ResetComponent();

    protected override void Awake() => BuffComponent.OwnerCharacter = this;

    protected override void Update() => BuffComponent.UpDate();

    /// <summary>Heals; characters that cannot be healed ignore it.</summary>
    public virtual void 治疗(float heal) { }

    /// <summary>
    /// Runs the damage hook over <paramref name="atk"/>. Handlers get a copy of the context list, so
    /// nothing they do to it reaches the caller; without handlers nothing is copied.
    /// </summary>
    protected int ApplyBeAttackCallBack(int atk, List<object> objects)
    {
        var hook = BeAttackCallBack;
        if (hook == null) return atk;
        var copy = objects == null ? new List<object>() : new List<object>(objects);
        hook(ref atk, copy);
        return atk;
    }
}
