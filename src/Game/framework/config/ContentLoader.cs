/*
 * Turns a folder of JSON files into one linked and checked set of tables, or into a list of
 * reasons why it can't. Loading goes in stages, and each relies on the one before: read all files,
 * check the difficulty file, check that the lists exist, link guns to their bullet nodes, then run
 * the full rules. Errors gather in one list that is passed along, and the tables are handed out
 * only when it stays empty.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game;

/// <summary>The tables as loaded from the content files.</summary>
public sealed class ConfigTables
{
    public 子弹列表 子弹列表;
    public UIData UIData;
    public SoundData SoundData;
    public 节点列表 节点列表;
    public 角色列表 角色列表;
    public GunDataList GunDataList;
    public 羁绊数据 羁绊数据;
    public 升级列表 升级列表;
    public 怪物列表 怪物列表;
    public 天赋列表 天赋列表;
    public 引导表 引导表;
    public Boss奖励名单 Boss奖励名单;
    public 竞技场数据 竞技场数据;
    public 道具列表 道具列表;
}

public sealed class ContentLoadResult
{
    /// <summary>
    /// Stays null unless Errors is empty, so callers check Errors first.
    /// </summary>
    public ConfigTables Tables;
    public List<string> Errors = new();
}

/// <summary>
/// Reads the configuration tables from their content files (one JSON file per table), then runs
/// the validator. A table whose file cannot be read, or that names an unknown type, is not built.
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// These names also open each error message, in the validators as well as here.
    /// </summary>
    public const string NodesFile = "nodes.json", BondsFile = "bonds.json", UpgradesFile = "upgrades.json",
        CharactersFile = "characters.json", GunsFile = "guns.json", BulletsFile = "bullets.json",
        SoundsFile = "sounds.json", UIFile = "ui.json", EnemiesFile = "enemies.json", TalentsFile = "talents.json",
        GuideFile = "guide.json", BossRewardsFile = "boss-rewards.json", ArenaFile = "arena.json", PropsFile = "props.json";

    public static string DefaultDirectory => Path.Combine(AppPaths.BaseDirectory, "content", "config");

    /// <summary>Reads and validates the tables of <paramref name="directory"/> and the difficulty levels (the shipped file unless given).</summary>
    public static ContentLoadResult Load(string directory, string difficultiesPath = null)
    {
        var r = new ContentLoadResult();
        // Every file is read before the errors are looked at, so a single run reports all
        // unreadable tables together.
        var t = new ConfigTables
        {
            节点列表 = Read<节点列表>(directory, NodesFile, r.Errors),
            羁绊数据 = Read<羁绊数据>(directory, BondsFile, r.Errors),
            升级列表 = Read<升级列表>(directory, UpgradesFile, r.Errors),
            角色列表 = Read<角色列表>(directory, CharactersFile, r.Errors),
            GunDataList = Read<GunDataList>(directory, GunsFile, r.Errors),
            子弹列表 = Read<子弹列表>(directory, BulletsFile, r.Errors),
            SoundData = Read<SoundData>(directory, SoundsFile, r.Errors),
            UIData = Read<UIData>(directory, UIFile, r.Errors),
            怪物列表 = Read<怪物列表>(directory, EnemiesFile, r.Errors),
            天赋列表 = Read<天赋列表>(directory, TalentsFile, r.Errors),
            引导表 = Read<引导表>(directory, GuideFile, r.Errors),
            Boss奖励名单 = Read<Boss奖励名单>(directory, BossRewardsFile, r.Errors),
            竞技场数据 = Read<竞技场数据>(directory, ArenaFile, r.Errors),
            道具列表 = Read<道具列表>(directory, PropsFile, r.Errors),
        };
        DifficultyLevels.Check(difficultiesPath ?? DifficultyLevels.DefaultPath, r.Errors);
        // A failed read leaves its table null, and the later stages dereference tables, so they
        // must not run after an error.
        if (r.Errors.Count > 0) return r;
        r.Errors.AddRange(ContentValidator.ValidateShape(t));
        if (r.Errors.Count > 0) return r;

        // Guns name their default bullet in the file; here the name becomes a reference to the
        // first node bearing it. This must come before Validate, which reports guns whose
        // reference is still null.
        foreach (var g in t.GunDataList.GunStructs)
            if (g != null) g.默认子弹 = t.节点列表.SkillNodes.FirstOrDefault(n => n?.名字 == g.默认子弹名);

        r.Errors.AddRange(ContentValidator.Validate(t));
        if (r.Errors.Count == 0) r.Tables = t;
        return r;
    }

    /// <summary>
    /// Returns null after adding at least one error, for the failures caught here; other exceptions
    /// reach the caller.
    /// </summary>
    static T Read<T>(string directory, string file, List<string> errors) where T : class
    {
        var path = Path.Combine(directory, file);
        try
        {
            var text = File.ReadAllText(path);
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            // Type tags are checked on the parsed tree before deserializing, so that an unknown
            // type is reported with its entry and path. A file holding only the literal null
            // passes this step and is caught below as holding no table.
            var unknown = ContentValidator.FindUnknownTypes(file, root);
            if (unknown.Count > 0) { errors.AddRange(unknown); return null; }
            var table = JsonSerializer.Deserialize<T>(text, GameJson.ContentOptions);
            if (table == null) errors.Add($"{file}: the file holds no table");
            return table;
        }
        catch (FileNotFoundException) { errors.Add($"{file}: the file is missing"); }
        catch (DirectoryNotFoundException) { errors.Add($"{file}: the content folder '{directory}' is missing"); }
        catch (JsonException ex) { errors.Add($"{file}: {ex.Path}: not readable ({ex.Message})"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            // The two missing-path exceptions derive from IOException, so their own catches must
            // stay above this one to keep their clearer messages.
            errors.Add($"{file}: not readable ({ex.Message})");
        }
        return null;
    }
}
