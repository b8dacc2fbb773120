using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One of the four evolution pads shown after a wave. It rolls a modifier for the run's
/// difficulty record; standing on it for <see cref="总倒计时"/> seconds takes it, which sends an
/// orb to the pit that applies the modifier and moves on to the shop.
/// </summary>
public class 深渊进化 : Behaviour
{
    public const string 切换状态Event = "切换状态";

    static readonly Vector2[] Offsets = { new(-8, -8), new(8, -8), new(8, 8), new(-8, 8) };

    public float 总倒计时 = 2f;
    public bool _开始计时;
    public float _剩余时间;
    public 深渊属性增强 _深渊属性增强;
    public Image image;
    public Text 属性描述;
    public int 进化属性index;
    public float StartFontSize = 28f;
    public Color color = Color.white;
    public SpriteRenderer _renderer;
    public Light2D light;

    /// <summary>Countdown ring fill, 0 to 1 (mirrored into <see cref="image"/> when there is one).</summary>
    public float RingFill { get; private set; }
    /// <summary>The modifier's description as last rolled.</summary>
    public string 描述文本 { get; private set; } = "";

    MaterialPropertyBlock _block;

    protected override void Awake()
    {
        EventManager.AddEvent<bool>(切换状态Event, 切换状态);
        gameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventManager.RemoveEvent<bool>(切换状态Event, 切换状态);

    protected override void Start()
    {
        if (light != null) light.pointLightOuterRadius *= 2f;
    }

    public void 切换状态(bool b) => gameObject.SetActive(b);

    protected override void OnEnable()
    {
        ResetCountdown();
        if (_renderer != null)
        {
            _block ??= new MaterialPropertyBlock();
            _block.SetFloat(Shader.Offset, Rng.Range(0, 100));
            _renderer.SetPropertyBlock(_block);
            // Restarts the sprite's animation; a sprite on the pad's own object is left alone.
            if (_renderer.gameObject != gameObject)
            {
                _renderer.gameObject.SetActive(false);
                _renderer.gameObject.SetActive(true);
            }
        }
        随机属性();
        设置位置();
        if (属性描述 != null)
        {
            float scale = DataManager.Instance?._gameData?.游戏设置?.文字缩放 ?? 0f;
            属性描述.fontSize = StartFontSize * (1f + scale);
        }
    }

    protected override void OnDisable() => ResetCountdown();

    void ResetCountdown()
    {
        _开始计时 = false;
        _剩余时间 = 总倒计时;
        SetFill(0f);
    }

    void SetFill(float f)
    {
        RingFill = f;
        if (image != null) image.fillAmount = f;
    }

    /// <summary>Rolls the modifier from the wave just ended.</summary>
    public void 随机属性()
    {
        int r = LevelManager.Instance.roundNum;
        int a = Math.Min(Rng.Range(1, r / 5 * 3 + 3), 10);
        int v = a * 100;
        var m = new 深渊属性增强();
        switch (进化属性index)
        {
            case 0: m.血量增强 = v; break;
            case 1: m.速度增强 = v; break;
            case 2:
                var pit = LevelManager.Instance.深渊;
                if ((pit != null ? pit.属性增强.怪物数量 : 0) < 40000) m.怪物数量 = v;
                else
                {
                    switch (Rng.Range(0, 3))
                    {
                        case 0: m.血量增强 = v; break;
                        case 1: m.速度增强 = v; break;
                        default: m.伤害增强 = v; break;
                    }
                }
                break;
            case 3: m.伤害增强 = v; break;
        }
        m.深渊半径 = 333;
        int penalties = a / 5 + 1;
        for (int i = 0; i < penalties; i++)
        {
            int kind = Rng.Range(0, 3);
            int amount = 100 * Rng.Range(1, 4);
            if (kind == 2) m.受到伤害 += amount;
            else if (kind == 1) m.魔晶掉落概率 -= amount;
            else m.经验获取 -= amount;
        }
        描述文本 = 描述(m).TrimEnd('\n'); // the last line's break would push a centred caption up
        if (属性描述 != null) 属性描述.text = 描述文本;
        _深渊属性增强 = m;
    }

    /// <summary>The non-zero fields as whole percentages ("name:  v%"), one a line; the pit radius is never shown.</summary>
    public static string 描述(深渊属性增强 m) =>
        FunctionLibrary.获取变量名和数据(m, false, StaticType.深渊进化显示百分比, StaticType.深渊进化不显示字段);

    /// <summary>Around the player; near an edge the whole square shifts 13 towards the centre.</summary>
    public void 设置位置()
    {
        var player = ArenaPlayer.Transform;
        if (player == null) return;
        var P = player.position2D;
        var pit = LevelManager.Instance.深渊;
        float R = pit != null ? pit.最大半径 : CombatHooks.ArenaHalfSize();
        float dx = P.X <= 26f - R ? 13f : P.X >= R - 26f ? -13f : 0f;
        float dy = P.Y <= 26f - R ? 13f : P.Y >= R - 26f ? -13f : 0f;
        var o = 进化属性index is >= 0 and < 4 ? Offsets[进化属性index] : Vector2.Zero;
        transform.position2D = P + new Vector2(dx, dy) + o;
    }

    protected override void Update()
    {
        if (!_开始计时) return;
        if (_剩余时间 <= 0f) { 选择结束效果(); return; }
        _剩余时间 -= Time.deltaTime;
        SetFill(1f - _剩余时间 / 总倒计时);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        _开始计时 = true;
        var t = SpriteTransform;
        Tweens.Kill(t);
        t.TweenShakeScale(总倒计时, 0.05f, (int)(总倒计时 * 5f));
    }

    // Only the player leaving resets the countdown: a crystal flying through must not.
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        ResetCountdown();
        var t = SpriteTransform;
        Tweens.Kill(t);
        t.localScale = Vector3.One;
    }

    Transform SpriteTransform => _renderer != null ? _renderer.transform : transform;

    /// <summary>Takes the pad: it hides, its orb flies to the pit, the pit plays a colour ring.</summary>
    public void 选择结束效果()
    {
        gameObject.SetActive(false);
        var pit = LevelManager.Instance.深渊;
        var pos = transform.position;
        var target = pit != null ? pit.transform.position : Vector3.Zero;
        var m = _深渊属性增强;
        飞行经验.生成飞行经验(pos, target, color, 1f, () => LevelManager.Instance.下一波Buff选择结束(m));
        pit?.ChangeColor(_renderer != null ? _renderer.color : color, pos, 3f, 3f);
    }
}
