/*
 * Checks the enemy definitions one by one, then the skills of each, then the arena's measurements,
 * reporting through the callback it is given. Check drives the whole pass: it gathers the boss
 * names first, since the summon rule needs them, and hands bullet volleys to CheckVolley and the
 * arena to CheckArena. It changes nothing in the tables, and one broken rule seldom hides another,
 * because most checks report and carry on.
 */
using Engine;

namespace Game;

/// <summary>
/// The rules each enemy, its skills and volleys, and the arena keep (the names and spawn cycles are
/// <see cref="EnemyContentRules"/>'). Each message names the file, the entry and the rule.
/// </summary>
public static class EnemyTableRules
{
    /// <summary>How far the player's start must stay from the edge spawn lines.</summary>
    public const float StartClearance = 3f;

    public static void Check(ConfigTables t, Action<string, string, string> add)
    {
        string F = ContentLoader.EnemiesFile;
        var table = t.怪物列表;
        if (table == null) return;
        var defs = table.定义 ?? new();
        // Returns without a message because the shape rules already report these lists as missing.
        if (table.Bosses == null || table.Enemies == null) return;
        if (!table.Bosses.TryGetValue(0, out var boss0) || boss0 == null || boss0.Count == 0) add(F, "Bosses", "tier 0 is missing or empty (every missing tier falls back to it)");
        // Names without a definition are passed over here; EnemyContentRules reports them.
        foreach (var (tier, names) in table.Bosses)
            foreach (var n in names ?? new())
                if (defs.TryGetValue(n, out var d) && d.种类 != "Boss") add(F, $"enemy '{n}'", "listed as a boss but not of the kind Boss");
        // Boss names from all tiers, used below to forbid summoning any of them.
        var bosses = table.Bosses.Values.SelectMany(l => l ?? new()).ToHashSet();

        foreach (var (name, d) in defs)
        {
            var entry = $"enemy '{name}'";
            if (d == null) { add(F, entry, "empty entry"); continue; }
            // The negated comparison also rejects NaN.
            if (!(d.半径 > 0f)) add(F, entry, "radius is not above 0");
            if (d.血量 < 1) add(F, entry, "health is below 1");
            // Only a moving snake needs a body; one with speed 0 is let through.
            if (d.移动 == 怪物定义.蛇形 && d.速度 > 0f && (string.IsNullOrEmpty(d.子体) || d.子体位置.Count == 0)) add(F, entry, "a snake needs at least one child body");
            if (!string.IsNullOrEmpty(d.子体) && !defs.ContainsKey(d.子体)) add(F, entry, $"child body '{d.子体}' has no definition");
            foreach (var s in d.技能 ?? new())
            {
                if (s == null) { add(F, entry, "empty skill"); continue; }
                var what = $"{entry} skill {s.GetType().Name}";
                if (s._技能触发时机 is not (技能触发时机.生成时触发 or 技能触发时机.消亡时触发 or 技能触发时机.帧刷新触发))
                    add(F, what, $"enemy skills cannot start at {s._技能触发时机}");
                if (d.种类 == "Boss" && s._技能触发时机 == 技能触发时机.消亡时触发) add(F, what, "a boss's death ends the wave before a death skill could run");
                // The cooldown adds the loop's time even without a loop.
                if (!s.执行结构体.循环执行 && s.执行结构体.循环次数 != 0) add(F, what, "a loop count without a loop still lengthens the cooldown");
                // Only the first matching case runs. A summon therefore reaches the boss check
                // only when its name is defined, and a skill that breaks none of these conditions
                // matches nothing.
                switch (s)
                {
                    case EnemySpawnBullet v: CheckVolley(F, what, v, add); break;
                    case 抵挡前方伤害 b when !(b.抵挡角度 > 0f && b.抵挡角度 < 360f): add(F, what, $"a shield of {b.抵挡角度}° is not a frontal shield"); break;
                    // Compares the skill's duration with the charge time: 0.5 against 0.8 is
                    // reported, equal values pass.
                    case EnemyCharge c when c.持续时间 < c.冲锋时长: add(F, what, "the charge outlasts the skill, so the mover walks during it"); break;
                    case 生成小怪 m when string.IsNullOrEmpty(m.小怪) || !defs.ContainsKey(m.小怪): add(F, what, $"summoned '{m.小怪}' has no definition"); break;
                    case 生成小怪 m when bosses.Contains(m.小怪): add(F, what, "a boss may not be summoned (one boss bar at a time)"); break;
                }
            }
        }
        CheckArena(t, add);
    }

    static void CheckVolley(string file, string entry, EnemySpawnBullet v, Action<string, string, string> add)
    {
        var a = v._节点属性;
        var b = a.子弹属性;
        // Zero is even too, so a volley of 0 bullets is reported here.
        if (a.子弹个数 % 2 == 0) add(file, entry, $"{a.子弹个数} bullets: an even count is raised to the next odd one");
        if (!Layers.InMask(Layers.Player, b.作用对象)) add(file, entry, "volley does not target the Player layer");
        if (!b.无法暴击) add(file, entry, "enemy bullets must not roll critical hits");
        if (!(b.最大持续时间 > 0f && b.最大持续时间 <= 6f)) add(file, entry, $"maximum lifetime {b.最大持续时间} is outside (0, 6]");
        // Four basics share one message, so the reader of the log has to look at each of them.
        if (b._子弹枚举 == 子弹枚举.None || !(b.持续时间 > 0f) || b.命中次数 < 1 || a.移动属性._移动类型 == 移动类型.None)
            add(file, entry, "volley lacks its bullet's basics (kind, lifetime, hits, movement)");
        // Comparing with true turns a missing bullet or effect list into false, meaning no delayed
        // strike.
        bool strike = v._Bullet?.触发效果列表?.Any(e => e.触发效果 is 延迟触发伤害) == true;
        if (strike && !b.无命中伤害) add(file, entry, "a delayed strike must not hurt before it lands (无命中伤害)");
        foreach (var e in v._Bullet?.触发效果列表 ?? new())
            if (e.触发时机 == 技能触发时机.生成前触发) add(file, entry, "enemy volleys never raise the before-spawn timing");
    }

    static void CheckArena(ConfigTables t, Action<string, string, string> add)
    {
        var arena = t.竞技场数据;
        if (arena == null) return;
        string F = ContentLoader.ArenaFile;
        float R = arena.最大半径;
        // The remaining checks measure against R, so they are pointless without a positive one.
        if (!(R > 0f)) { add(F, "最大半径", "the arena has no size"); return; }
        if (!(arena.墙厚 > 0f)) add(F, "墙厚", "walls need a thickness");
        if (arena.进化台.Count != 4) add(F, "进化台", $"{arena.进化台.Count} pads: the evolution needs one per modifier (4)");
        var start = Player.StartPosition;
        // The spawn lines form a square at 0.8R and the pit is a circle of 0.3R: R = 20 puts them
        // at 16 and 6. A start at (14, 0) is then 2 from the nearest line, under the clearance of
        // 3, and is reported.
        float line = 0.8f * R, pit = 0.3f * R;
        // The outer Abs folds both sides together: the inner one mirrors the start into the
        // positive quarter, so one line per axis stands for all four.
        float fromLine = MathF.Min(MathF.Abs(MathF.Abs(start.X) - line), MathF.Abs(MathF.Abs(start.Y) - line));
        // The bounds are tested per axis, as for a square, and a start exactly on the edge counts
        // as outside.
        if (MathF.Abs(start.X) >= R || MathF.Abs(start.Y) >= R) add(F, "最大半径", "the player's start lies outside the arena");
        if (fromLine < StartClearance) add(F, "最大半径", $"the player starts {fromLine:0.#} from an edge spawn line (at least {StartClearance})");
        if (new System.Numerics.Vector2(start.X, start.Y).Length() <= pit) add(F, "最大半径", "the player starts inside the starting pit");
    }
}
