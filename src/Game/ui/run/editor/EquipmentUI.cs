using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The node-tree editor between waves: the player's tree on a pannable, zoomable canvas, loose
/// trees beside it, the bag, the presets, the bond strip, the skill slots and the fight action.
/// The canvas lives from one opening to the next and is cleared by "GameEnd".
/// </summary>
public sealed class EquipmentUI : UIBase
{
    // Between waves the arena lies under these screens: the run's keys wait for the next wave.
    public override bool CoversPlay => true;

    public const string 至少装备一个攻击节点 = "至少装备一个攻击节点";

    public RectTransform SkillNodeRoot;
    public RectTransform SkillButtonRoot;
    public Template _SkillNodeUI;
    public RectTransform root;
    public SkillNodeUI characterSkillNodeUI;
    public Template ButtonIcon;
    public GameObject Bg;
    public EquipmentSkillButton[] CharacterSkills = Array.Empty<EquipmentSkillButton>();
    public EquipmentSkillButton[] GunSkills = Array.Empty<EquipmentSkillButton>();
    public RectTransform 标签根;
    public GameObject 详细信息;
    public GameObject 节点复制器;
    public GameObject 放回背包;
    public GameObject[] 提示信息组 = Array.Empty<GameObject>();
    public Text NodeNum;
    public Text NextLevelNum;
    public RectTransform 移动时SkillNode根;
    public MoveBg _MoveBg;
    public PrefabList PrefabList;
    public BagList BagList;
    public Transform 羁绊UI根节点;
    public Template _羁绊Item;
    /// <summary>The tree view's frame; its left edge gives way to the shop docked at the left.</summary>
    public RectTransform 树视图;
    /// <summary>The row of skill slots at the top of the tree view; a loose tree is kept below it.</summary>
    public RectTransform 技能栏;

    bool _firstRun = true;

    /// <summary>Opens the editor (creating it on first use). The between-wave shop leads here.</summary>
    public static EquipmentUI 打开()
    {
        var ui = UIManager.Instance.GetUI<EquipmentUI>();
        ui.Open();
        return ui;
    }

    static Player CurrentPlayer => MainManager.Instance != null && MainManager.Instance.Player != null && !MainManager.Instance.Player.IsDestroyed ? MainManager.Instance.Player : null;

    protected override void Awake()
    {
        base.Awake();
        GameTask.Run(定时刷新布局, nameof(定时刷新布局));
    }

    protected override void Start()
    {
        if (!_firstRun) return;
        _firstRun = false;
        EventManager.AddEvent(GameManager.GameEndEvent, GameEnd);
        for (int i = 0; i < 提示信息组.Length && i < 3; i++) 提示信息组[i].transform.localScale *= 1.5f;
        if (提示信息组.Length > 3) 提示信息组[3].SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.RemoveEvent(GameManager.GameEndEvent, GameEnd);
    }

    protected override void Init()
    {
        详细信息?.SetActive(false);
        放回背包?.SetActive(false);
        节点复制器?.SetActive(false);
        SkillNodeRoot.gameObject.SetActive(true);
        PrefabList?.gameObject.SetActive(true);

        int coming = LevelManager.Instance.roundNum + 1;
        NextLevelNum.text = LanguageManager.GetLanguage("波次") + ":" + coming.ToString("N0", CultureInfo.InvariantCulture);
        var boss = NextLevelNum.transform.Find("bg");
        boss?.gameObject.SetActive(coming % 5 == 0);

        Bg?.SetActive(true);
        Tweens.Kill(root);
        root.localScale = Vector3.One;

        var player = CurrentPlayer;
        if (characterSkillNodeUI == null || characterSkillNodeUI.IsDestroyed)
        {
            var n = NewCanvasNode(SkillNodeRoot);
            n.Bind(new SkillNode { bCharacterNode = true });
            n._rectTransform.anchoredPosition = Vector2.Zero;
            characterSkillNodeUI = n;
            if (player != null)
            {
                InitSkillNode(n, player.Childrens);
                n._skillNode.Childrens = player.Childrens;
            }
        }
        ResetSkillNodePos(characterSkillNodeUI);
        FillSkillSlots();
        EditorHooks.CloseJoystick();
        EditorHooks.CloseHud();
        BagList?.RefreshBag();
        if (标签根 != null) FunctionLibrary.刷新布局(标签根, 1);
    }

    protected override void UnInit()
    {
        EditorHooks.OpenJoystick();
        _MoveBg?.ResetNodePos();
        Bg?.SetActive(false);
        SkillNodeRoot.gameObject.SetActive(false);
        PrefabList?.gameObject.SetActive(false);
    }

    void FillSkillSlots()
    {
        var main = MainManager.Instance;
        var cfg = ConfigManager.Instance;
        Fill(CharacterSkills, main?.PickCharacter?.技能描述, cfg?._角色列表?.技能图标, false);
        Fill(GunSkills, main?.PickGun?.技能描述, cfg?.gunDataList?.技能图标, true);
    }

    static void Fill(EquipmentSkillButton[] slots, List<SkillDescription> skills, List<string> icons, bool gun)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (skills != null && i < skills.Count)
                slots[i].InitButton(skills[i], MenuHooks.Icon(GameIcons.SkillAddress(icons, i, gun)), false);
            else slots[i].InitButton(default, null, true);
        }
    }

    // ---- The canvas ----

    SkillNodeUI NewCanvasNode(Transform parent)
    {
        var go = _SkillNodeUI.Instantiate(parent);
        go.SetActive(true);
        var n = go.GetComponent<SkillNodeUI>();
        n.EquipmentUI = this;
        return n;
    }

    /// <summary>A new loose canvas node under <see cref="SkillNodeRoot"/>; the caller binds its tree node.</summary>
    public SkillNodeUI GetSkillNodeUI() => NewCanvasNode(SkillNodeRoot);

    /// <summary>A loose canvas node bound to <paramref name="node"/> with canvas nodes for its subtree.</summary>
    public SkillNodeUI MakeTree(SkillNode node)
    {
        var n = GetSkillNodeUI();
        n.Bind(node);
        InitSkillNode(n, node.Childrens);
        return n;
    }

    /// <summary>Builds canvas nodes for a list of tree nodes under a canvas node, parents first.</summary>
    public void InitSkillNode(SkillNodeUI Parent, List<SkillNode> skillNodes)
    {
        if (skillNodes == null || Parent == null) return;
        for (int i = 0; i < skillNodes.Count; i++)
        {
            var n = NewCanvasNode(Parent.transform);
            n.Bind(skillNodes[i]);
            n.indexFromParent = i;
            n.Parent = Parent;
            InitSkillNode(n, skillNodes[i].Childrens);
        }
    }

    /// <summary>Makes the card of a canvas node inside its box.</summary>
    public NodeButton MakeButton(SkillNodeUI node)
    {
        var go = ButtonIcon.Instantiate(node.transform);
        go.SetActive(true);
        var b = go.GetComponent<NodeButton>();
        var rt = (RectTransform)go.transform;
        rt.SetAnchor(new Vector2(0, 1), NodeButton.CardOffset, NodeButton.CardSize);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = NodeButton.CardOffset;
        b.InitNodeButton(node);
        return b;
    }

    /// <summary>The refresh after any change of a tree: compile (main tree), chain length, order, layout, check.</summary>
    public void ResetSkillNodePos(SkillNodeUI inSkillNodeUI)
    {
        if (inSkillNodeUI == null || inSkillNodeUI.IsDestroyed) return;
        bool isRoot = inSkillNodeUI == characterSkillNodeUI;
        if (isRoot)
        {
            CurrentPlayer?.InitAttackStruct();
            刷新羁绊UI();
        }
        inSkillNodeUI._skillNode.CheckLength(isRoot ? 0 : 1);
        inSkillNodeUI.更新节点位置();
        FunctionLibrary.WaitFrameToDo(() => LayoutTree(inSkillNodeUI), 1);
        inSkillNodeUI._skillNode.Check(isRoot);
    }

    /// <summary>
    /// A node just attached may land past the edge of the view (a narrow view beside the shop):
    /// once the layout has placed it, the view pans just enough to show its card.
    /// </summary>
    public void RevealLater(SkillNodeUI n) => FunctionLibrary.WaitFrameToDo(() =>
    {
        if (n == null || n.IsDestroyed || n.ButtonIcon == null || _MoveBg == null || !IsOpen) return;
        float top = 技能栏 != null && 技能栏.gameObject.activeInHierarchy ? 技能栏.WorldRect.yMin : float.MaxValue;
        _MoveBg.Reveal((RectTransform)n.ButtonIcon.transform, top);
    }, 2);

    /// <summary>Stacks each node's children to its right, top to bottom in tree order; returns the box height.</summary>
    public static float LayoutTree(SkillNodeUI n)
    {
        if (n == null || n.IsDestroyed) return 0;
        float y = 0;
        foreach (var k in n.ChildBoxes().OrderBy(k => k.indexFromParent))
        {
            k._rectTransform.SetAnchor(new Vector2(0, 1), new Vector2(n.size.X, -y));
            y += LayoutTree(k);
        }
        float h = MathF.Max(n.size.Y, y);
        n._rectTransform.sizeDelta = new Vector2(n.size.X, h);
        return h;
    }

    async Task 定时刷新布局()
    {
        while (!IsDestroyed)
        {
            await GameTask.DelayFrames(3);
            if (IsDestroyed) return;
            if (IsOpen && characterSkillNodeUI != null && !characterSkillNodeUI.IsDestroyed) LayoutTree(characterSkillNodeUI);
        }
    }

    // ---- Bonds, counts, keys ----

    /// <summary>Rebuilds the bond strip: highest level first, ties in the player's order.</summary>
    public void 刷新羁绊UI()
    {
        if (羁绊UI根节点 == null) return;
        var bonds = CurrentPlayer?.角色属性.羁绊列表;
        if (bonds == null || bonds.Count == 0) { 羁绊UI根节点.gameObject.SetActive(false); return; }
        var table = ConfigManager.Instance._羁绊数据;
        var entries = bonds.Select(kv => (kv.Key, kv.Value, Level: BondLevel(table, kv.Key, kv.Value)))
            .OrderByDescending(e => e.Level).ToList(); // OrderBy is stable
        羁绊UI根节点.gameObject.SetActive(true);
        bool compact = entries.Count > BondsInOneRow;
        UiList.Rebuild(羁绊UI根节点, entries.Count, _羁绊Item, (go, i) => go.GetComponent<羁绊Item>().Init(entries[i].Key, entries[i].Value, compact));
        ArrangeBondStrip(entries.Count);
    }

    /// <summary>Bonds shown at full size in one row; more go into two rows of name-and-count chips.</summary>
    public const int BondsInOneRow = 4;

    /// <summary>
    /// Picks the strip grid's rows and cell size for the number of bonds, so every entry keeps a
    /// readable size inside the strip (the grid places them; the labels fit into their cells).
    /// </summary>
    void ArrangeBondStrip(int count)
    {
        if (羁绊UI根节点 is not RectTransform strip || strip.GetComponent<GridLayoutGroup>() is not { } grid || count == 0) return;
        int rows = count > BondsInOneRow ? 2 : 1;
        int columns = (count + rows - 1) / rows;
        var full = EquipmentUITemplate.BondCell;
        float width = MathF.Min(full.X, (strip.rect.width - grid.spacing.X * (columns - 1)) / columns);
        float height = MathF.Min(full.Y, (strip.rect.height - grid.spacing.Y * (rows - 1)) / rows);
        grid.constraintCount = rows;
        grid.cellSize = new Vector2(width, height);
    }

    public static int BondLevel(羁绊数据 table, 羁绊类型 type, int count)
    {
        if (table == null || !table.羁绊列表.TryGetValue(type, out var entry) || entry?.效果字典 == null) return 0;
        return entry.效果字典.Keys.Count(k => k <= count);
    }

    protected override void FixedUpdate()
    {
        var p = CurrentPlayer;
        if (p == null || !IsOpen || NodeNum == null) return;
        NodeNum.text = Fmt.N0(p.Childrens.Count) + "/" + Fmt.N0(p.角色属性.角色最大子节点个数);
    }

    float _treeLeft = -1;

    /// <summary>The tree view starts right of whatever the shop covers at the left: its panel, its tab, or nothing.</summary>
    public void FitTreeView()
    {
        if (树视图 == null) return;
        float left = EditorHooks.ShopCoveredWidth() + EquipmentUITemplate.TreeInset;
        if (left == _treeLeft) return;
        _treeLeft = left;
        EquipmentUITemplate.PlaceTreeFrame(树视图, left);
    }

    /// <summary>The drop zones live only while a button is held: a drag whose end never arrived leaves none behind.</summary>
    void HideDropZonesAfterRelease()
    {
        bool shown = (放回背包 != null && 放回背包.activeSelf) || (节点复制器 != null && 节点复制器.activeSelf);
        if (!shown) return;
        var input = World.Current.Input;
        if (input.GetMouseButton(0) || input.GetMouseButton(2) || input.touchCount > 0) return;
        ShowBackToBagZones(false);
        ShowNodeCopier(false);
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        FitTreeView();
        HideDropZonesAfterRelease();
        // Under the pause (or any modal screen) the wave keys do nothing.
        if (LevelManager.Instance.LevelStart || !UIManager.Instance.TakesInput(this)) return;
        var keys = DataManager.Instance?._gameData?.游戏设置?.按键设置;
        if (keys == null) return;
        var input = World.Current.Input;
        if (keys.TryGetValue(按键类型.开始下一波, out var next) && input.GetKeyDown(next)) Fight(false);
        else if (keys.TryGetValue(按键类型.打桩测试, out var dummy) && input.GetKeyDown(dummy)) Fight(true);
    }

    /// <summary>Starts the next wave, or with <paramref name="打桩"/> a training-dummy test; refused without an attack entry.</summary>
    public void Fight(bool 打桩)
    {
        var p = CurrentPlayer;
        if (p == null || p.AttackStructs.Count == 0)
        {
            UIManager.Instance.GetUI<TipsUI>().ShowTips(LanguageManager.GetLanguage(至少装备一个攻击节点));
            return;
        }
        if (!打桩)
        {
            EditorHooks.CloseShop();
            Close();
        }
        else
        {
            EditorHooks.DeactivateShop();
            gameObject.SetActive(false);
            EditorHooks.OpenJoystick();
        }
        GameHooks.OpenHud();
        LevelManager.Instance.RoundStart(打桩);
    }

    // ---- Panels and zones ----

    public void 显示详细信息(bool b)
    {
        详细信息?.SetActive(b);
        // The canvas hints would peek out beside the stats panel, cut by its edge.
        if (提示信息组.Length > 0 && 提示信息组[0] != null) 提示信息组[0].transform.parent?.gameObject.SetActive(!b);
    }
    public void 显示操作提示(bool b) => EditorHooks.ShowOperatingHints(b);
    public void ShowBackToBagZones(bool b) => 放回背包?.SetActive(b);
    public void ShowNodeCopier(bool b) => 节点复制器?.SetActive(b);

    /// <summary>"GameEnd": forget the canvas; the next opening builds it from the new run's player.</summary>
    public void GameEnd()
    {
        characterSkillNodeUI = null;
        SkillNode.DragSkillNode = null;
        for (int i = SkillNodeRoot.childCount - 1; i >= 0; i--) Destroy(SkillNodeRoot.GetChild(i).gameObject);
        if (SkillButtonRoot != null)
            for (int i = SkillButtonRoot.childCount - 1; i >= 0; i--) Destroy(SkillButtonRoot.GetChild(i).gameObject);
    }
}
