/*
 * Covers the way a skill gets from its source to the player and then runs. InitCharacter gathers
 * skills from the talents, the picked character and the picked gun into a list per timing, while
 * AddUpgradeSkill either registers an upgrade's skill or runs it at once, depending on the timing.
 * Wave, level-up and rebuild calls then run the lists, with failures logged and a nested firing of
 * the same timing stopped. The last tests check that the registered skill types can be copied and
 * keep their defaults. Sources are static or shared, so they have to be filled before
 * InitCharacter reads them.
 */
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Skills;

/// <summary>How skills reach the player (character, gun, talents, upgrades) and how a timing runs them.</summary>
public sealed class SkillDispatchTests : SkillFixture
{
    /// <summary>
    /// The amounts used with this are distinct digits or small numbers, so the sum in goldCoin
    /// tells which skills ran and how often.
    /// </summary>
    static 获得魔晶 Gain(int n) => new() { 魔晶获取类型 = 魔晶获取类型.固定获得, 获得魔晶数量或者比例 = n };

    static Dictionary<PlayerSkillType, List<PlayerSkillBase>> At(PlayerSkillType t, params PlayerSkillBase[] skills) => new() { [t] = skills.ToList() };

    [Fact]
    public void Character_gun_talent_and_upgrade_skills_are_each_gathered_once_as_copies()
    {
        var character = Gain(1);
        var gun = Gain(10);
        var talent = Gain(100);
        Main.PickCharacter.PlayerSkillBases = At(PlayerSkillType.每波开始前, character);
        Main.PickGun.PlayerSkillBases = At(PlayerSkillType.每波开始前, gun);
        天赋技能组.角色技能[PlayerSkillType.每波开始前] = talent;

        var p = NewPlayer();
        p.InitCharacter();
        p.波次开始();

        // 1 + 10 + 100: a source gathered twice would show as a 2 in its digit.
        Assert.Equal(111, p.goldCoin);
        var gathered = p.角色技能[PlayerSkillType.每波开始前];
        Assert.Equal(3, gathered.Count);
        Assert.Equal(new[] { 100, 1, 10 }, gathered.Cast<获得魔晶>().Select(g => g.获得魔晶数量或者比例)); // talents, character, gun
        Assert.DoesNotContain(gathered, s => ReferenceEquals(s, character) || ReferenceEquals(s, gun) || ReferenceEquals(s, talent));

        // Added at the level-up timing, so nothing is paid until 升级 runs; then 111 + 1000 = 1111.
        var upgrade = Gain(1000);
        p.AddUpgradeSkill(new PlayerSkillStruct { 技能触发时机 = PlayerSkillType.升级时触发, 技能 = upgrade });
        p.升级();
        Assert.Equal(1111, p.goldCoin);
        Assert.NotSame(upgrade, p.角色技能[PlayerSkillType.升级时触发].Single());
    }

    [Fact]
    public void The_wired_player_takes_the_talent_screens_bonuses_and_chosen_skills()
    {
        TalentUI.角色天赋属性 = new 角色属性 { 最大血量 = 7f };
        TalentUI.子弹天赋属性 = new 子弹属性 { 暴击率 = 300 };
        var chosen = new 收个菜();
        天赋技能组.角色技能[PlayerSkillType.每波结束后] = chosen;

        // The talent attributes are taken while the player is set up, the chosen skills only in
        // InitCharacter. That is why the attributes are asserted before that call and the skill
        // after it.
        var p = NewPlayer();
        Assert.Equal((7f, 300), (p.额外角色属性.最大血量, p.额外子弹属性.暴击率));
        p.InitCharacter();
        var taken = Assert.IsType<收个菜>(Assert.Single(p.角色技能[PlayerSkillType.每波结束后]));
        Assert.NotSame(chosen, taken);
    }

    [Fact]
    public void A_failing_skill_is_logged_and_the_others_of_its_timing_still_run()
    {
        var p = NewPlayer();
        p.AddPlayerSkill(PlayerSkillType.每波开始前, Gain(1));
        p.AddPlayerSkill(PlayerSkillType.每波开始前, new Failing());
        p.AddPlayerSkill(PlayerSkillType.每波开始前, new 生成物品 { 生成的物体 = "没有这个模板" });
        p.AddPlayerSkill(PlayerSkillType.每波开始前, Gain(2));

        // The two failing skills sit between Gain(1) and Gain(2). A total of 3 therefore shows
        // that the loop went on past both, and each failure leaves its own log line with skill and
        // timing.
        p.波次开始();

        Assert.Equal(3, p.goldCoin);
        Assert.True(Logged("character skill Failing at 每波开始前"));
        Assert.True(Logged("character skill 生成物品 at 每波开始前"));
    }

    [Fact]
    public void A_timing_that_fires_itself_again_runs_once_instead_of_without_end()
    {
        var p = NewPlayer();
        p.AddPlayerSkill(PlayerSkillType.升级时触发, new 噬魂技能());
        p.升级();
        Assert.Equal((2, 2), (p.角色局内等级, p.缓存升级个数)); // its own level-up and the one it gave
        Assert.True(Logged("fired again"));

        // A rebuild skill at the rebuild: each rebuild adds once and the rebuild ends.
        var q = NewPlayer();
        // This skill rebuilds the stats itself, which fires the rebuild timing again while it is
        // still running. The nested firing is dropped, so a rebuild adds 5 once: 5 after the
        // first, 10 after the second.
        q.AddPlayerSkill(PlayerSkillType.节点修改时触发, new 修改额外角色属性 { _角色属性 = new 角色属性 { 最大能量值 = 5 } });
        q.InitAttackStruct();
        Assert.Equal(5, q.额外角色属性.最大能量值);
        q.InitAttackStruct();
        Assert.Equal(10, q.额外角色属性.最大能量值);
    }

    [Fact]
    public void An_upgrade_skill_at_the_rebuild_runs_once_on_its_own_copy_and_stays_unregistered()
    {
        // At zero health the revive skill has something to do, so the refilled health below proves
        // it ran inside AddUpgradeSkill, with no further call to fire its timing.
        var p = NewPlayer();
        p.当前血量 = 0f;
        var table = new 信Brenmo();
        p.AddUpgradeSkill(new PlayerSkillStruct { 技能触发时机 = PlayerSkillType.节点修改时触发, 技能 = table });

        Assert.Equal(p.角色属性.最大血量, p.当前血量);
        Assert.False(table.已经复活过); // the shared table entry keeps no run's state
        Assert.False(p.角色技能.ContainsKey(PlayerSkillType.节点修改时触发));
    }

    [Fact]
    public void An_upgrade_skill_at_a_wave_timing_is_registered_and_an_empty_one_is_refused()
    {
        var p = NewPlayer();
        p.AddUpgradeSkill(new PlayerSkillStruct { 技能触发时机 = PlayerSkillType.每波结束后, 技能 = Gain(4) });
        p.AddUpgradeSkill(new PlayerSkillStruct { 技能触发时机 = PlayerSkillType.每波开始前, 技能 = null });
        // Only the wave-end skill pays, hence 4. The null skill was logged and left no list at its
        // timing, and a timing outside the enum throws instead of being logged.
        p.波次结束();
        p.波次开始();
        Assert.Equal(4, p.goldCoin);
        Assert.False(p.角色技能.ContainsKey(PlayerSkillType.每波开始前));
        Assert.True(Logged("has no skill"));
        Assert.Throws<ArgumentOutOfRangeException>(() => p.AddUpgradeSkill(new PlayerSkillStruct { 技能触发时机 = (PlayerSkillType)9, 技能 = Gain(1) }));
    }

    /// <summary>
    /// The rows carry names, and the test finds the type again with Single, so two registered
    /// skills with the same name would fail it.
    /// </summary>
    public static TheoryData<string> SkillTypes()
    {
        var d = new TheoryData<string>();
        foreach (var e in KnownTypes.For(typeof(PlayerSkillBase))) d.Add(e.Name);
        return d;
    }

    [Theory, MemberData(nameof(SkillTypes))]
    public void Every_registered_skill_copies_with_its_type_and_defaults(string name)
    {
        var type = KnownTypes.For(typeof(PlayerSkillBase)).Single(e => e.Name == name).Type;
        var skill = (PlayerSkillBase)Activator.CreateInstance(type);
        var copy = FunctionLibrary.DeepCopy(skill);
        Assert.IsType(type, copy);
        Assert.NotSame(skill, copy);
        // Both are serialized as the base type, so the comparison covers the type's identity as
        // well as the values that reach the JSON.
        Assert.Equal(GameJson.Serialize<PlayerSkillBase>(skill), GameJson.Serialize<PlayerSkillBase>(copy));
    }

    [Fact]
    public void All_twenty_nine_skill_kinds_are_registered_with_their_defaults()
    {
        // Only types from the assembly that holds Player are counted, so a skill class declared in
        // the tests, such as Failing, cannot shift the 29. Adding or removing a skill kind means
        // changing this number.
        Assert.Equal(29, KnownTypes.For(typeof(PlayerSkillBase)).Count(e => e.Type.Assembly == typeof(Player).Assembly));
        Assert.Equal(0.1f, new 神行技能().转化比例);
        Assert.Equal(0.5f, new 交融技能().转化比例);
        Assert.Equal(5f, new 弱衣技能().转化比例);
        Assert.Equal(1f, new 角色射击一次().能量百分比);
        Assert.Equal(1, new 对周围造成伤害().半径);
    }
}
