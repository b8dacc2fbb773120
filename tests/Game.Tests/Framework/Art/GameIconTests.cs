/*
 * Paints the game's icons and character sprites from the loaded configuration and checks that
 * different things look different. Pictures are compared by a hash of their pixels, so two
 * separate sprites with identical content count as the same picture. Most checks compare the
 * number of distinct hashes with the number of distinct things.
 */
using System.Security.Cryptography;
using Engine;
using Xunit;

namespace Game.Tests.Framework.Art;

public sealed class GameIconTests : FrameworkFixture
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the configuration is loaded before every one,
    /// and a failed load stops the test here.
    /// </summary>
    public GameIconTests() => Assert.True(ConfigManager.Instance.TryLoad(ContentLoader.DefaultDirectory));

    static string Pixels(Sprite s) => Convert.ToHexString(SHA1.HashData(s.Texture.Pixels));

    [Fact]
    public void Every_shipped_node_has_an_icon_of_its_own()
    {
        var nodes = ConfigManager.Instance._节点列表.SkillNodes;
        // Any picture shared by several nodes becomes one entry such as "A = B", so a failure
        // names the nodes that clash.
        var byPicture = nodes.GroupBy(n => Pixels(GameIcons.Paint(n.图标))).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(n => n.名字))).ToList();
        Assert.Empty(byPicture);
    }

    [Fact]
    public void Bonds_upgrades_and_skill_slots_are_told_apart_and_an_empty_slot_looks_empty()
    {
        var bonds = Enumerable.Range(1, 12).Select(i => Pixels(GameIcons.Paint("Icons/Bonds/" + i))).ToList();
        Assert.Equal(12, bonds.Distinct().Count());

        // The false group comes first, so slots[0] is index 0 with gun false; the two groups of
        // three must give six different pictures.
        var slots = new[] { false, true }.SelectMany(gun => Enumerable.Range(0, 3).Select(i => GameIcons.SkillAddress(null, i, gun))).ToList();
        Assert.Equal(6, slots.Select(a => Pixels(GameIcons.Paint(a))).Distinct().Count());

        // A filled slot is mostly opaque; the empty one is a faint ring with nothing inside.
        static float Cover(Sprite s) => s.Texture.Pixels.Where((_, i) => i % 4 == 3).Average(a => a / 255f);
        Assert.True(Cover(GameIcons.Paint(slots[0])) > 0.4f);
        Assert.True(Cover(GameIcons.Empty) < 0.05f);
        Assert.Same(GameIcons.Empty, GameIcons.For(null));

        var tiers = ConfigManager.Instance._升级列表.升级内容字典列表.Values.SelectMany(t => t).Select(u => u.升级信息).ToList();
        // Distinct on both sides lets a name that recurs across tiers share one picture.
        Assert.Equal(tiers.Select(u => u.升级名称).Distinct().Count(), tiers.Select(u => Pixels(GameIcons.Paint(u.升级图标))).Distinct().Count());
    }

    [Fact]
    public void The_player_is_drawn_as_its_character_large_enough_to_read()
    {
        var chars = ConfigManager.Instance._角色列表.CharacterDatas;
        Assert.Equal(chars.Count, chars.Select(c => Pixels(PlayerTemplate.CharacterSprite(c.角色图))).Distinct().Count());
        // The bare name and the full path must return the same object, not just equal pixels.
        Assert.Same(PlayerTemplate.CharacterSprite(chars[0].名字), PlayerTemplate.CharacterSprite("Sprites/Characters/" + chars[0].名字));
        Assert.True(PlayerTemplate.BodySize >= 1.2f);
    }
}
