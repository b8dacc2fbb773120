namespace Game;

/// <summary>One compiled attack: the energy its whole path costs and the action that spawns its bullets.</summary>
public record struct AttackStruct
{
    public float 能量消耗;
    public Action Attack;

    public AttackStruct(float f, Action a)
    {
        能量消耗 = f;
        Attack = a;
    }
}
