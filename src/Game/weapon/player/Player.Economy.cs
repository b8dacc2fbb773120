using Engine;

namespace Game;

public partial class Player
{
    public const string NodeBagChangeEvent = "NodeBagChange";
    public const string 魔晶不够 = "魔晶不够";
    public const string LevelUpText = "Level Up!";

    /// <summary>Adds crystals to the purse and to the run's crystal total.</summary>
    public void 获得魔晶(int n)
    {
        goldCoin += n;
        GameManager.Instance.结算数据.魔晶获取量 += n;
    }

    /// <summary>Experience a gain of <paramref name="x"/> gives at the current experience bonus (single precision, ceiling).</summary>
    public static int ExperienceGain(int 经验获取, int x) => (int)MathF.Ceiling(((经验获取 / StaticType.比例 + 1f) * 0.8f + 0.2f) * x);

    /// <summary>
    /// Experience the level <paramref name="L"/> needs (single precision, ceiling). Every level costs
    /// at least one point: a need of 0 or less would level up without end.
    /// </summary>
    public static int ExperienceNeed(int 升级所需经验, int L)
    {
        float l = L;
        float curve = MathF.Sqrt(l) * ((l / 5f) * (L + 1) * l * 0.5f + l) + 5f;
        float need = MathF.Ceiling((升级所需经验 / StaticType.比例 + 1f) * curve);
        if (!(need >= 1f)) return 1; // NaN too
        return need >= int.MaxValue ? int.MaxValue : (int)need;
    }

    public int 当前升级所需经验 => ExperienceNeed(角色属性.升级所需经验, 角色局内等级);

    /// <summary>Gains experience; every level's need reached is a level-up, several at once if it reaches.</summary>
    public void 增加局内经验(int 经验值)
    {
        当前经验值 += ExperienceGain(角色属性.经验获取, 经验值);
        int need = 当前升级所需经验;
        while (当前经验值 >= need)
        {
            当前经验值 -= need;
            升级();
            need = 当前升级所需经验;
        }
        PlayerHooks.ShowExpBar(当前经验值, need);
    }

    /// <summary>One level up: one more upgrade choice banked for the shop.</summary>
    public void 升级()
    {
        角色局内等级 += 1;
        缓存升级个数 += 1;
        DoPlayerSkill(PlayerSkillType.升级时触发);
        PlayerHooks.SpawnText(LevelUpText, transform.position, FunctionLibrary.GetNodeColorByNodeType(SkillNodeType.修饰节点));
        PlayerHooks.PlaySound(SoundType.角色升级);
    }

    /// <summary>Price of the level after shop level <paramref name="L"/>: 2 × truncated (L² + L³ + 1), 0 when that overflows to infinity.</summary>
    public static int ShopPrice(int L)
    {
        float l = L;
        float v = l * l + l * l * l + 1f;
        if (float.IsInfinity(v)) return 0;
        // A finite price past the integer range stays out of reach instead of wrapping to a negative one.
        if (v >= int.MaxValue / 2f) return int.MaxValue;
        return 2 * (int)v;
    }

    /// <summary>Buys the next shop level (the first is free) and refreshes the quality chances.</summary>
    public void ShopLevelUp()
    {
        if (goldCoin < 花费)
        {
            PlayerHooks.OpenShopAdOffer();
            PlayerHooks.ShowTips(LanguageManager.GetLanguage(魔晶不够));
            return;
        }
        int L;
        if (ShopLevel == 0) L = 0;
        else
        {
            goldCoin -= 花费;
            L = ShopLevel;
        }
        ShopLevel = L + 1;
        花费 = ShopPrice(L);
        刷新商店概率();
    }

    /// <summary>The shop's quality chances for the current shop level, normalised to sum 1.</summary>
    public void 刷新商店概率()
    {
        if (SkillNodePercent == null || SkillNodePercent.Length != StaticType.品质分级)
            SkillNodePercent = new float[StaticType.品质分级];
        allPercent = 0f;
        for (int q = 1; q <= StaticType.品质分级; q++)
        {
            SkillNodePercent[q - 1] = FunctionLibrary.GetLevelPercent(ShopLevel, q);
            allPercent += SkillNodePercent[q - 1];
        }
        for (int i = 0; i < SkillNodePercent.Length; i++) SkillNodePercent[i] /= allPercent;
    }

    public void AddSkillNodeToBag(SkillNode s)
    {
        var name = s?._节点数据?.名字;
        if (name == null) return;
        if (!NodeBag.TryGetValue(name, out var list)) NodeBag[name] = list = new List<SkillNode>();
        list.Add(s);
        EventManager.DispatchEvent(NodeBagChangeEvent);
    }

    /// <summary>Sale refund of a node: half the shop's buying price, rounded down, plus one.</summary>
    public int SaleRefund(节点数据 def)
    {
        int round = LevelManager.Instance.roundNum;
        int price = (int)MathF.Ceiling((角色属性.节点购买价格 / StaticType.比例 + 1f) * def.花费 * (round / 5 + 1));
        return price / 2 + 1;
    }

    /// <summary>Takes a node out of the bag, refunding it when sold. Only nodes taken from the bag are passed.</summary>
    public void RemoveSkillNodeFromBag(SkillNode s, bool bGoldCoin)
    {
        var name = s?._节点数据?.名字;
        if (name == null || !NodeBag.TryGetValue(name, out var list) || !list.Remove(s))
        {
            // Refunding a node that was never in the bag would mint crystals.
            Log.Warn($"Node '{name}' is not in the bag; nothing removed.");
            return;
        }
        if (list.Count == 0) NodeBag.Remove(name);
        if (bGoldCoin) goldCoin += SaleRefund(s._节点数据);
        EventManager.DispatchEvent(NodeBagChangeEvent);
    }

    /// <summary>Takes the first <paramref name="num"/> nodes of a name out of the bag; the name stays. Raises nothing.</summary>
    public void RemoveSkillNodeFromBag(string name, int num)
    {
        if (name == null || !NodeBag.TryGetValue(name, out var list)) return;
        if (list.Count < num) list.Clear();
        else list.RemoveRange(0, Math.Max(0, num));
    }

    public Dictionary<string, List<SkillNode>> GetAllBagNodes() => NodeBag;
}
