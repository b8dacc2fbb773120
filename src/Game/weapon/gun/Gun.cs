using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The gun on the player: its muzzle, its aim and whether the player may fire. Each physics step it
/// follows the fire stick (or, on desktop, the mouse while the left button is held) or turns to the
/// nearest enemy within half the view width; each frame it turns the camera arm toward the aim and
/// eases the look-ahead, with a short kick back after a shot.
/// </summary>
public class Gun : Behaviour
{
    public const float AutoAimFallbackRadius = 16f;

    public Transform QiangKou;
    public SpriteRenderer _renderer;
    /// <summary>Aim direction (unit length, z = 0); the base direction of the player's new bullets.</summary>
    public Vector3 Direction = new(1f, 0f, 0f);
    public int OutGameLevel = 1;
    public float RotateSpeed = 25f;
    public Vector3 StartPos;
    /// <summary>Auto-aim radius: half the camera view's width in world units.</summary>
    public float Radius = AutoAimFallbackRadius;
    public CameraFollowRig _transposer;
    /// <summary>The aim line, shown only while aiming by hand.</summary>
    public GameObject 瞄准线;
    public float 偏移半径 = 2f;
    public float 射击时偏移半径 = 0.6f;
    public float 偏移速度 = 0.08f;
    public float offset;
    public float 恢复时间 = 0.1f;
    public float shootBackTime;

    Player _player;
    Camera _camera;
    // The left button aims only for a press that began off the screens: a click on the HUD is no shot.
    bool _mouseAims;
    int _mouseFrame = -1;

    protected override void Awake()
    {
        _player = transform.parent?.gameObject.GetComponent<Player>() ?? MainManager.Instance?.Player;
        if (_player != null) _player.Gun = this;
        CombatHooks.GunDirection = () => new Vector2(Direction.X, Direction.Y);
        var cam = Camera.main;
        if (cam != null) Radius = cam.ViewportToWorldPoint(new Vector3(1f, 0f, 0f)).X - cam.ViewportToWorldPoint(new Vector3(0.5f, 0f, 0f)).X;
        _transposer = MainCamera.Instance?.vCamera;
        瞄准线?.SetActive(false);
        RotateSpeed = 5f;
    }

    protected override void Start()
    {
        if (_renderer != null) StartPos = _renderer.transform.localPosition;
    }

    /// <summary>Sets the gun up from the picked gun record.</summary>
    public void InitGun(GunStruct _gunStruct)
    {
        if (_gunStruct == null) return;
        if (_renderer != null) _renderer.sprite = PlayerTemplate.GunSprite(_gunStruct.GunImage);
        gameObject.Name = _gunStruct.GetName();
    }

    /// <summary>The recoil kick of a shot, with camera effects on.</summary>
    public void FireAnimation()
    {
        if (CameraEffects) shootBackTime = 恢复时间;
    }

    static GameSetting Settings => DataManager.Instance?._gameData?.游戏设置;
    static bool CameraEffects => Settings?.是否相机效果 ?? false;
    static bool AutoAttack => Settings?.是否自动攻击 ?? false;

    Player Owner
    {
        get
        {
            var p = MainManager.Instance?.Player;
            return p != null && !p.IsDestroyed && p.Gun == this ? p : null;
        }
    }

    /// <summary>The physics step: aim and fire permission.</summary>
    protected override void FixedUpdate()
    {
        var player = Owner;
        if (player == null) return;
        if (!LevelManager.Instance.LevelStart)
        {
            player.CanAttack = false;
            return;
        }
        if (TryManualAim(player, out var aim))
        {
            Direction = new Vector3(aim.X, aim.Y, 0f);
            player.CanAttack = true;
            自定义鼠标.Instance?.切换游戏鼠标();
            if (CameraEffects) offset = 2f * 偏移半径;
            瞄准线?.SetActive(true);
        }
        else
        {
            var target = GetNearObj(transform.position2D, Radius);
            if (target != null)
            {
                var to = target.transform.position2D - transform.position2D;
                float len = to.Length();
                var d = len > 0f ? to / len : Vector2.Zero;
                Direction = new Vector3(d.X, d.Y, 0f);
            }
            player.CanAttack = AutoAttack && target != null;
            自定义鼠标.Instance?.切换UI鼠标();
            offset = 0f;
            瞄准线?.SetActive(false);
        }
        if (Direction.X != 0f || Direction.Y != 0f)
            transform.eulerZ = MathF.Atan2(Direction.Y, Direction.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Aim by hand: the held fire stick (its direction made unit length; held at its centre it keeps
    /// the last aim), else the mouse while its left button is held from a press off the screens.
    /// </summary>
    bool TryManualAim(Player player, out Vector2 aim)
    {
        var stick = player._Firejoystick;
        if (stick != null && !stick.IsDestroyed && stick.IsHeld)
        {
            var d = stick.Direction;
            float stickLen = d.Length();
            aim = stickLen > 1e-5f ? d / stickLen : new Vector2(Direction.X, Direction.Y);
            return true;
        }
        aim = Vector2.Zero;
        if (!MouseAims()) return false;
        // The battle camera lasts the run: looked up again only once it is gone or switched off.
        if (!_camera || !_camera.isActiveAndEnabled) _camera = Camera.main;
        var cam = _camera;
        if (cam == null) return false;
        var m = cam.ScreenToWorldPoint(new Vector3(Input.mousePosition, 0f));
        var to = new Vector2(m.X, m.Y) - transform.position2D;
        float len = to.Length();
        aim = len > 1e-5f ? to / len : new Vector2(Direction.X, Direction.Y);
        return true;
    }

    // Once a frame (physics steps may run several times or not at all): a press starts aiming
    // unless it landed on a screen element; letting go ends it.
    bool MouseAims()
    {
        if (_mouseFrame != Time.frameCount)
        {
            _mouseFrame = Time.frameCount;
            if (Input.GetMouseButtonDown(0)) _mouseAims = !PointerOnScreens();
            if (!Input.GetMouseButton(0)) _mouseAims = false;
        }
        return _mouseAims;
    }

    static bool PointerOnScreens()
    {
        var events = Engine.UI.EventSystem.current;
        return events != null && events.IsPointerOverGameObject();
    }

    /// <summary>
    /// The nearest collider on the enemy layer within <paramref name="radius"/>; of equal distances
    /// the one found later wins. Null when the circle is empty.
    /// </summary>
    public static Collider2D GetNearObj(Vector2 centre, float radius)
    {
        var buffer = GameManager.Instance.collider2Ds;
        int n = Physics2D.OverlapCircle(centre, radius, buffer, StaticType.EnemyLayer);
        Collider2D best = null;
        float bestSq = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            if (c == null) continue;
            float sq = Vector2.DistanceSquared(c.transform.position2D, centre);
            if (sq <= bestSq) { bestSq = sq; best = c; }
        }
        return best;
    }

    /// <summary>The frame step: the camera arm follows the aim, the look-ahead eases toward its goal.</summary>
    protected override void Update()
    {
        if (Owner == null) return;
        MouseAims(); // a press in a frame without a physics step still counts
        var arm = MainCamera.Instance?.相机臂;
        if (arm == null || arm.IsDestroyed) return;
        arm.transform.localEulerZ = SignedAngleFromRight(Direction);
        float goal;
        if (shootBackTime > 0f)
        {
            shootBackTime -= Time.deltaTime;
            goal = offset + shootBackTime * 射击时偏移半径 / 恢复时间;
        }
        else goal = offset;
        arm.偏移距离 += (goal - arm.偏移距离) * Math.Clamp(偏移速度, 0f, 1f);
    }

    /// <summary>The signed angle in degrees from +x to the direction; 0 for a zero direction.</summary>
    public static float SignedAngleFromRight(Vector3 d) =>
        d.X == 0f && d.Y == 0f ? 0f : MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
}
