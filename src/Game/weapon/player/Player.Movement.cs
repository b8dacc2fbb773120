using System.Numerics;
using Engine;

namespace Game;

// Walking (movement stick or keys), the pit's pull and the dash.
public partial class Player
{
    public const float DashEnergy = 10f;
    public const float DashSeconds = 0.5f;
    public const float DashCooldownAfter = 0.1f;
    public const string 次元穿梭能量不足 = "次元穿梭能量不足";

    // Walking keys of the keyboard flavour; the bindable slots cover the actions, not the walk.
    public static readonly KeyCode[] 上移键 = { KeyCode.W, KeyCode.UpArrow };
    public static readonly KeyCode[] 下移键 = { KeyCode.S, KeyCode.DownArrow };
    public static readonly KeyCode[] 左移键 = { KeyCode.A, KeyCode.LeftArrow };
    public static readonly KeyCode[] 右移键 = { KeyCode.D, KeyCode.RightArrow };

    int _dashLayer;

    /// <summary>Half-size of the arena square: the pit's <c>最大半径</c>, else the combat default.</summary>
    static float ArenaHalfSize => LevelManager.HasInstance && LevelManager.Instance.深渊 is { } pit && !pit.IsDestroyed
        ? pit.最大半径 : CombatHooks.ArenaHalfSize();

    /// <summary>The walking input: the movement stick when it is deflected, else the walking keys.</summary>
    public Vector2 MoveInput()
    {
        if (!UIManager.PlayTakesInput) return Vector2.Zero;
        if (_joystick != null && !_joystick.IsDestroyed)
        {
            var stick = _joystick.Direction;
            if (stick.LengthSquared() >= 1e-10f) return stick;
        }
        return new Vector2(Axis(右移键) - Axis(左移键), Axis(上移键) - Axis(下移键));
    }

    static float Axis(KeyCode[] keys)
    {
        for (int i = 0; i < keys.Length; i++) if (Input.GetKey(keys[i])) return 1f;
        return 0f;
    }

    /// <summary>One frame of walking inside the arena square, then the pit's pull.</summary>
    public virtual void 移动()
    {
        float dt = Time.deltaTime;
        var input = MoveInput();
        if (input.LengthSquared() >= 1e-10f && LevelManager.Instance.LevelStart)
        {
            var f = new Vector3(input.X, input.Y, 0f);
            float h = ArenaHalfSize;
            var p = transform.position;
            // Walls axis by axis, so sliding along a wall keeps the other part at full speed.
            if (p.X > h - Radius && f.X > 0f) f.X = 0f;
            if (p.X < Radius - h && f.X < 0f) f.X = 0f;
            if (p.Y > h - Radius && f.Y > 0f) f.Y = 0f;
            if (p.Y < Radius - h && f.Y < 0f) f.Y = 0f;
            float len = f.Length();
            Forward = len < 1e-5f ? Vector3.Zero : f / len;
            float speed = IsRunning ? 角色属性.移动速度 : 10f;
            transform.position = p + Forward * speed * dt;
        }
        var pull = 深渊.PitPull(transform.position2D, 角色属性.移动速度, dt);
        if (pull != Vector2.Zero) transform.position2D += pull;
    }

    /// <summary>Starts a dash: costs energy (not in unlimited fire), half a second of passing through danger.</summary>
    public virtual void 开始次元穿梭()
    {
        if (次元穿梭中) return;
        if (剩余能量值 < DashEnergy)
        {
            PlayerHooks.ShowTips(LanguageManager.GetLanguage(次元穿梭能量不足));
            return;
        }
        if (!UnlimitedFire) 剩余能量值 -= DashEnergy;
        if (次元穿梭音效 != null) CombatHooks.PlaySound(次元穿梭音效);
        次元穿梭中 = true;
        可以次元穿梭 = false;
        DoPlayerSkill(PlayerSkillType.穿梭时触发);

        var tr = transform;
        Tweens.Kill(tr); // a dash tween left from a revive or a previous life must not fight this one
        tr.TweenMove(DashTarget(), DashSeconds).SetEase(Ease.Linear);

        _dashLayer = gameObject.layer;
        gameObject.layer = Layers.Default;

        if (Renderer != null && !Renderer.IsDestroyed)
        {
            var sprite = Renderer.transform;
            Tweens.Kill(sprite);
            sprite.TweenRotateZ(sprite.localEulerZ + 360f, 1f).OnComplete(() => { if (!sprite.IsDestroyed) sprite.localEulerZ = 0f; });
        }
        Tweens.Sequence(tr)
            .Append(tr.TweenScale(0.5f, 0.25f))
            .AppendCallback(() => gameObject.layer = _dashLayer)
            .Append(tr.TweenScale(1f, 0.25f));

        FunctionLibrary.WaitSecondToDo(() =>
        {
            if (IsDestroyed) return;
            次元穿梭中 = false;
            FunctionLibrary.WaitSecondToDo(() => { if (!IsDestroyed) 可以次元穿梭 = true; }, DashCooldownAfter);
        }, DashSeconds);
    }

    /// <summary>Where a dash ends: <c>移动速度</c> along the walking direction, or short of the first wall on the way.</summary>
    public Vector3 DashTarget()
    {
        var pos = transform.position;
        var dir = new Vector2(Forward.X, Forward.Y);
        float reach = 角色属性.移动速度;
        result ??= new RaycastHit2D[1];
        if (Physics2D.Raycast(new Vector2(pos.X, pos.Y), dir, reach, result, StaticType.WallLayer) > 0)
        {
            var hit = result[0].point;
            return new Vector3(hit.X, hit.Y, pos.Z) - Radius * Forward;
        }
        return pos + Forward * reach;
    }
}
