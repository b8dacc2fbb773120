using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>The shipped content: every gun's default node, with every character, compiles into an attack that fires.</summary>
public sealed class ContentFiringTests : FrameworkFixture
{
    public static IEnumerable<object[]> Picks()
    {
        var result = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(result.Errors);
        foreach (var c in result.Tables.角色列表.CharacterDatas)
            foreach (var g in result.Tables.GunDataList.GunStructs)
                yield return new object[] { c.名字, g.名字 };
    }

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_run_started_with_the_picks_fires_the_default_node(string character, string gun)
    {
        GameBoot.Register(World);
        Assets.Instantiate(GameAddresses.MainTemplate);
        Step(3);
        var config = ConfigManager.Instance;
        Assert.True(config.IsLoaded);
        var main = MainManager.Instance;
        main.PickCharacter = config._角色列表.GetCharacterData(character);
        main.PickGun = config.gunDataList.GetGunStruct(gun);

        GameManager.Instance.GameStart();
        Step(2);

        var player = main.Player;
        Assert.NotNull(player.Gun);
        // The gun fires by itself with auto attack on and an enemy within half a screen.
        DataManager.Instance._gameData.游戏设置.是否自动攻击 = true;
        var target = new GameObject("Target") { layer = Layers.Enemy };
        target.transform.position = player.transform.position + new System.Numerics.Vector3(3f, 0f, 0f);
        target.AddComponent<CircleCollider2D>().radius = 0.5f;
        var entry = Assert.Single(player.AttackStructs[0]);
        Assert.True(entry.能量消耗 <= player.角色属性.最大能量值);
        if (main.PickCharacter.PlayerSkillBases.Values.SelectMany(l => l).Any(s => s is 不能主动攻击))
        {
            // A character that never fires by itself: the loop stays silent and the energy full.
            Step(30);
            Assert.DoesNotContain(World.FindAll<BulletMono>(), b => !b.bDead);
            return;
        }
        Assert.True(StepUntil(() => World.FindAll<BulletMono>().Any(b => !b.bDead), 10));
        Assert.True(player.剩余能量值 < player.角色属性.最大能量值);
    }

    [Theory]
    [InlineData(模式类型.标准模式)]
    [InlineData(模式类型.无限火力)]
    public void The_starting_build_drains_its_energy_only_outside_unlimited_fire(模式类型 mode)
    {
        var player = StartRunWithPicks(mode: mode);
        var target = new GameObject("Target") { layer = Layers.Enemy };
        target.transform.position = player.transform.position + new System.Numerics.Vector3(3f, 0f, 0f);
        target.AddComponent<CircleCollider2D>().radius = 0.5f;

        // Fifteen seconds of the first wave's fire: the default node costs more per second than the gun regenerates.
        Step((int)(15f / Dt));
        Assert.True(LevelManager.Instance.remainTime > 0f, "still in the wave");
        float full = player.角色属性.最大能量值;
        if (mode == 模式类型.无限火力) Assert.Equal(full, player.剩余能量值);
        else Assert.True(player.剩余能量值 < full - 5f, $"energy {player.剩余能量值} of {full}");
    }
}
