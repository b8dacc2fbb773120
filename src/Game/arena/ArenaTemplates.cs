/*
 * Builds the arena's objects in code and hands Assets a builder for each template, keyed by name.
 * Register covers the templates that do not depend on the enemy table, while BuildBattleScene
 * registers the table's enemies and props, then lays out camera, floor, pit, walls and pads in
 * world space around the origin. BuildEnemy looks up the crystal and child templates by name when
 * it runs and silently leaves out any it cannot find, so those must be registered before an enemy
 * is built. Floor, pit and walls take their extent from the same half size, which keeps their
 * edges aligned.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The arena's procedural templates (enemies from the enemy table, the crystal, the warning
/// marker, the flying orb) and the battle scene: the pit, the boundary walls and the four pads.
/// </summary>
public static class ArenaTemplates
{
    /// <summary>
    /// Indexed by pad number when a pad has no colour of its own, so there must be at least as many
    /// entries as BuildBattleScene makes pads.
    /// </summary>
    static readonly Color[] DefaultPadColors =
    {
        new(1f, 0.4f, 0.45f, 1f), new(0.45f, 0.9f, 1f, 1f), new(1f, 0.85f, 0.35f, 1f), new(0.75f, 0.5f, 1f, 1f),
    };

    /// <summary>The arena's measures from the content (the defaults stand in before it is loaded).</summary>
    static 竞技场数据 Arena => (ConfigManager.HasInstance ? ConfigManager.Instance._竞技场数据 : null) ?? new 竞技场数据();

    /// <summary>
    /// Looked up on each read, so a value taken before the content loads can differ from one taken
    /// after.
    /// </summary>
    public static float ArenaHalfSize => Arena.最大半径;
    public static float WallThickness => Arena.墙厚;
    public static float PadRadius => Arena.进化台半径;

    /// <summary>Registers the crystal, the warning marker and the flying orb.</summary>
    public static void Register()
    {
        Assets.RegisterTemplate(GoldCoin.PoolKey, BuildCoin);
        Assets.RegisterTemplate(LevelManager.SpawnEffectAddress, BuildSpawnEffect);
        Assets.RegisterTemplate(飞行经验.Address, BuildOrb);
        EnemySkillTemplates.Register();
        PropTemplates.Register();
    }

    /// <summary>Registers one template per enemy of the table (the battle scene does it with the loaded table).</summary>
    public static void RegisterEnemies(怪物列表 table)
    {
        // A missing table or an empty definition list registers nothing and raises no error.
        if (table?.定义 == null) return;
        foreach (var (name, def) in table.定义)
        {
            var n = name;
            var d = def;
            Assets.RegisterTemplate(n, () => BuildEnemy(n, d));
        }
    }

    /// <summary>
    /// Builds one enemy from its table row; movement, kind, skills and children are each added only
    /// as the row asks.
    /// </summary>
    public static GameObject BuildEnemy(string name, 怪物定义 d)
    {
        var go = new GameObject(name);
        // Kept inactive until the fields are filled, because activation already uses them, for
        // instance to spawn the children.
        go.SetActive(false);
        go.layer = Layers.Enemy;
        go.Tag = "Enemy";
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = ShapeSprite(d.形状);
        r.color = ParseColor(d.颜色);
        // The sprite's size is a diameter and the collider takes the radius: a radius of 0.5 draws
        // 1 x 1 and touches at 0.5.
        r.size = new Vector2(d.半径 * 2f, d.半径 * 2f);
        r.sortingLayerName = "Character";
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = d.半径;
        col.isTrigger = true;
        // Speed decides first: a row with speed 0 gets no mover at all, even if its movement says
        // snake.
        bool snake = d.速度 > 0f && d.移动 == 怪物定义.蛇形;
        if (d.速度 > 0f && !snake)
        {
            var mover = go.AddComponent<直行能转弯>();
            mover._defaultSpeed = d.速度;
            mover.RotationSpeed = d.转向速度;
        }
        // Any kind other than these two, null included, becomes a plain EnemyBase.
        EnemyBase enemy = d.种类 switch
        {
            "Boss" => go.AddComponent<EnemyBoss>(),
            "木桩" => go.AddComponent<Enemy木桩>(),
            _ => go.AddComponent<EnemyBase>(),
        };
        enemy.Sprite = r;
        enemy.默认颜色 = r.color;
        enemy.配置怪物信息 = new EnemyInformation { 攻击力 = d.攻击力, 血量 = d.血量 };
        if (Assets.TryGetTemplate(GoldCoin.PoolKey, out var coin)) enemy.coin = coin;
        EnemySkillTemplates.NoteRadius(name, d.半径);
        // Each skill is cloned so the enemy does not hold the table's own skill object; null
        // entries are skipped.
        if (d.技能 != null)
            for (int i = 0; i < d.技能.Count; i++)
                if (d.技能[i] != null) enemy.Skills.Add(d.技能[i].Clone());
        // A snake always sets this, whatever its row says.
        enemy.字体不到父体上 = d.子体独立 || snake;
        // If the child template is not registered, the position points are left out as well.
        if (d.子体 != null && Assets.TryGetTemplate(d.子体, out var child))
        {
            enemy.子体预设 = child;
            for (int i = 0; i < d.子体位置.Count; i++)
            {
                var p = d.子体位置[i];
                var point = new GameObject("子体位置" + i);
                point.transform.SetParent(go.transform, false);
                // Missing coordinates count as 0: [1.5] gives (1.5, 0) and an empty array gives
                // the enemy's centre.
                point.transform.localPosition = new Vector3(p.Length > 0 ? p[0] : 0f, p.Length > 1 ? p[1] : 0f, 0f);
                enemy.子体位置.Add(point.transform);
            }
        }
        if (snake)
        {
            // After the enemy: its activation spawns the children the snake lays its trail through.
            var mover = go.AddComponent<蛇形移动>();
            mover._defaultSpeed = d.速度;
            mover.RotationSpeed = d.转向速度;
            mover.最大间距 = d.蛇形间距;
        }
        go.SetActive(true);
        return go;
    }

    static GameObject BuildCoin()
    {
        var go = new GameObject(GoldCoin.PoolKey);
        go.SetActive(false);
        go.layer = Layers.Prop;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Star(64, 4, 0.45f);
        r.color = SpriteFactory.Palette.Crystal;
        r.size = new Vector2(0.6f, 0.6f);
        r.sortingLayerName = "Ground";
        var col = go.AddComponent<CircleCollider2D>();
        // Half the sprite's 0.6 width, so the touch area matches the drawn size.
        col.radius = 0.3f;
        col.isTrigger = true;
        go.AddComponent<GoldCoin>();
        go.SetActive(true);
        return go;
    }

    static GameObject BuildSpawnEffect()
    {
        var go = new GameObject(LevelManager.SpawnEffectAddress);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Ring(128);
        r.color = SpriteFactory.Palette.Warning;
        r.size = new Vector2(1.6f, 1.6f);
        r.sortingLayerName = "Ground";
        r.sharedMaterial = new Material(LevelManager.SpawnEffectAddress, Shading.Blink);
        go.AddComponent<SpawnEffect>();
        return go;
    }

    static GameObject BuildOrb()
    {
        var go = new GameObject(飞行经验.Address);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Glow(64);
        r.size = new Vector2(0.7f, 0.7f);
        r.sortingLayerName = "Effect";
        r.sharedMaterial = new Material(飞行经验.Address, Shading.Additive);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.35f;
        go.AddComponent<飞行经验>();
        return go;
    }

    /// <summary>The battle scene: the pit at the centre, four walls at the edges, the four pads (hidden).</summary>
    public static void BuildBattleScene()
    {
        // Waves and bosses find their templates by the names registered here, so this needs the
        // loaded table and must come before the first wave.
        RegisterEnemies(ConfigManager.Instance._怪物列表);
        PropTemplates.RegisterTable(ConfigManager.Instance._道具列表);
        if (Assets.TryGetTemplate(CombatTemplates.BattleCamera, out var cam)) cam.Instantiate();
        ArenaFloor.Build(ArenaHalfSize);

        var pitGo = new GameObject("深渊");
        // Inactive until its radius is set, so that activation does not see an unset one.
        pitGo.SetActive(false);
        var pr = pitGo.AddComponent<SpriteRenderer>();
        pr.sprite = SpriteFactory.Circle(256);
        pr.size = new Vector2(ArenaHalfSize * 2f, ArenaHalfSize * 2f);
        pr.sortingLayerName = "Background";
        pr.sharedMaterial = new Material("深渊", Shading.Pit);
        var pit = pitGo.AddComponent<深渊>();
        pit.最大半径 = ArenaHalfSize;
        pitGo.SetActive(true);

        // Wall centres sit half a thickness outside the arena, so the inner faces lie on its edge.
        // With half size 20 and thickness 1, h is 20.5 and len is 42, long enough to close the
        // corners.
        float h = ArenaHalfSize + WallThickness / 2f, len = ArenaHalfSize * 2f + WallThickness * 2f;
        Wall(墙位置.左边, new Vector2(-h, 0), new Vector2(WallThickness, len));
        Wall(墙位置.右边, new Vector2(h, 0), new Vector2(WallThickness, len));
        Wall(墙位置.上边, new Vector2(0, h), new Vector2(len, WallThickness));
        Wall(墙位置.下边, new Vector2(0, -h), new Vector2(len, WallThickness));

        var pads = new List<深渊进化>();
        var arena = Arena;
        // Always four pads: with two data entries, pads 2 and 3 get null and use defaults, and
        // entries past the fourth are ignored.
        for (int i = 0; i < 4; i++) pads.Add(Pad(i, i < arena.进化台.Count ? arena.进化台[i] : null, arena));
        PadLabels.Build(pads);
    }

    /// <summary>
    /// The trigger box and the visible rim share one size, so the band the player sees is the area
    /// that detects contact.
    /// </summary>
    static void Wall(墙位置 position, Vector2 at, Vector2 size)
    {
        var go = new GameObject("边界墙" + position) { layer = Layers.Wall };
        go.transform.position2D = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        go.AddComponent<边界墙>().位置 = position;
        ArenaFloor.AddRim(go, size);
    }

    static 深渊进化 Pad(int index, 进化台数据 data, 竞技场数据 arena)
    {
        var go = new GameObject("深渊进化" + index);
        go.SetActive(false);
        // The default applies only when no colour is given; a colour that does not parse turns
        // into the enemy colour instead.
        var color = data?.颜色 != null ? ParseColor(data.颜色) : DefaultPadColors[index];
        float radius = arena.进化台半径;
        // Without both coordinates the pad stays at the origin, in the middle of the pit.
        if (data?.位置 is { Length: >= 2 } at) go.transform.position2D = new Vector2(at[0], at[1]);
        var spriteGo = new GameObject("Sprite");
        spriteGo.transform.SetParent(go.transform, false);
        var r = spriteGo.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Circle(128);
        r.color = color;
        r.size = new Vector2(radius * 2f, radius * 2f);
        r.sortingLayerName = "Ground";
        r.sharedMaterial = new Material("深渊进化", Shading.Shimmer);
        var lightGo = new GameObject("Light");
        lightGo.transform.SetParent(go.transform, false);
        var light = lightGo.AddComponent<Light2D>();
        light.pointLightOuterRadius = radius;
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = radius;
        col.isTrigger = true;
        var pad = go.AddComponent<深渊进化>();
        pad.进化属性index = index;
        pad._renderer = r;
        pad.light = light;
        pad.color = color;
        pad.总倒计时 = arena.进化台倒计时;
        go.SetActive(true); // the pad hides itself until "切换状态" shows it
        return pad;
    }

    /// <summary>
    /// Unknown or null shapes fall back to a circle. The shape is only visual: the enemy's collider
    /// stays round, so a box's corners reach beyond it.
    /// </summary>
    static Sprite ShapeSprite(string shape) => shape switch
    {
        "star" => SpriteFactory.Star(64, 5, 0.5f),
        "box" => SpriteFactory.RoundedBox(64, 64, 12),
        "glow" => SpriteFactory.Glow(64),
        "ring" => SpriteFactory.Ring(64, 0.3f),
        "arrow" => SpriteFactory.Arrow(64),
        _ => SpriteFactory.Circle(64),
    };

    /// <summary>A content colour ("RRGGBB"); the enemy colour when it does not read.</summary>
    public static Color ParseColor(string hex) => Color.TryParse(hex, out var c) ? c : SpriteFactory.Palette.Enemy;
}
