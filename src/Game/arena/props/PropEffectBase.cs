namespace Game;

/// <summary>What an effect pick-up does to the player when it is worked.</summary>
public abstract class PropEffectBase
{
    public abstract void PropEffectBody(EffectProp effectProp);

    /// <summary>The registered player, or null.</summary>
    protected static Player Target => ArenaPlayer.Current;
}
