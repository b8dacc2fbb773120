namespace Game;

/// <summary>The crystal prices of the between-wave shop and the boss gift's recycle price.</summary>
public static class ShopPricing
{
    /// <summary>ceil((bonus/10000 + 1) × cost × (wave div 5 + 1)) in single precision.</summary>
    public static int NodePrice(int 节点购买价格, int 花费, int roundNum) =>
        (int)MathF.Ceiling((节点购买价格 / StaticType.比例 + 1f) * 花费 * (roundNum / 5 + 1));

    /// <summary>The live player's price of a node definition at the current wave.</summary>
    public static int NodePrice(Player player, 节点数据 def) =>
        def == null ? 0 : NodePrice(player?.角色属性.节点购买价格 ?? 0, def.花费, LevelManager.Instance.roundNum);

    /// <summary>Quality 1..5 of a draw r in [0, 1] against the per-quality chances; the remainder is quality 5.</summary>
    public static int QualityOf(float r, IReadOnlyList<float> p)
    {
        float sum = 0;
        for (int q = 0; q < 4 && q < p.Count; q++)
        {
            sum += p[q];
            if (r <= sum) return q + 1;
        }
        return 5;
    }
}
