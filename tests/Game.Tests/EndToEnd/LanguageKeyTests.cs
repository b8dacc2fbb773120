using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Every language key the game looks up has a row in the language table: the keys written in the
/// code (found in the sources) and every key looked up while the menus and a run are played through.
/// Texts of the content files are their own keys and are left to the content.
/// </summary>
public sealed class LanguageKeyTests : RunFixture
{
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Varnoquel.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    // Calls whose arguments are language keys: the look-up itself, the screens' short form, and the service toasts.
    static readonly Regex Lookup = new(@"(?:GetLanguage|ServiceTips\.Show|(?<![\w.])L)\(", RegexOptions.Compiled);
    // Label and button factories: the argument at the index is the label's key when it is a literal.
    static readonly (Regex Call, int Arg)[] LabelCalls =
    {
        (new(@"(?<![\w.])(?:LocalisedLabel\.Create|RunLook\.Label|MenuLook\.Label)\(", RegexOptions.Compiled), 1),
        (new(@"(?<![\w.])(?:TipsUITemplate\.MakeButton|RunLook\.Button|MenuLook\.Button|MenuLook\.Area)\(", RegexOptions.Compiled), 2),
    };
    static readonly Regex WholeLiteral = new("^\\s*\"((?:[^\"\\\\]|\\\\.)*)\"\\s*$", RegexOptions.Compiled);
    static readonly Regex Constant = new("(?:const|static readonly) string (\\w+)\\s*=\\s*\"((?:[^\"\\\\]|\\\\.)*)\"", RegexOptions.Compiled);
    static readonly Regex Literal = new("\"((?:[^\"\\\\]|\\\\.)*)\"", RegexOptions.Compiled);
    static readonly Regex Name = new(@"^[\p{L}_][\p{L}\p{N}_]*$", RegexOptions.Compiled);

    /// <summary>The argument text of each look-up call, up to its closing bracket.</summary>
    static IEnumerable<(string Callee, string Args)> LookupArguments(string source) => CallArguments(source, Lookup);

    static IEnumerable<(string Callee, string Args)> CallArguments(string source, Regex call)
    {
        foreach (Match m in call.Matches(source))
        {
            int depth = 1, i = m.Index + m.Length, start = i;
            for (; i < source.Length && depth > 0; i++)
                if (source[i] == '(') depth++;
                else if (source[i] == ')') depth--;
            yield return (m.Value, source[start..Math.Max(start, i - 1)]);
        }
    }

    /// <summary>The top-level comma-separated parts of an argument list.</summary>
    static IEnumerable<string> Arguments(string args)
    {
        int depth = 0, start = 0;
        bool quoted = false;
        for (int i = 0; i < args.Length; i++)
        {
            char c = args[i];
            if (c == '"' && (i == 0 || args[i - 1] != '\\')) quoted = !quoted;
            if (quoted) continue;
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') depth--;
            else if (c == ',' && depth == 0) { yield return args[start..i]; start = i + 1; }
        }
        yield return args[start..];
    }

    /// <summary>
    /// Keys the code names: literals in look-up calls, and the string constants such calls take by
    /// name (declared in the same file, or qualified with their type). A service toast's key is its first argument.
    /// </summary>
    static SortedSet<string> KeysInCode()
    {
        var files = Directory.GetFiles(Path.Combine(RepoRoot(), "src", "Game"), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        var everywhere = new Dictionary<string, string>();
        foreach (var source in files)
            foreach (Match c in Constant.Matches(source)) everywhere.TryAdd(c.Groups[1].Value, Regex.Unescape(c.Groups[2].Value));

        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var source in files)
        {
            var here = new Dictionary<string, string>();
            foreach (Match c in Constant.Matches(source)) here.TryAdd(c.Groups[1].Value, Regex.Unescape(c.Groups[2].Value));
            foreach (var (callee, call) in LookupArguments(source))
            {
                var args = Arguments(call).ToList();
                foreach (var arg in callee.StartsWith("ServiceTips", StringComparison.Ordinal) ? args.Take(1) : args)
                {
                    var literals = Literal.Matches(arg).Select(l => Regex.Unescape(l.Groups[1].Value)).ToList();
                    keys.UnionWith(literals);
                    var name = arg.Trim();
                    if (literals.Count > 0) continue;
                    var parts = name.Split('.');
                    if (!parts.All(Name.IsMatch)) continue;
                    if (parts.Length == 1 && here.TryGetValue(name, out var local)) keys.Add(local);
                    else if (parts.Length > 1 && everywhere.TryGetValue(parts[^1], out var qualified)) keys.Add(qualified);
                }
            }
        }
        // A label's key, given as a literal to a label or button factory (numbers and symbols are no keys).
        foreach (var source in files)
            foreach (var (call, index) in LabelCalls)
                foreach (var (_, args) in CallArguments(source, call))
                    if (Arguments(args).ElementAtOrDefault(index) is { } arg && WholeLiteral.Match(arg) is { Success: true } lit
                        && LanguageTextModel.IsKey(Regex.Unescape(lit.Groups[1].Value)))
                        keys.Add(Regex.Unescape(lit.Groups[1].Value));
        keys.Remove("");
        return keys;
    }

    /// <summary>Every string of the content data files (their texts key themselves).</summary>
    static HashSet<string> ContentTexts()
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(content, "*.json", SearchOption.AllDirectories))
        {
            if (file.EndsWith(LanguageManager.TableFile, StringComparison.Ordinal) || file.Contains(Path.DirectorySeparatorChar + LanguageManager.PartsFolder + Path.DirectorySeparatorChar)) continue;
            Collect(JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }).RootElement, texts);
        }
        return texts;
    }

    static void Collect(JsonElement e, HashSet<string> into)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: into.Add(e.GetString()!); break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) Collect(x, into); break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) { into.Add(p.Name); Collect(p.Value, into); } break;
        }
    }

    static LanguageData Table() => LanguageManager.Load(Path.Combine(AppContext.BaseDirectory, "content", LanguageManager.TableFile));

    static void AssertAllInTable(IEnumerable<string> keys, string where)
    {
        var table = Table();
        var missing = keys.Where(k => !string.IsNullOrEmpty(k) && !table.语言数据.ContainsKey(k)).Distinct().OrderBy(k => k, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} keys {where} have no row in the language table:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_key_written_in_the_code_has_a_row()
    {
        var keys = KeysInCode();
        Assert.Contains("其他模式解锁提示", keys);
        Assert.Contains("超出禁用提示", keys);
        Assert.Contains("通关难度1后解锁", keys); // a label's key
        Assert.Contains("开始战斗", keys); // a button's key
        AssertAllInTable(keys, "written in the code");
    }

    [Fact]
    public void Every_key_looked_up_through_the_menus_and_a_run_has_a_row()
    {
        var looked = new HashSet<string>(StringComparer.Ordinal);
        LanguageManager.查询记录 = k => { if (k != null) looked.Add(k); };
        try
        {
            ReachTitle();
            // A returning player: the guide's steps (content texts) would pause the run at each request.
            DataManager.Instance._gameData.UserData.新手引导Id = ConfigManager.Instance._引导表.新手引导.Count;
            Frames(3);
            var title = Ui<StartUI>();
            foreach (var (button, close) in new (string, Action)[]
            {
                ("天赋", () => Ui<TalentUI>().Close()), ("图鉴", () => Ui<TuJianUI>().Close()),
                ("商店", () => Ui<OutGameShopUI>().Close()), ("设置", () => Ui<SettingUI>().Close()),
                ("排行榜", () => Press(KeyCode.Escape)), ("兑换码", () => Press(KeyCode.Escape)),
            })
            {
                ClickButton(title, button);
                Frames(5);
                close();
                Frames(2);
            }
            ClickButton(title, "武器");
            Press(KeyCode.Escape);

            ClickButton(Ui<StartUI>(), "开始游戏");
            var choose = Ui<ChooseUI>();
            foreach (var b in choose._难度等级切换._难度等级按钮s) { b.显示提示信息(); Frames(); }
            Ui<TipsUI>().隐藏描述信息();
            PickFirst(choose.CharacterRoot);
            PickFirst(choose.GunRoot);
            ClickButton(choose, "StartButton");
            ClickButton(choose, nameof(模式类型.无尽模式)); // locked: its toast
            ClickButton(choose, nameof(模式类型.标准模式));
            Until(() => Level.LevelStart && Player != null, "wave 1 running");
            SkipWave();
            TakePad();
            TakeUpgradeOffers();
            var card = World.FindAll<ShopButton>().First(c => c.gameObject.activeInHierarchy && c._SkillNode != null);
            card._button.Click();
            Frames(12);
            Press(KeyCode.Escape);
            Press(KeyCode.Escape); // the pause screen
            Frames(10);
        }
        finally { LanguageManager.查询记录 = null; }

        var content = ContentTexts();
        AssertAllInTable(looked.Where(k => !content.Contains(k)), "looked up in play");
    }
}
