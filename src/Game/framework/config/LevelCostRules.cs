namespace Game;

/// <summary>
/// No one contribution may make levels free: the level need is scaled by (升级所需经验 / 10000 + 1),
/// so a value at or below −10000 would level up without end (the player's code holds the need at
/// one point too; this names the entry that asked for it).
/// </summary>
public static class LevelCostRules
{
    public const int Floor = -(int)StaticType.比例;

    public static void Check(ConfigTables t, Action<string, string, string> add)
    {
        void One(string file, string entry, float v)
        {
            if (v <= Floor) add(file, entry, $"升级所需经验 {v} makes levels free (it must stay above {Floor})");
        }
        foreach (var c in t.角色列表?.CharacterDatas ?? new())
            if (c != null) One(ContentLoader.CharactersFile, $"character '{c.名字}'", c.角色数据.升级所需经验);
        foreach (var g in t.GunDataList?.GunStructs ?? new())
            if (g != null) One(ContentLoader.GunsFile, $"gun '{g.名字}'", g.角色数据.升级所需经验);
        foreach (var (_, list) in t.升级列表?.升级内容字典列表 ?? new())
            foreach (var u in list ?? new())
                if (u != null) One(ContentLoader.UpgradesFile, $"upgrade '{u.升级信息.升级名称}'", u.角色属性.升级所需经验);
        foreach (var (bond, d) in t.羁绊数据?.羁绊列表 ?? new())
            foreach (var (count, effect) in d?.效果字典 ?? new())
                One(ContentLoader.BondsFile, $"bond {bond} tier {count}", effect.角色属性.升级所需经验);
        foreach (var a in t.天赋列表?.天赋属性 ?? new())
            if (a?.升级属性名 == nameof(角色属性.升级所需经验))
                for (int l = 0; l < (a.升级属性?.Count ?? 0); l++)
                    One(ContentLoader.TalentsFile, $"talent '{a.升级属性名}' level {l + 1}", a.升级属性[l].修改值);
    }
}
