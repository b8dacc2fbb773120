using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Game;

namespace Playtest;

/// <summary>The reference builds of the balance checkpoints (reference-builds.json beside the tool).</summary>
public sealed class ReferenceBuilds
{
    [JsonPropertyName("gun")] public string Gun { get; set; }
    [JsonPropertyName("character")] public string Character { get; set; }
    [JsonPropertyName("standardEnemy")] public string StandardEnemy { get; set; }
    /// <summary>Authored health of the standard enemy, used when the enemy table does not have it.</summary>
    [JsonPropertyName("standardHealth")] public int StandardHealth { get; set; }
    [JsonPropertyName("builds")] public List<Build> Builds { get; set; } = new();

    public sealed class Build
    {
        [JsonPropertyName("wave")] public int Wave { get; set; }
        [JsonPropertyName("upgrades")] public List<string> Upgrades { get; set; } = new();
        [JsonPropertyName("tree")] public List<TreeNode> Tree { get; set; } = new();
    }

    public sealed class TreeNode
    {
        [JsonPropertyName("n")] public string Name { get; set; }
        [JsonPropertyName("c")] public List<TreeNode> Children { get; set; } = new();
    }

    public static ReferenceBuilds Load() =>
        JsonSerializer.Deserialize<ReferenceBuilds>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "reference-builds.json")));
}

/// <summary>
/// A checkpoint's reference build on the training dummy: wave 1 is played by the walking bot, the
/// run's own level-ups are set aside, the build's upgrades are applied as the offer cards apply
/// them, its nodes go into the bag and are dropped into the editor's tree one by one, then the
/// editor's dummy button starts the test and the player stands and fires by itself (regen-bound:
/// it never reloads by hand). Kill time = the standard enemy's effective health at the checkpoint
/// (the wave's health, divided by the damage reduction from wave 11) / the damage per second.
/// </summary>
public static class ReferenceBench
{
    public const float WarmUpSeconds = 20f;
    public const float MeasureSeconds = 40f;
    public const float DummyRange = 7f;

    public static string Run(int wave, int seed)
    {
        var spec = ReferenceBuilds.Load();
        var build = spec.Builds.FirstOrDefault(b => b.Wave == wave) ?? throw new ArgumentException($"no reference build for wave {wave}");
        var dir = HeadlessGame.PrepareDataDirectory();
        Log.ToConsole = false;
        try
        {
            using var world = new World();
            HeadlessGame.Boot(world, seed);
            var pilot = new Pilot(world);
            RunScreens.StartRun(pilot, 1, 模式类型.标准模式);
            var main = MainManager.Instance;
            if (main.PickGun?.名字 != spec.Gun || main.PickCharacter?.名字 != spec.Character)
                return $"reference wave {wave}: the first picks are {main.PickCharacter?.名字}/{main.PickGun?.名字}, not {spec.Character}/{spec.Gun}";

            PlayOutWave(pilot);
            Pilot.Player.缓存升级个数 = 0; // the reference build stands for the run's upgrades
            RunScreens.WalkOntoFirstPad(pilot);
            RunScreens.TakeFirstOffers(pilot);
            var player = Pilot.Player;
            foreach (var name in build.Upgrades) 升级按钮.ApplyTo(player, FindUpgrade(name));
            pilot.Frames(5);
            var root = CanvasRoot(world);
            foreach (var n in build.Tree) Place(pilot, root, n, rootLevel: true);
            pilot.Frames(10);
            var banned = world.FindAll<SkillNodeUI>().Where(b => !b.IsCanvasRoot && b.Parent != null && b._skillNode.BBan)
                .Select(b => b._skillNode._节点数据.名字).ToList();

            pilot.Click(Pilot.Ui<EquipmentUI>(), "DummyButton");
            pilot.Until(() => Enemy木桩.木桩 != null && Enemy木桩.木桩.gameObject.activeInHierarchy, "the dummy", 60 * 5);
            var dummy = Enemy木桩.木桩;
            // Walk up to it, as a player does, and hold that distance against the pit's pull.
            void Hold()
            {
                var to = dummy.transform.position2D - player.transform.position2D;
                float d = to.Length();
                to = d > 1e-4f ? to / d : System.Numerics.Vector2.UnitX;
                if (d > DummyRange + 1f) pilot.Walk(to.X, to.Y);
                else if (d < DummyRange - 1f) pilot.Walk(-to.X, -to.Y);
                else pilot.StopWalking();
            }
            void Frame(ref float clock) { Hold(); pilot.Frame(); clock += Time.deltaTime; }
            float approach = 0;
            while (approach < 10f && (dummy.transform.position2D - player.transform.position2D).Length() > DummyRange + 1f) Frame(ref approach);
            float wait = 0;
            while (wait < 5f && dummy.总共 == 0) Frame(ref wait);
            if (dummy.总共 == 0) throw new PilotStuck("the dummy takes hits");
            // The full pool at the start would inflate the figure: measure once it has run dry.
            float warm = 0;
            while (warm < WarmUpSeconds) Frame(ref warm);
            ulong start = dummy.总共;
            float t = 0;
            while (t < MeasureSeconds) Frame(ref t);
            pilot.StopWalking();
            double dps = (dummy.总共 - start) / (double)t;

            int health = EnemyBase.波次血量(StandardHealth(spec), wave);
            double ehp = wave >= 11 ? health / Math.Max(10.0 / wave, 0.2) : health;
            return string.Create(CultureInfo.InvariantCulture,
                $"reference wave {wave,2}: {player.AttackStructs.Count} attack groups, energy {player.角色属性.最大能量值}/{player.角色属性.能量回复速度:0.#} per s, " +
                $"banned nodes [{string.Join(", ", banned)}]; dummy {dps:0} damage per s (regen-bound, {t:0} s after {warm:0} s); " +
                $"{spec.StandardEnemy} health {health} -> EHP {ehp:0}; kill time {ehp / dps:0.00} s");
        }
        catch (PilotStuck e)
        {
            return $"reference wave {wave}: {e.Message}";
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    static int StandardHealth(ReferenceBuilds spec)
    {
        var table = ConfigManager.Instance._怪物列表;
        return table?.定义 != null && table.定义.TryGetValue(spec.StandardEnemy, out var d) ? d.血量 : spec.StandardHealth;
    }

    static void PlayOutWave(Pilot pilot)
    {
        var bot = new WalkAwayBot();
        pilot.Until(() =>
        {
            if (Pilot.IsOpen<DefeatUI>()) throw new PilotStuck("the walking bot died in wave 1");
            var d = bot.Steer(Pilot.Player);
            pilot.Walk(d.X, d.Y);
            return GameManager.Instance.GameState != GameState.Running;
        }, "wave 1 over", 60 * 120);
        pilot.StopWalking();
    }

    static 升级内容 FindUpgrade(string name) =>
        ConfigManager.Instance._升级列表.升级内容字典列表.Values.SelectMany(v => v).FirstOrDefault(u => u.升级信息.升级名称 == name)
        ?? throw new PilotStuck($"no upgrade '{name}'");

    static SkillNodeUI CanvasRoot(World world) =>
        world.FindAll<SkillNodeUI>().FirstOrDefault(b => b.IsCanvasRoot && !b.IsDestroyed) ?? throw new PilotStuck("editor canvas root");

    /// <summary>Puts the node under <paramref name="parent"/> (reusing a starting node already there), then its children under it.</summary>
    static void Place(Pilot pilot, SkillNodeUI parent, ReferenceBuilds.TreeNode spec, bool rootLevel)
    {
        var box = rootLevel ? parent.ChildBoxes().FirstOrDefault(b => b._skillNode._节点数据?.名字 == spec.Name && b.ChildBoxes().Count == 0 && !_used.Contains(b)) : null;
        if (box == null)
        {
            var def = ConfigManager.Instance._节点列表.GetByName(spec.Name) ?? throw new PilotStuck($"no node '{spec.Name}'");
            var node = new SkillNode(def);
            Pilot.Player.AddSkillNodeToBag(node);
            pilot.Frames(3);
            var entry = pilot.World.FindAll<BagButton>().FirstOrDefault(b => b.gameObject.activeInHierarchy && b.SkillNode?._节点数据.名字 == spec.Name)
                ?? throw new PilotStuck($"'{spec.Name}' not in the bag");
            var taken = entry.SkillNode;
            if (!entry.EndDragItem(taken, [parent.ButtonIcon.后.gameObject], default)) throw new PilotStuck($"drop of '{spec.Name}' refused");
            pilot.Frames(5);
            box = pilot.World.FindAll<SkillNodeUI>().FirstOrDefault(b => b._skillNode == taken) ?? throw new PilotStuck($"'{spec.Name}' not on the canvas");
        }
        _used.Add(box);
        foreach (var c in spec.Children) Place(pilot, box, c, rootLevel: false);
    }

    static readonly HashSet<SkillNodeUI> _used = new();
}
