namespace Game;

/// <summary>Heals the player by the bullet's heal record plus the effect's own.</summary>
public class 治疗 : EffectBase
{
    public 治疗Data _治疗Data;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var player = EffectSupport.Player;
        if (player == null || owner == null) return;
        player.治疗(owner.GetEffectData<治疗Data>().治疗量 + _治疗Data.治疗量);
    }
}

/// <summary>Gives the player energy.</summary>
public class 充能 : EffectBase
{
    public int 能量值;

    public override void EffectContent(Bullet owner, List<object> list) => EffectSupport.Player?.回能量(能量值);
}
