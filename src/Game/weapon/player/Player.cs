using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The player character of a run: its effective stats rebuilt from gun, character, extras and
/// bonds, the weapon tree and its compiled attack list, energy and the firing loop, the in-run
/// economy (experience, crystals, bag, shop level) and the character skills by firing event.
/// Movement, the dash and the gun's aim, and damage and death, live in their own files.
/// </summary>
public partial class Player : CharacterBase
{
    public static readonly Vector3 StartPosition = new(0f, -30f, 0f);
    public const int PickupCirclePoints = 60;

    public CharacterData _CharacterData;
    public Bullet PlayerSkill = new();
    public SpriteRenderer Renderer;
    public float 剩余能量值;
    public float 当前血量;
    public int goldCoin;
    public CircleCollider2D 拾取触发器;
    public Light2D 灯光;
    public LineRenderer 环绕虚线;
    public Gun Gun;
    public Joystick _joystick;
    public Joystick _Firejoystick;
    public 角色属性 角色属性;
    public 子弹属性 子弹属性;
    public Dictionary<PlayerSkillType, List<PlayerSkillBase>> 角色技能 = new();
    public 角色属性 额外角色属性;
    /// <summary>Timed changes now inside <see cref="额外角色属性"/>; the continue-run record leaves them out.</summary>
    public readonly List<生效的临时属性> 临时属性 = new();
    public List<触发效果节点> 额外技能效果列表 = new();
    public 子弹属性 额外子弹属性;
    public Dictionary<string, (int, 升级信息)> 升级信息列表 = new();
    /// <summary>Compiled attacks by root index; only the main thread touches it.</summary>
    public SortedDictionary<int, List<AttackStruct>> AttackStructs = new();
    public List<SkillNode> Childrens = new();
    public Vector3 Forward = new(1f, 0f, 0f);
    public Dictionary<string, List<SkillNode>> NodeBag = new();
    public int OutGameLevel = 1;
    public int ShopLevel;
    public float[] SkillNodePercent = new float[StaticType.品质分级];
    public float allPercent;
    public int 角色局内等级;
    public int 当前经验值;
    public int 缓存升级个数;
    public float 已经用时;
    public int 花费;
    public bool 复活过;
    public float Radius = 1f;
    public Collider2D[] colliders = new Collider2D[100];
    public float 伤害间隔;
    public Collider2D[] results = new Collider2D[1];
    public bool 次元穿梭中;
    public bool 可以次元穿梭 = true;
    public AudioClip 次元穿梭音效;
    public RaycastHit2D[] result = new RaycastHit2D[1];
    public bool CanAttack;
    public ReloadIndicator 换弹UI;
    public bool 换弹中;
    public AudioClip 换弹音效;
    public bool 能主动攻击 = true;

    /// <summary>Where the player's bullets start: the gun's muzzle, or the player itself without a gun.</summary>
    public Transform Muzzle => Gun != null && !Gun.IsDestroyed && Gun.QiangKou != null ? Gun.QiangKou : transform;

    protected override void Awake()
    {
        base.Awake();
        能主动攻击 = true;
        if (MainManager.Instance != null) MainManager.Instance.Player = this;
        transform.position = StartPosition;
        characterType = CharacterType.Player;
        额外角色属性 = TalentUI.角色天赋属性; // the talents screen fills these at start-up
        额外子弹属性 = TalentUI.子弹天赋属性;
        角色技能 ??= new();
        colliders ??= new Collider2D[100];
        results ??= new Collider2D[1];
        result ??= new RaycastHit2D[1];
    }

    protected override void Start()
    {
        InitCharacter();
        var (move, fire) = PlayerHooks.OpenJoystickScreen(this);
        _joystick = move;
        _Firejoystick = fire;
        GameHooks.CameraFollow(transform);
        PlayerAttack();
        LevelManager.Instance.RoundStart(false);
        PlayerHooks.ShowGuide(0);
    }

    public Vector3 GetForward() => Forward;

    // ---- Character skills ----

    public void AddPlayerSkill(PlayerSkillType type, PlayerSkillBase skill)
    {
        if (skill == null) return;
        if (!角色技能.TryGetValue(type, out var list)) 角色技能[type] = list = new List<PlayerSkillBase>();
        list.Add(skill);
    }

    // Timings whose skills are running now, one bit per timing.
    int _skillTimingsRunning;

    /// <summary>Whether the skills of that timing are running now (a skill asks before it would fire its own timing again).</summary>
    public bool 技能执行中(PlayerSkillType type) => (_skillTimingsRunning & (1 << (int)type)) != 0;

    /// <summary>
    /// Runs every skill of that timing in list order. A failing skill is logged and the rest still run.
    /// A timing fired again by one of its own skills (a level-up skill that levels up, a rebuild
    /// skill that rebuilds) is not run again inside itself: that would never end.
    /// </summary>
    public void DoPlayerSkill(PlayerSkillType type)
    {
        if (!角色技能.TryGetValue(type, out var list)) return;
        int bit = 1 << (int)type;
        if ((_skillTimingsRunning & bit) != 0)
        {
            Log.Warn($"Character skills at {type} fired again by one of their own; the inner run is skipped.");
            return;
        }
        _skillTimingsRunning |= bit;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                try { list[i].DoSkill(); }
                catch (Exception ex) { Log.Exception(ex, $"character skill {list[i]?.GetType().Name} at {type}"); }
            }
        }
        finally { _skillTimingsRunning &= ~bit; }
    }

    /// <summary>
    /// Takes the skill of a character-skill upgrade: a stat-rebuild skill runs once now (on its own
    /// copy); any other timing registers a copy. The caller counts the upgrade and rebuilds the attack list.
    /// </summary>
    public void AddUpgradeSkill(PlayerSkillStruct upgrade)
    {
        var skill = upgrade.技能;
        if (skill == null)
        {
            Log.Warn($"Character-skill upgrade at {upgrade.技能触发时机} has no skill; nothing taken.");
            return;
        }
        if (!Enum.IsDefined(upgrade.技能触发时机)) throw new ArgumentOutOfRangeException(nameof(upgrade), upgrade.技能触发时机, null);
        if (upgrade.技能触发时机 == PlayerSkillType.节点修改时触发)
        {
            // A copy, so a skill's own state never lands in the shared upgrade table.
            try { FunctionLibrary.DeepCopy(skill).DoSkill(); }
            catch (Exception ex) { Log.Exception(ex, $"character skill {skill.GetType().Name} of an upgrade"); }
            return;
        }
        AddPlayerSkill(upgrade.技能触发时机, FunctionLibrary.DeepCopy(skill));
    }

    /// <summary>Called by the wave flow when a wave starts.</summary>
    public void 波次开始() => DoPlayerSkill(PlayerSkillType.每波开始前);

    /// <summary>Called by the wave flow when a wave ends: the wave-end skills, then a fresh attack list.</summary>
    public void 波次结束()
    {
        DoPlayerSkill(PlayerSkillType.每波结束后);
        InitAttackStruct();
    }
}
