namespace Game;

/// <summary>
/// What the buffs reach on an enemy owner. The enemy implements it; a character that does not is
/// treated as a non-enemy (the buff shows its visual and nothing more).
/// </summary>
public interface IEnemyBuffTarget
{
    bool bBoss { get; }
    /// <summary>New skills may start: the last one has recovered and no freeze holds them.</summary>
    bool bCanSkill { get; }
    /// <summary>A freeze holds the enemy's skills while it lasts (non-boss enemies only).</summary>
    bool bFrozen { get; set; }
    /// <summary>The enemy's mover, or null when it stands still.</summary>
    IEnemyMover MoveBase { get; }
    /// <summary>Radius of the enemy's circle collider; buff visuals are scaled by it.</summary>
    float ColliderRadius { get; }
}

/// <summary>The part of an enemy mover the freeze uses: its speed as a factor of the run's speed.</summary>
public interface IEnemyMover
{
    void SetSpeed(float percent);
}
