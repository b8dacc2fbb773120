/*
 * Prepares the player for a run and recomputes its effective stats. InitCharacter registers skills
 * and then either starts fresh or restores a saved record; both paths only fill the base state
 * (extras, tree, bag, counters), which ResetCharacterData then turns into totals. InitAttackStruct
 * repeats that rebuild before compiling the weapon tree, because compilation reads the finished
 * bullet stats and PlayerSkill. Totals are computed from their sources on every call, so lasting
 * changes belong in the extras: anything written only to the totals is lost at the next rebuild.
 */
using System.Numerics;
using Engine;

namespace Game;

public partial class Player
{
    /// <summary>Set-up for the run: skills, character, then either a new run or the continue-run record; then the stats.</summary>
    public void InitCharacter()
    {
        // Skills run in list order, so for one timing talents come first, then the character's,
        // then the gun's. Deep copies keep this run's skill state out of the shared talent group.
        foreach (var (type, skill) in 天赋技能组.角色技能)
            AddPlayerSkill(type, FunctionLibrary.DeepCopy(skill));

        var main = MainManager.Instance;
        _CharacterData = main?.PickCharacter ?? new CharacterData();
        var gun = main?.PickGun ?? new GunStruct();
        if (Renderer != null && !string.IsNullOrEmpty(_CharacterData.角色图))
            Renderer.sprite = PlayerTemplate.CharacterSprite(_CharacterData.角色图);

        AddSkills(_CharacterData.PlayerSkillBases);
        AddSkills(gun.PlayerSkillBases);

        var record = DataManager.Instance?._gameData?.关卡存档数据;
        if (record == null || IsEmptyRecord(record)) StartNewRun(gun);
        else ContinueRun(record);

        // Must follow the branch above, since the rebuild reads the extras and root nodes it
        // fills.
        ResetCharacterData();
    }

    void AddSkills(Dictionary<PlayerSkillType, List<PlayerSkillBase>> skills)
    {
        if (skills == null) return;
        foreach (var (type, list) in skills)
        {
            if (list == null) continue;
            foreach (var skill in list) AddPlayerSkill(type, FunctionLibrary.DeepCopy(skill));
        }
    }

    /// <summary>Whether the continue-run record holds nothing but defaults.</summary>
    public static bool IsEmptyRecord(关卡存档数据 r) =>
        r.上一关Num == 0 && r._模式类型 == default && r.难度等级 == 0 && r._深渊属性增强 == default && r.已经用时 == 0f
        && string.IsNullOrEmpty(r.选择的角色) && string.IsNullOrEmpty(r.选择的武器) && r.额外角色属性 == default
        && (r.额外技能效果列表 == null || r.额外技能效果列表.Count == 0) && r.额外子弹属性 == default
        && (r.升级信息列表 == null || r.升级信息列表.Count == 0) && (r.根节点?.childrens == null || r.根节点.childrens.Count == 0)
        && (r.NodeBag == null || r.NodeBag.Count == 0) && r.角色局内等级 == 0 && r.当前经验值 == 0 && r.ShopLevel == 0
        && r.goldCoin == 0 && r.升级花费 == 0 && !r.复活过;

    void StartNewRun(GunStruct gun)
    {
        // With no crystals and a price of 0 the purchase passes: the shop goes from level 0 to 1,
        // the next price becomes 2 × (0 + 0 + 1) = 2, and the quality chances are filled.
        ShopLevelUp(); // the first shop level is free
        // A gain of 0 adds no experience; the call is made to show the experience bar with the
        // current need.
        增加局内经验(0);
        LevelManager.Instance.roundNum = 0;
        if (gun.默认子弹 != null) Childrens.Add(new SkillNode(gun.默认子弹));
        else Log.Warn($"Gun '{gun.名字}' has no default bullet node; the run starts with an empty tree.");
        已经用时 = 0f;
    }

    /// <summary>The extra attributes without the timed changes that are on now: what lasts.</summary>
    public 角色属性 持久额外角色属性()
    {
        // Works on a separate copy, so the reverts leave the live extras and their running timers
        // alone.
        var lasting = 额外角色属性.独立副本();
        // Newest change first, so each revert meets the value as its own change left it.
        for (int i = 临时属性.Count - 1; i >= 0; i--)
            lasting = 临时属性撤销.Revert(lasting, 临时属性[i].Change, 临时属性[i].Applied);
        return lasting;
    }

    // The record stays the save's: the player takes copies, so the run played on never writes into it.
    void ContinueRun(关卡存档数据 r)
    {
        LevelManager.Instance.roundNum = r.上一关Num;
        已经用时 = r.已经用时;
        ShopLevel = r.ShopLevel;
        // Needs ShopLevel restored first, because the fallback computes the chances from it.
        if (r.SkillNodePercent is { Length: StaticType.品质分级 }) SkillNodePercent = (float[])r.SkillNodePercent.Clone();
        else 刷新商店概率(); // a damaged table is rebuilt from the shop level
        goldCoin = r.goldCoin;
        角色局内等级 = r.角色局内等级;
        当前经验值 = r.当前经验值;
        花费 = r.升级花费;
        复活过 = r.复活过;

        var table = ConfigManager.Instance._节点列表;
        if (r.NodeBag != null)
            foreach (var (name, count) in r.NodeBag)
            {
                // Names missing from the node table and counts of zero or less are dropped
                // silently.
                if (count <= 0 || !table.TryGetByName(name, out var def)) continue;
                for (int i = 0; i < count; i++) AddSkillNodeToBag(new SkillNode(def));
            }

        额外角色属性 = r.额外角色属性.独立副本();
        额外技能效果列表 = FunctionLibrary.DeepCopy(r.额外技能效果列表) ?? new List<触发效果节点>();
        额外子弹属性 = r.额外子弹属性.To子弹属性();
        DataManager.反序列化节点(r.根节点, Childrens, AddSkillNodeToBag);

        升级信息列表 = new Dictionary<string, (int, 升级信息)>();
        if (r.升级信息列表 != null)
        {
            var upgrades = ConfigManager.Instance._升级列表;
            foreach (var (name, count) in r.升级信息列表)
            {
                if (!upgrades.TryGetByName(name, out var info))
                {
                    Log.Warn($"Upgrade '{name}' is not in the upgrade table; skipped.");
                    continue;
                }
                // The record keeps only name and count; the upgrade's definition comes from the
                // current table.
                升级信息列表[name] = (count, info);
            }
        }
    }

    /// <summary>Rebuilds the effective stats from gun, character, extras, skills, the tree's bonds and the pit.</summary>
    public void ResetCharacterData()
    {
        var character = _CharacterData ?? new CharacterData();
        var gun = MainManager.Instance?.PickGun ?? new GunStruct();

        // Starts again from gun, character and extras, so repeated rebuilds don't stack bonuses.
        角色属性 = (FunctionLibrary.DeepCopy(gun.角色数据) + character.角色数据) + 额外角色属性;
        子弹属性 = (额外子弹属性 + FunctionLibrary.DeepCopy(gun.子弹属性)) + FunctionLibrary.DeepCopy(character.子弹属性);
        // Runs once the base sums exist but before bonds, pit and the legality check, so those
        // still apply on top of what the skills change.
        DoPlayerSkill(PlayerSkillType.节点修改时触发);

        PlayerSkill = new Bullet { 触发效果列表 = FunctionLibrary.DeepCopy(额外技能效果列表) ?? new List<触发效果节点>() };
        if (character.技能效果列表 != null) PlayerSkill.触发效果列表.AddRange(character.技能效果列表);
        if (gun.技能效果列表 != null) PlayerSkill.触发效果列表.AddRange(gun.技能效果列表);

        // Must precede the bond loop, which reads the bond counts the tree sets up here.
        InitSkillNode();

        var bondTable = ConfigManager.Instance._羁绊数据;
        var bonds = 角色属性.羁绊列表;
        if (bonds != null && bondTable != null)
            foreach (var (type, count) in bonds)
            {
                var (_, effect) = bondTable.获取羁绊效果(type, count);
                if (effect.技能效果.触发效果 != null) PlayerSkill.AddEffect(effect.技能效果);
                角色属性 += effect.角色属性;
                子弹属性 += effect.子弹属性;
            }

        var pit = PlayerHooks.PitModifiers();
        角色属性.经验获取 += pit.经验获取;
        角色属性.魔晶掉落概率 += pit.魔晶掉落概率;
        角色属性.受到伤害 += pit.受到伤害;
        // Comes after the last addition and before the radius and maximums are used.
        角色属性.合法检查();

        ApplyPickupRadius();

        // Outside running play energy and health are refilled; during it the current values stay,
        // and Update trims them to a lowered maximum.
        if (GameManager.Instance.GameState != GameState.Running)
        {
            剩余能量值 = 角色属性.最大能量值;
            当前血量 = 角色属性.最大血量;
        }
    }

    void ApplyPickupRadius()
    {
        float r = 角色属性.拾取半径;
        if (灯光 != null) 灯光.pointLightOuterRadius = r + 10f;
        if (环绕虚线 != null)
        {
            环绕虚线.positionCount = PickupCirclePoints;
            for (int i = 0; i < PickupCirclePoints; i++)
            {
                // Points sit 6 degrees apart: i = 15 gives 90 degrees, (0, r), and the last, i =
                // 59, gives 354, so the start point isn't repeated.
                float a = 6f * i * MathF.PI / 180f;
                环绕虚线.SetPosition(i, new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f));
            }
        }
        if (拾取触发器 != null) 拾取触发器.radius = r;
    }

    /// <summary>Elite chain lengths, then the tree's bonds, for each root child.</summary>
    public void InitSkillNode()
    {
        // Two passes, so every root chain is measured before the first Init runs.
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].CheckLength(1);
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].Init(角色属性.最大能量值);
    }

    /// <summary>Compiles the tree into the attack list (after rebuilding the stats).</summary>
    public void InitAttackStruct()
    {
        ResetCharacterData();
        AttackStructs ??= new SortedDictionary<int, List<AttackStruct>>();
        // Drops the old groups without emptying their lists, so a firing pass in the middle of a
        // group can finish it.
        AttackStructs.Clear();
        var root = SkillNode.RootRecord(子弹属性);
        // The child's position i is its root index, and groups fire in ascending index, so the
        // order of Childrens sets the firing order.
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].DoSkill(PlayerSkill, i, root);
    }
}
