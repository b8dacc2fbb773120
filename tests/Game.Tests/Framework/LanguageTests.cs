/*
 * Covers the path from a language table in JSON to the text and size a label shows. LanguageData
 * reads the rows and looks up keys, SplitStringByLength wraps long text, and LanguageTextModel
 * combines the lookup with the saved settings. CreateManager, from the base class, brings up the
 * save data that the language and font size depend on.
 */
using Game;
using Xunit;

namespace Game.Tests.Framework;

public class LanguageTests : SaveTestBase
{
    [Theory]
    [InlineData(65, new[] { 30, 30, 5 })]
    [InlineData(30, new[] { 30 })]
    [InlineData(31, new[] { 30, 1 })]
    [InlineData(60, new[] { 30, 30 })]
    [InlineData(0, new int[0])]
    public void Wrap_breaks_runs_of_thirty(int length, int[] lines)
    {
        var text = new string('字', length);
        var wrapped = LanguageData.SplitStringByLength(text, 30);
        // Splitting an empty string yields one empty line, not zero lines, so this case is
        // compared directly.
        if (length == 0) { Assert.Equal("", wrapped); return; }
        Assert.Equal(lines, wrapped.Split('\n').Select(l => l.Length).ToArray());
    }

    [Fact]
    public void Wrap_counts_again_after_a_line_feed()
    {
        var text = new string('a', 20) + "\n" + new string('b', 35);
        // The count restarts at the line feed, so the 35 letters break as 30 and 5. Without the
        // restart the first break would come after 10 of them.
        Assert.Equal(new[] { 20, 30, 5 }, LanguageData.SplitStringByLength(text, 30).Split('\n').Select(l => l.Length));
        Assert.Equal("<b>ab\ncd</b\n>", LanguageData.SplitStringByLength("<b>abcd</b>", 5)); // tags count like text
    }

    /// <summary>
    /// Each row sets up one case: a missing translation, an unsupported column, a missing key, a
    /// text of 33 characters (past the wrap length of 30), an empty cell and a repeated key.
    /// </summary>
    const string Table = """
        [
          { "key": "开始游戏", "中文": "开始游戏" },
          { "key": "继续", "中文": "继续游戏", "English": "Continue" },
          { "中文": "无键" },
          { "key": "长", "中文": "一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三" },
          { "key": "空", "中文": "" },
          { "key": "继续", "中文": "重复" }
        ]
        """;

    [Fact]
    public void Lookups_follow_the_table_and_fall_back_to_the_key()
    {
        var data = LanguageData.FromJson(Table);
        Assert.Equal("继续游戏", data.GetLanguage("继续")); // the repeated key keeps the first row
        Assert.Equal("没有的键", data.GetLanguage("没有的键"));
        Assert.Equal("无键", data.GetLanguage(""));
        Assert.Equal("空", data.GetLanguage("空")); // an empty cell is no entry
        Assert.Equal("一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三", data.GetLanguage("长")); // labels wrap it, not the table
        Assert.Null(data.GetLanguage(null));
        Assert.Contains(Logged, m => m.Contains("English"));
        Assert.Contains(Logged, m => m.Contains("继续") && m.Contains("twice"));
    }

    [Fact]
    public void Saved_none_reads_the_chinese_column()
    {
        var dm = CreateManager();
        Assert.Equal(语言枚举.None, dm._gameData.语言枚举);
        Assert.Equal(语言枚举.中文, LanguageData.当前语言);
        Assert.Equal("继续游戏", LanguageData.FromJson(Table).GetLanguage("继续"));
    }

    /// <summary>
    /// A lenient enum parse would accept all three: a number, a name with a trailing space, and the
    /// member None. The bad column stands before the good one, so accepting it could let "x" take
    /// the entry.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("中文 ")]
    [InlineData("None")]
    public void Columns_that_name_no_language_are_skipped(string column)
    {
        var data = LanguageData.FromJson($"[{{\"key\":\"k\",\"{column}\":\"x\",\"中文\":\"好\"}}]");
        Assert.Equal("好", data.GetLanguage("k"));
    }

    [Fact]
    public void Not_a_table_logs_and_leaves_it_empty()
    {
        // An object instead of an array must not throw; lookups then fall back to the key.
        var data = LanguageData.FromJson("{\"key\":1}");
        Assert.Empty(data.语言数据);
        Assert.Equal("k", data.GetLanguage("k"));
    }

    [Fact]
    public void Label_size_and_text_follow_the_settings()
    {
        var label = new LanguageTextModel("开始游戏", 24);
        Assert.Equal(24f, label.CurrentFontSize); // before the save exists
        Assert.Equal("开始游戏", label.CurrentText);
        CreateManager();
        // The same label now gives a new size, so it is worked out on each read: 24 times 1.5 with
        // fresh settings, while a setting of 0.5 doubles 20 to 40.
        Assert.Equal(36f, label.CurrentFontSize);
        Assert.Equal(40f, LanguageTextModel.FontSize(20, 0.5f));
        Assert.Equal("开始游戏", label.CurrentText); // no manager table: the key shows
    }

    [Fact]
    public void Shipped_table_loads()
    {
        var data = LanguageManager.Load(Path.Combine(AppContext.BaseDirectory, "content", LanguageManager.TableFile));
        // A table that fails to parse ends up empty rather than throwing, so the row count is what
        // reveals a broken file.
        Assert.NotEmpty(data.语言数据);
    }
}
