using Engine;

namespace Game;

public partial class Player
{
    public static readonly Color EnergyTextColor = new(105 / 255f, 184 / 255f, 212 / 255f, 1f);

    /// <summary>Shot interval in seconds: the fire time, sped up unless locked.</summary>
    public float ShotInterval => 角色属性.锁定射速值 ? 角色属性.射击时间 : 角色属性.射击时间 / (角色属性.射击速度 / StaticType.比例 + 1f);

    /// <summary>Reload time in seconds: the reload time, sped up unless locked.</summary>
    public float ReloadTime => 角色属性.锁定装填值 ? 角色属性.装填时间 : 角色属性.装填时间 / (角色属性.装填速度 / StaticType.比例 + 1f);

    /// <summary>The wait after each group, in whole milliseconds, rounded half to even.</summary>
    public static int ShotWaitMs(float interval) => Mathf.RoundToInt(interval * 1000f);

    bool IsRegistered => MainManager.Instance != null && MainManager.Instance.Player == this && !IsDestroyed;

    static bool IsRunning => GameManager.Instance.GameState == GameState.Running;

    static bool UnlimitedFire => LevelManager.Instance._模式类型 == 模式类型.无限火力;

    /// <summary>Compiles the tree and starts the firing loop.</summary>
    public void PlayerAttack()
    {
        InitAttackStruct();
        AsyncWaitSecondToDo();
    }

    /// <summary>Starts one run of the firing loop; each run starts the next one frame after it ends.</summary>
    public void AsyncWaitSecondToDo()
    {
        var pass = _sparePasses.Count > 0 ? _sparePasses.Pop() : new FiringPass(this);
        pass.Begin();
    }

    readonly Stack<FiringPass> _sparePasses = new();

    /// <summary>
    /// One running firing loop as a pooled state machine on the main loop's timed calls, waiting
    /// where a routine would await (the shot wait after each group, one frame after each pass), so
    /// the loop allocates nothing per pass. Each group fires, then the wait; then the next group
    /// of the map as it is by then; after the last, a reload when nothing fired, a frame, and the
    /// next pass. A failure is logged and ends the loop.
    /// </summary>
    sealed class FiringPass : IGameTimer
    {
        readonly Player _player;
        int _issue, _fired, _key;
        float _interval;
        bool _waitingFrame;

        public FiringPass(Player player) => _player = player;

        public int TimerIssue => _issue;

        public void Begin()
        {
            try
            {
                var p = _player;
                if (!p.能主动攻击 || !p.IsRegistered) { End(); return; }
                if (p.CanAttack && !p.次元穿梭中 && !p.换弹中 && IsRunning)
                {
                    _interval = p.ShotInterval;
                    _fired = 0;
                    _key = int.MinValue;
                    NextGroup();
                }
                else WaitFrame();
            }
            catch (Exception ex) { Fail(ex); }
        }

        void NextGroup()
        {
            var p = _player;
            if (p.NextGroup(_key, out _key, out var group))
            {
                // A recompilation during the waits refills the map with new lists; this one is finished as it was.
                _fired += p.FireGroup(group, !UnlimitedFire);
                _waitingFrame = false;
                World.Current.Tasks.CallAfter(ShotWaitMs(_interval), this, ++_issue);
                return;
            }
            if (_fired == 0) p.ReloadIfRegenIsSlow();
            WaitFrame();
        }

        void WaitFrame()
        {
            _waitingFrame = true;
            World.Current.Tasks.CallAfterFrames(1, this, ++_issue);
        }

        public void OnTimer(int issue)
        {
            try
            {
                if (_waitingFrame) { Begin(); return; } // the next pass, on this same object
                if (_player.IsDestroyed) { End(); return; }
                NextGroup();
            }
            catch (Exception ex) { Fail(ex); }
        }

        void Fail(Exception ex)
        {
            Log.Exception(ex, "routine player firing loop");
            End();
        }

        void End() => _player._sparePasses.Push(this);
    }

    /// <summary>Every shot kicks the gun (and the camera's look-ahead) back a little.</summary>
    void RecoilKick()
    {
        if (Gun != null && !Gun.IsDestroyed) Gun.FireAnimation();
    }

    /// <summary>The group with the smallest root index above <paramref name="after"/>.</summary>
    bool NextGroup(int after, out int key, out List<AttackStruct> group)
    {
        key = int.MaxValue;
        group = null;
        var map = AttackStructs;
        if (map == null) return false;
        var keys = GroupKeys(map);
        int lo = 0, hi = _groupKeyCount;
        while (lo < hi) { int mid = (lo + hi) >> 1; if (keys[mid] <= after) lo = mid + 1; else hi = mid; }
        if (lo == _groupKeyCount) return false;
        key = keys[lo];
        return map.TryGetValue(key, out group);
    }

    // The map's keys in order, kept between calls: walking a sorted map allocates its enumerator's
    // stack. They are read again whenever the key set changed: n cached keys all present in a map
    // of n entries are its keys. The groups themselves are always looked up afresh.
    int[] _groupKeys = new int[8];
    int _groupKeyCount = -1;

    int[] GroupKeys(SortedDictionary<int, List<AttackStruct>> map)
    {
        bool same = _groupKeyCount == map.Count;
        for (int i = 0; same && i < _groupKeyCount; i++) same = map.ContainsKey(_groupKeys[i]);
        if (same) return _groupKeys;
        if (_groupKeys.Length < map.Count) _groupKeys = new int[Math.Max(map.Count, _groupKeys.Length * 2)];
        int n = 0;
        foreach (var k in map.Keys) _groupKeys[n++] = k;
        _groupKeyCount = n;
        return _groupKeys;
    }

    void ReloadIfRegenIsSlow()
    {
        if (角色属性.能量回复速度 * ReloadTime < 角色属性.最大能量值) 换弹();
    }

    /// <summary>Fires every affordable entry once from a caller's budget; the player's own energy is untouched. Returns how many fired.</summary>
    public int 射击(ref float 能量值, bool 强制射击)
    {
        int count = 0;
        int key = int.MinValue;
        while (NextGroup(key, out key, out var group))
        {
            if ((!LevelManager.Instance.LevelStart || !CanAttack || 次元穿梭中) && !强制射击) break;
            for (int i = 0; i < group.Count; i++)
            {
                var entry = group[i];
                if (能量值 >= entry.能量消耗 && IsRegistered)
                {
                    entry.Attack?.Invoke();
                    RecoilKick();
                    能量值 -= entry.能量消耗;
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>Fires every affordable entry once from the player's own energy, spending it only when asked.</summary>
    public void 射击(bool 消耗能量)
    {
        if (!CanAttack || 次元穿梭中 || 换弹中 || !IsRunning || !IsRegistered) return;
        int count = 0;
        int key = int.MinValue;
        while (NextGroup(key, out key, out var group)) count += FireGroup(group, 消耗能量);
        if (count == 0) ReloadIfRegenIsSlow();
    }

    /// <summary>Fires each entry of a group the player's energy affords while it may shoot; returns how many fired.</summary>
    int FireGroup(List<AttackStruct> group, bool spend)
    {
        int count = 0;
        for (int i = 0; i < group.Count; i++)
        {
            var entry = group[i];
            if (剩余能量值 >= entry.能量消耗 && CanAttack && !次元穿梭中 && !换弹中 && IsRegistered)
            {
                if (spend) 剩余能量值 -= entry.能量消耗;
                entry.Attack?.Invoke();
                RecoilKick();
                count++;
            }
        }
        return count;
    }

    /// <summary>Gains energy up to the maximum and shows the gain.</summary>
    public void 回能量(float power)
    {
        if (power <= 0f || 剩余能量值 >= 角色属性.最大能量值) return;
        剩余能量值 = MathF.Min(角色属性.最大能量值, 剩余能量值 + power);
        PlayerHooks.SpawnText(Fmt.F(power), transform.position, EnergyTextColor);
    }

    /// <summary>Starts a reload: after the reload time the energy is full again.</summary>
    public void 换弹()
    {
        if (换弹中 || !IsRunning) return;
        if (换弹音效 != null) CombatHooks.PlaySound(换弹音效);
        换弹中 = true;
        DoPlayerSkill(PlayerSkillType.换弹时触发);

        float r = ReloadTime;
        换弹UI?.Show(r);
        // The end does not depend on the indicator: a template without one still reloads.
        FunctionLibrary.WaitSecondToDo(EndReload, r);
    }

    void EndReload()
    {
        if (IsDestroyed) return;
        换弹UI?.Hide();
        换弹中 = false;
        剩余能量值 = 角色属性.最大能量值;
    }

    /// <summary>The frame step: buffs, regeneration, movement, dash and reload keys, the run clock.</summary>
    protected override void Update()
    {
        base.Update(); // buffs
        float dt = Time.deltaTime;
        剩余能量值 += 角色属性.能量回复速度 * dt;
        当前血量 += 角色属性.血量恢复速度 * dt;
        if (剩余能量值 > 角色属性.最大能量值) 剩余能量值 = 角色属性.最大能量值;
        if (当前血量 > 角色属性.最大血量) 当前血量 = 角色属性.最大血量;

        if (!次元穿梭中) 移动();
        var keys = DataManager.Instance?._gameData?.游戏设置?.按键设置;
        // Under a modal screen (defeat, pause) the action keys belong to that screen.
        if (keys != null && UIManager.PlayTakesInput)
        {
            if (keys.TryGetValue(按键类型.穿梭, out var dash) && Input.GetKeyDown(dash) && 可以次元穿梭) 开始次元穿梭();
            if (keys.TryGetValue(按键类型.换弹, out var reload) && Input.GetKeyDown(reload)) 换弹();
        }
        已经用时 += dt;
    }
}
