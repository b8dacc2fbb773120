namespace Game;

/// <summary>Who a character is; decides enemy-only damage scaling and lifesteal.</summary>
public enum CharacterType
{
    None = 0,
    Player = 1,
    Enemy = 2,
}

/// <summary>
/// A damage hook: every registered handler may change the incoming damage before it is applied.
/// The list holds the hit's context objects (a copy; the first is the bullet record when a bullet hit).
/// </summary>
public delegate void BeAttackCallBackAction(ref int atk, List<object> objects);
