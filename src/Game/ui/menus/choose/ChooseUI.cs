using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Sets up a new run: the character and gun lists (the next locked one of each can be unlocked
/// with tokens), the chosen character's and gun's skills and stats, the difficulty row and the
/// mode buttons. Starting stores the picks as the last selection and loads the battle scene.
/// </summary>
public sealed partial class ChooseUI : UIBase
{
    public Template CharacterButton;
    public Transform CharacterRoot;
    public Template GunButton;
    public Transform GunRoot;
    public Color32 选中颜色 = new(255, 255, 255, 255);
    public Color32 未选中颜色 = new(60, 60, 60, 255);
    public 难度等级切换 _难度等级切换;
    public Image GunIcon, CharacterIcon;
    public Text UnLockCharacterName, UnLockGunName;
    public Text CharacterName, GunName;
    public Choose_SkillButton[] CharacterSkills = Array.Empty<Choose_SkillButton>();
    public Choose_SkillButton[] GunSkills = Array.Empty<Choose_SkillButton>();
    public Sprite 锁定图标;
    public Text 弹容, 能量上限, 充能速度, 施法延迟, 装填速度;
    public Text 最大血量, 移速;
    public Transform 背景板;
    public bool 关卡加载中;
    public RectTransform 模式选择面板;

    static GameData Save => DataManager.Instance._gameData;
    static UserData User => Save.UserData;
    static MainManager Main => MainManager.Instance;
    static TipsUI Tips => UIManager.Instance.GetUI<TipsUI>();
    static string L(string key) => LanguageManager.GetLanguage(key);

    protected override void Init()
    {
        Refresh();
        if (_难度等级切换 != null)
        {
            _难度等级切换.Init();
            if (_难度等级切换.transform is RectTransform row) FunctionLibrary.刷新布局(row, 1);
        }
        GameManager.Instance.返回回调.Push(BackHome);
        if (模式选择面板 != null) 模式选择面板.gameObject.SetActive(false);
        if (背景板 != null) PopIn(背景板);
    }

    protected override void UnInit() { }

    /// <summary>Rebuilds both lists, then selects the last selection of each where it is still listed and unlocked.</summary>
    public void Refresh()
    {
        CharacterIcon.transform.parent.gameObject.SetActive(false);
        GunIcon.transform.parent.gameObject.SetActive(false);
        UnLockCharacterName.transform.parent.gameObject.SetActive(false);
        UnLockGunName.transform.parent.gameObject.SetActive(false);
        Save.已解锁角色 ??= new List<string>();
        Save.已解锁武器 ??= new List<string>();
        var last = User.上次选择数据 ??= new 上次选择数据();

        var characters = ConfigManager.Instance._角色列表.CharacterDatas;
        var lastCharacter = Walk(CharacterRoot, CharacterButton, characters.Count, i =>
        {
            var c = characters[i];
            return new EntrySpec(c.名字, MenuHooks.Icon(c.角色图), Save.已解锁角色, last.角色名, Main?.PickCharacter == c,
                e => { e.Character = c; e.Gun = null; e.信息 = 信息文本(c); });
        });

        var guns = ConfigManager.Instance.gunDataList.GunStructs;
        var lastGun = Walk(GunRoot, GunButton, guns.Count, i =>
        {
            var g = guns[i];
            return new EntrySpec(g.名字, MenuHooks.GunImage(g.GunImage), Save.已解锁武器, last.武器名, Main?.PickGun == g,
                e => { e.Gun = g; e.Character = null; e.GunImage = MenuHooks.GunImage(g.GunImage); e.信息 = null; });
        });

        lastGun?.Button.onClick.Invoke(null);
        lastCharacter?.Button.onClick.Invoke(null);
    }

    readonly record struct EntrySpec(string 名字, Sprite 图, List<string> 已解锁, string 上次名字, bool 是当前选择, Action<ChooseEntry> Fill);

    /// <summary>
    /// One list walk. Child 0 of the root is the template and never an entry. Unlocked entries are
    /// always listed; of the locked ones only the first is offered, the later ones stay hidden.
    /// Returns the entry of the last selection, when it is listed and unlocked.
    /// </summary>
    ChooseEntry Walk(Transform root, Template template, int count, Func<int, EntrySpec> spec)
    {
        ChooseEntry lastChosen = null;
        bool lockedMet = false;
        int child = 1;
        for (int i = 0; i < count; i++, child++)
        {
            var s = spec(i);
            var go = child < root.childCount ? root.GetChild(child).gameObject : template.Instantiate(root);
            var img = go.GetComponent<Image>();
            if (img != null) img.color = 未选中颜色.ToColor();
            go.SetActive(true);
            var entry = go.GetComponent<ChooseEntry>() ?? go.AddComponent<ChooseEntry>();
            entry.Button ??= go.GetComponent<CustomButton>();
            s.Fill(entry);
            var icon = go.transform.Find("Icon")?.GetComponent<Image>();
            if (icon != null) icon.sprite = s.图;

            if (s.已解锁.Contains(s.名字))
            {
                entry.Button.SetOnClick(() => 已解锁点击(entry));
                if (s.上次名字 == s.名字) lastChosen = entry;
            }
            else if (!lockedMet)
            {
                lockedMet = true;
                if (icon != null) icon.sprite = 锁定图标;
                entry.Button.SetOnClick(() => 未解锁点击(entry));
            }
            else
            {
                go.SetActive(false);
                continue;
            }
            if (s.是当前选择) entry.Button.onClick.Invoke(null);
        }
        for (; child < root.childCount; child++) root.GetChild(child).gameObject.SetActive(false);
        return lastChosen;
    }

    /// <summary>Tints every child of <paramref name="parent"/>: the selected colour for <paramref name="self"/>, the other for the rest.</summary>
    public void 更新颜色(Transform parent, Transform self)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var img = parent.GetChild(i).GetComponent<Image>();
            if (img != null) img.color = parent.GetChild(i) == self ? 选中颜色.ToColor() : 未选中颜色.ToColor();
        }
    }

    void 未解锁点击(ChooseEntry entry)
    {
        bool isGun = entry.Gun != null;
        更新颜色(entry.transform.parent, entry.transform);
        var nameLabel = isGun ? UnLockGunName : UnLockCharacterName;
        (isGun ? GunIcon : CharacterIcon).transform.parent.gameObject.SetActive(false);
        nameLabel.transform.parent.gameObject.SetActive(true);
        if (isGun) { if (Main != null) Main.PickGun = null; }
        else if (Main != null) Main.PickCharacter = null;
        nameLabel.text = isGun ? entry.Gun.GetName() : entry.Character.GetName();
        var unlockButton = nameLabel.transform.parent.GetComponentInChildren<CustomButton>(true);
        unlockButton?.SetOnClick(() => 显示价格(entry));
        显示价格(entry);
    }

    void 显示价格(ChooseEntry entry)
    {
        int price = entry.Gun?.CoinNum ?? entry.Character.CoinNum;
        var text = "<size=120%><align=center><color=yellow>" + L("解锁花费") + ":" + Fmt.N0(price) + "</color></align></size>";
        Tips.显示描述信息(text, default, true, L("解锁"), () => 解锁(entry), this);
    }

    /// <summary>
    /// Pays the entry's price in tokens and unlocks it. An entry already unlocked (a second
    /// confirmation, or a gift code in between) is not paid for again.
    /// </summary>
    public bool 解锁(ChooseEntry entry)
    {
        bool isGun = entry.Gun != null;
        var list = isGun ? Save.已解锁武器 : Save.已解锁角色;
        if (list.Contains(entry.名字)) return false;
        int price = isGun ? entry.Gun.CoinNum : entry.Character.CoinNum;
        if (User.GoldCoin < price)
        {
            Tips.ShowTips(L("代币不足"));
            return false;
        }
        User.GoldCoin -= price;
        if (Main != null)
        {
            if (isGun) Main.PickGun = entry.Gun;
            else Main.PickCharacter = entry.Character;
        }
        list.Add(entry.名字);
        Refresh();
        return true;
    }

    void 已解锁点击(ChooseEntry entry)
    {
        var last = User.上次选择数据;
        bool isLast = entry.Gun != null ? entry.Gun.名字 == last.武器名 : entry.Character.名字 == last.角色名;
        if (isLast) { 选择(entry); return; }
        var info = entry.Gun != null ? (entry.信息 ??= 信息文本(entry.Gun)) : entry.信息;
        Tips.显示描述信息(info, default, true, L("选择"), () => 选择(entry), this);
    }

    void 选择(ChooseEntry entry)
    {
        if (entry.Gun != null) 选择武器(entry);
        else 选择角色(entry);
    }

    void 选择角色(ChooseEntry entry)
    {
        var c = entry.Character;
        CharacterIcon.sprite = MenuHooks.Icon(c.角色图);
        CharacterName.text = c.GetName();
        if (Main != null) Main.PickCharacter = c;
        更新颜色(entry.transform.parent, entry.transform);
        CharacterIcon.transform.parent.gameObject.SetActive(true);
        UnLockCharacterName.transform.parent.gameObject.SetActive(false);
        填技能(CharacterSkills, c.技能描述, ConfigManager.Instance._角色列表.技能图标, false);
        最大血量.text = L("最大血量") + ":" + FunctionLibrary.FloatText(c.角色数据.最大血量);
        移速.text = L("移动速度") + ":" + FunctionLibrary.FloatText(c.角色数据.移动速度);
        if (Main?.PickGun != null) RefreshGunData(Main.PickGun);
    }

    void 选择武器(ChooseEntry entry)
    {
        GunIcon.sprite = entry.GunImage;
        GunIcon.enabled = entry.GunImage != null;
        if (Main != null) Main.PickGun = entry.Gun;
        RefreshGunData(entry.Gun);
        GunIcon.transform.parent.gameObject.SetActive(true);
        UnLockGunName.transform.parent.gameObject.SetActive(false);
        更新颜色(entry.transform.parent, entry.transform);
    }

    public void RefreshGunData(GunStruct gun)
    {
        GunName.text = gun.GetName();
        填技能(GunSkills, gun.技能描述, ConfigManager.Instance.gunDataList.技能图标, true);
        // The gun's record holds changes to the character's figures: show what the player will fire with.
        var change = gun.角色数据;
        var total = StatsCharacter()?.角色数据 + change ?? change;
        弹容.text = GunStat("角色最大子节点个数", total.角色最大子节点个数, change.角色最大子节点个数, "");
        能量上限.text = GunStat("最大能量值", total.最大能量值, change.最大能量值, "");
        充能速度.text = GunStat("能量回复速度", total.能量回复速度, change.能量回复速度, "/s");
        施法延迟.text = GunStat("射击时间", total.射击时间, change.射击时间, " s");
        装填速度.text = GunStat("装填时间", total.装填时间, change.装填时间, " s");
    }

    /// <summary>The character the gun's figures are added to: the one picked, else the last or first one offered.</summary>
    CharacterData StatsCharacter()
    {
        if (Main?.PickCharacter != null) return Main.PickCharacter;
        var list = ConfigManager.Instance?._角色列表?.CharacterDatas;
        if (list == null || list.Count == 0) return null;
        return list.Find(c => c.名字 == User?.上次选择数据.角色名) ?? list[0];
    }

    /// <summary>
    /// "label:total unit", followed by the gun's own change where the character adds to it too
    /// ("(+0.3 s)"); a figure the gun alone gives needs no second number.
    /// </summary>
    internal static string GunStat(string key, float total, float change, string unit)
    {
        var text = L(key) + ":" + FunctionLibrary.FloatText(MathF.Round(total, 3)) + unit;
        if (change == 0f || MathF.Abs(total - change) < 1e-4f) return text;
        return text + " (" + (change > 0 ? "+" : "") + FunctionLibrary.FloatText(MathF.Round(change, 3)) + unit + ")";
    }

    static void 填技能(Choose_SkillButton[] slots, List<SkillDescription> descriptions, List<string> icons, bool gun)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (descriptions != null && i < descriptions.Count)
                slots[i].InitButton(descriptions[i], MenuHooks.Icon(GameIcons.SkillAddress(icons, i, gun)), false);
            else slots[i].InitButton(default, null, true);
        }
    }

    /// <summary>The start button: the mode panel once a character and a gun are chosen.</summary>
    public void 打开模式选择界面()
    {
        if (Main?.PickCharacter == null || Main.PickGun == null)
        {
            Tips.ShowTips(L("选择角色和武器开始游戏"));
            return;
        }
        模式选择面板.gameObject.SetActive(true);
        foreach (var mode in 模式选择面板.GetComponentsInChildren<模式按钮>(true)) mode.刷新(User.解锁难度等级);
        FunctionLibrary.刷新布局(模式选择面板, 1);
        var box = 模式选择面板.GetChild(0);
        Tweens.Kill(box);
        box.localScale = new Vector3(0.3f, 0.3f, 1);
        var seq = Tweens.Sequence(box);
        seq.Append(box.TweenScale(1.1f, 0.12f));
        seq.Append(box.TweenScale(1f, 0.05f));
        seq.SetUnscaled();
    }

    public void 关闭模式选择界面() => 模式选择面板.gameObject.SetActive(false);

    /// <summary>A mode button: stores the picks and the difficulty as the last selection and loads the battle scene.</summary>
    public void StartGame(int _模式类型)
    {
        if (!模式按钮.已开放((模式类型)_模式类型, User.解锁难度等级))
        {
            Tips.ShowTips(L("其他模式解锁提示"));
            return;
        }
        if (关卡加载中) return;
        if (Main?.PickCharacter == null || Main.PickGun == null)
        {
            Tips.ShowTips(L("选择角色和武器开始游戏"));
            return;
        }
        // The run starts at a level the row offers (the statics may still hold a level of another build).
        if (_难度等级切换 != null && !_难度等级切换.提供(难度等级按钮.静态难度等级))
            _难度等级切换.可选等级(难度等级按钮.静态难度等级)?.设置深渊属性增强();
        var last = User.上次选择数据;
        last.武器名 = Main.PickGun.名字;
        last.角色名 = Main.PickCharacter.名字;
        last.难度 = 难度等级按钮.静态难度等级;

        LevelManager.Instance._模式类型 = (模式类型)_模式类型;
        关卡加载中 = true;
        BattleSceneLoad.Start(LoadOver, () => 关卡加载中 = false);
        GameManager.Instance.返回回调.Clear();
    }

    public void LoadOver()
    {
        Close();
        GameManager.Instance.GameStart();
        关卡加载中 = false;
    }

    /// <summary>The back key: close and reopen the title screen.</summary>
    public void BackHome()
    {
        Close();
        MenuHooks.OpenTitleScreen();
    }
}
