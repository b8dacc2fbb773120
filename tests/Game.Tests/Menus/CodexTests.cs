/*
 * Drives the TuJianUI screen through its public members and checks what it shows and what it
 * writes to the user's list of banned nodes. Most tests first replace the node table with
 * UseNodes, then open the screen and find entries by node name. Toggling a ban updates the banned
 * list, the entry's icon and the enabled count of that quality, or shows a tip when refused. The
 * last test keeps the loaded tables and compares entry counts with them.
 */
using Engine;
using Xunit;

namespace Game.Tests.Menus;

public sealed class CodexTests : MenuFixture
{
    static 节点数据 Node(string name, int quality, SkillNodeType type = SkillNodeType.攻击节点) =>
        new() { 名字 = name, 品质 = quality, skillNodeType = type, 花费 = 1 };

    /// <summary>
    /// Replaces the shared table, so it has to run before Open for the entries to be built from
    /// these nodes.
    /// </summary>
    void UseNodes(IEnumerable<节点数据> nodes) => ConfigManager.Instance._节点列表.SkillNodes = nodes.ToList();

    static IEnumerable<节点数据> Many(int quality, int count, string prefix) =>
        Enumerable.Range(0, count).Select(i => Node(prefix + i, quality));

    TuJianUI Open() => Screens.GetUI<TuJianUI>();

    /// <summary>
    /// Searches the children afresh on each call, so no test holds on to an entry that reopening
    /// might rebuild. First throws if the name is not listed.
    /// </summary>
    TuJianNodeEntry Entry(TuJianUI ui, string name) =>
        Enumerable.Range(0, ui.节点图鉴根.childCount).Select(i => ui.节点图鉴根.GetChild(i).GetComponent<TuJianNodeEntry>()).First(e => e.Node.名字 == name);

    [Fact]
    public void Eleven_enabled_nodes_allow_one_ban_and_the_next_is_refused()
    {
        // Eleven is the smallest count that permits a ban: 11 - 1 leaves 10, and at 10 the next
        // ban is refused with a tip, leaving the list and the icon untouched.
        UseNodes(Many(3, 11, "q3-"));
        var ui = Open();
        Assert.Equal(11, ui.已启用数量(3));

        ui.切换禁用(Entry(ui, "q3-0"));
        Assert.Equal(new[] { "q3-0" }, User.已禁用节点);
        Assert.Equal(10, ui.已启用数量(3));
        Assert.True(Entry(ui, "q3-0").禁用图标.activeSelf);

        ui.切换禁用(Entry(ui, "q3-1"));
        Assert.Equal(LanguageManager.GetLanguage("超出禁用提示"), Tips.lastTips);
        Assert.Single(User.已禁用节点);
        Assert.False(Entry(ui, "q3-1").禁用图标.activeSelf);

        // Unbanning is never refused and makes room for another ban.
        ui.切换禁用(Entry(ui, "q3-0"));
        Assert.Empty(User.已禁用节点);
        Assert.Equal(11, ui.已启用数量(3));
        ui.切换禁用(Entry(ui, "q3-1"));
        Assert.Equal(new[] { "q3-1" }, User.已禁用节点);
    }

    [Fact]
    public void A_quality_with_ten_or_fewer_nodes_cannot_be_banned()
    {
        // Exactly ten is the boundary, already too few to give one up.
        UseNodes(Many(5, 10, "q5-"));
        var ui = Open();
        ui.切换禁用(Entry(ui, "q5-3"));
        Assert.Equal(LanguageManager.GetLanguage("超出禁用提示"), Tips.lastTips);
        Assert.Empty(User.已禁用节点);
        Assert.Equal(10, ui.已启用数量(5));
    }

    [Fact]
    public void Nodes_are_listed_by_kind_then_quality_then_table_order()
    {
        // The table is shuffled on purpose. The kinds must come out as 修饰, 攻击, 多重, 触发, and 修1a
        // before 修1b shows that nodes equal in kind and quality keep their table order.
        UseNodes(new[]
        {
            Node("攻2", 2), Node("攻1", 1), Node("修2", 2, SkillNodeType.修饰节点), Node("触1", 1, SkillNodeType.触发节点),
            Node("多1", 1, SkillNodeType.多重节点), Node("修1a", 1, SkillNodeType.修饰节点), Node("修1b", 1, SkillNodeType.修饰节点),
        });
        var ui = Open();
        var names = Enumerable.Range(0, ui.节点图鉴根.childCount).Select(i => ui.节点图鉴根.GetChild(i).GetComponent<TuJianNodeEntry>().Node.名字);
        Assert.Equal(new[] { "修1a", "修1b", "修2", "攻1", "攻2", "多1", "触1" }, names);
    }

    [Fact]
    public void The_count_line_lists_every_quality_in_counting_order_each_followed_by_a_slash()
    {
        // Each quality gets a different count, from 12 down to 8, so a swapped pair would show.
        // The slash also follows the last number.
        UseNodes(Many(1, 12, "a").Concat(Many(2, 11, "b")).Concat(Many(3, 10, "c")).Concat(Many(4, 9, "d")).Concat(Many(5, 8, "e")));
        var ui = Open();
        string expected = "已启用的各种品质节点数量:" + string.Concat(new[] { (1, 12), (2, 11), (3, 10), (4, 9), (5, 8) }
            .Select(p => $"<color=#{FunctionLibrary.GetLevelColorHex(p.Item1)}>{p.Item2}</color>/"));
        Assert.Equal(expected, ui.已装备各种品质节点数量情况.text);
    }

    [Fact]
    public void Reopening_shows_the_bans_of_now_and_counts_them_afresh()
    {
        UseNodes(Many(2, 12, "n"));
        var ui = Open();
        ui.切换禁用(Entry(ui, "n5"));
        ui.Close();
        // The list is emptied behind the closed screen, so reopening must read it again: a cached
        // ban would leave the icon on and the count at 11 instead of 12.
        User.已禁用节点.Clear(); // e.g. a cloud download replaced the list
        ui.Open();
        Assert.False(Entry(ui, "n5").禁用图标.activeSelf);
        Assert.Equal(12, ui.已启用数量(2));
    }

    [Fact]
    public void Every_upgrade_and_bond_of_the_tables_gets_an_entry_with_its_description()
    {
        var ui = Open();
        int upgrades = ConfigManager.Instance._升级列表.升级内容字典列表.Values.Sum(l => l.Count);
        int bonds = ConfigManager.Instance._羁绊数据.羁绊列表.Count;
        Assert.Equal(upgrades, Active(ui.升级项图鉴根));
        Assert.Equal(bonds, Active(ui.羁绊图鉴根));
        // The first upgrade of the first dictionary group must also be the first entry on screen,
        // so this relies on both following the same order.
        var first = ConfigManager.Instance._升级列表.升级内容字典列表.First().Value[0].升级信息;
        Assert.StartsWith("<size=120%><b><line-height=50%>" + first.升级名称 + "</line-height></b></size>\n\n", ui.升级项图鉴根.GetChild(0).GetComponent<TuJianEntry>().描述);
    }

    /// <summary>
    /// Counts only active children, so hidden ones under the root do not distort the comparison
    /// with the tables.
    /// </summary>
    static int Active(Transform root) => Enumerable.Range(0, root.childCount).Count(i => root.GetChild(i).gameObject.activeSelf);
}
