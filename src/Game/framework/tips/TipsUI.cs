using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The one overlay through which the game talks to the player: rising toasts, the description
/// panel with an optional confirm button, the reward popup and the step-by-step beginner guide.
/// Callers pass texts already looked up in the language table.
/// </summary>
public sealed class TipsUI : UIBase
{
    public Template TipsObj;
    public Transform SkillNodeInformation;
    public readonly List<GameObject> tipsList = new();
    public float 描述性字体初始大小;
    /// <summary>The node card inside <see cref="SkillNodeInformation"/>.</summary>
    public Transform ShopButton;
    public RectTransform InformationRootParent;
    public RectTransform InformationRoot;
    public Image InformationBg;
    public Text InformationText;
    public RectTransform RookieRoot;
    public Text RookieText;
    public Template rookieImage;
    public Sprite 默认透明图;
    public RectTransform 图片相对位置对象;
    public CustomButton 确认Button;
    /// <summary>Cancels an offer: hides it and runs nothing.</summary>
    public CustomButton 取消Button;
    /// <summary>Full-screen catcher behind an offer's box: nothing underneath takes a click while an offer is up.</summary>
    public Image 描述遮罩;
    public 新手引导数据 新手引导数据 = new();
    public RectTransform 图片根;
    public Action 引导回调;
    public Transform RewardRoot;
    public Transform ItemRoot;
    public Template Item;
    public GameObject 重复要分解;
    public Action ReawrdCallBack;
    public string lastTips = "";
    /// <summary>Where toasts are made: a layer of the overlay above its other parts.</summary>
    public Transform ToastRoot;

    /// <summary>Frames between showing a guide step and pausing the game.</summary>
    public const int GuidePauseFrames = 5;

    // Each showing of a guide step or description gets its own number, so a delayed pause or a
    // late confirm click of an earlier showing does nothing.
    int _guideShowing, _descShowing;
    // The screen a description belongs to: it goes when that screen closes.
    UIBase _descOwner;
    bool _guidePaused;
    float _timeScaleBeforeGuide = 1f;

    protected override void Awake()
    {
        tipsList.Clear();
        描述性字体初始大小 = InformationText != null ? InformationText.fontSize : 0f;
        DataManager.PlayerMessage += OnSaveMessage;
        UIBase.Closed += OnScreenClosed;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        DataManager.PlayerMessage -= OnSaveMessage;
        UIBase.Closed -= OnScreenClosed;
    }

    void OnScreenClosed(UIBase screen)
    {
        if (screen == this || !EngineObject.IsAlive(this)) return;
        if (_descOwner != null && _descOwner == screen && 描述信息显示中) 隐藏描述信息();
    }

    /// <summary>
    /// The back key's first use: it closes the topmost panel of this overlay (reward popup, guide
    /// step, description or offer, which it cancels) before any screen's back action. True when it did.
    /// </summary>
    public bool 返回()
    {
        if (RewardRoot != null && 奖励显示中) { CloseReward(); return true; }
        if (RookieRoot != null && 新手引导显示中) { 隐藏新手引导(); return true; }
        if (InformationRootParent != null && 描述信息显示中) { 隐藏描述信息(); return true; }
        return false;
    }

    void OnSaveMessage(string key)
    {
        if (!EngineObject.IsAlive(this)) return;
        DataManager.ForgetPendingPlayerMessage(key);
        ShowTips(LanguageManager.GetLanguage(key), 存档提示停留秒数);
    }

    /// <summary>Shows the save problems found at start-up, if any, once each.</summary>
    public static void ShowPendingSaveMessage()
    {
        while (DataManager.TakePendingPlayerMessage() is { } key)
            UIManager.Instance.GetUI<TipsUI>().ShowTips(LanguageManager.GetLanguage(key), 存档提示停留秒数);
    }

    protected override void Init()
    {
        if (RewardRoot?.parent != null) RewardRoot.parent.localScale = Vector3.Zero;
        if (SkillNodeInformation?.parent != null) SkillNodeInformation.parent.localScale = Vector3.Zero;
        InformationRootParent?.gameObject.SetActive(false);
        RookieRoot?.gameObject.SetActive(false);
    }

    protected override void UnInit() { }

    // ---- Toasts ----

    /// <summary>Vertical room of one toast: a new toast never starts where a shown one is.</summary>
    public const float 提示间距 = 100f;
    /// <summary>How long a message about the save stays after rising: it tells of lost progress.</summary>
    public const float 存档提示停留秒数 = 3f;

    // Slot i starts 提示间距 × i below the first; a toast holds its slot until it has shrunk away.
    readonly List<int> _toastSlots = new();
    float? _toastBaseY;

    /// <summary>
    /// A toast that rises 100 units in 1 s, stays <paramref name="停留秒数"/> more and shrinks away;
    /// the same text twice in a row while it rises shows once. Toasts shown together take stacked
    /// slots, so a later one never covers one still shown.
    /// </summary>
    public void ShowTips(string tipsString, float 停留秒数 = 0f)
    {
        tipsString ??= "";
        if (tipsString == lastTips) return;
        lastTips = tipsString;

        GameObject toast;
        if (tipsList.Count > 0) { toast = tipsList[0]; tipsList.RemoveAt(0); }
        else toast = TipsObj.Instantiate(ToastRoot ?? transform);
        _toastBaseY ??= toast.transform.localPosition.Y;
        toast.SetActive(true);
        toast.transform.SetAsLastSibling();
        var label = toast.GetComponentInChildren<Text>();
        if (label != null) label.text = tipsString;
        toast.transform.localScale = Vector3.One;

        int slot = 0;
        while (_toastSlots.Contains(slot)) slot++;
        _toastSlots.Add(slot);
        var tr = toast.transform;
        float startY = _toastBaseY.Value - slot * 提示间距;
        tr.localPosition = new Vector3(tr.localPosition.X, startY, tr.localPosition.Z);
        var seq = Tweens.Sequence(tr);
        seq.Append(Tweens.Float(() => tr.localPosition.Y, y => tr.localPosition = new Vector3(tr.localPosition.X, y, tr.localPosition.Z), startY + 100f, 1f, tr));
        if (停留秒数 > 0f) seq.AppendInterval(停留秒数);
        seq.Append(tr.TweenScale(0f, 0.1f));
        seq.SetUnscaled();
        seq.OnComplete(() =>
        {
            tr.localPosition = new Vector3(tr.localPosition.X, startY, tr.localPosition.Z);
            lastTips = "";
            _toastSlots.Remove(slot);
            tipsList.Add(toast);
        });
    }

    /// <summary>Ends every toast on screen at once; the next toast starts afresh.</summary>
    public void ClearToasts()
    {
        var root = ToastRoot ?? transform;
        for (int i = 0; i < root.childCount; i++)
        {
            var toast = root.GetChild(i).gameObject;
            if (!toast.activeSelf || tipsList.Contains(toast)) continue;
            // Completing the rise starts the shrink; completing that puts the toast back in the pool.
            for (int k = 0; k < 3 && Tweens.Kill(toast.transform, complete: true) > 0; k++) { }
            toast.SetActive(false);
        }
        lastTips = "";
    }

    // ---- Description panel ----

    /// <summary>
    /// Shows a description on <paramref name="bgColor"/> (opaque black when clear). With
    /// <paramref name="显示确认"/> it is an offer: a confirm button labelled <paramref name="描述"/> runs
    /// the callback once and hides the panel; the cancel button, the back key and a click outside
    /// hide it and run nothing, and nothing underneath takes clicks meanwhile. A description given
    /// its <paramref name="所属界面"/> goes when that screen closes.
    /// </summary>
    public void 显示描述信息(string information, Color bgColor = default, bool 显示确认 = false, string 描述 = "", Action 确认回调 = null, UIBase 所属界面 = null)
    {
        _descOwner = 所属界面;
        var c = bgColor;
        if (c.r * c.r + c.g * c.g + c.b * c.b + c.a * c.a < 1e-10f) c = Color.black;
        InformationBg.color = c;
        InformationRootParent.gameObject.SetActive(true);
        InformationText.text = information ?? "";
        InformationText.fontSize = LanguageTextModel.FontSize(描述性字体初始大小, 文字缩放);

        int showing = ++_descShowing;
        if (显示确认)
        {
            确认Button.gameObject.SetActive(true);
            var label = 确认Button.GetComponentInChildren<Text>();
            if (label != null) label.text = 描述 ?? "";
            确认Button.SetOnClick(_ =>
            {
                // Two clicks within the button's delay, or a click meant for an earlier showing, do nothing more.
                if (showing != _descShowing) return;
                _descShowing++;
                确认回调?.Invoke();
                InformationRootParent.gameObject.SetActive(false);
            });
        }
        else 确认Button.gameObject.SetActive(false);
        if (确认Button.transform.parent != InformationRoot) 确认Button.transform.parent.gameObject.SetActive(显示确认);
        if (描述遮罩 != null) 描述遮罩.gameObject.SetActive(显示确认);
        FitDescriptionToScreen(显示确认);
        FunctionLibrary.刷新布局(InformationRoot, 1);
    }

    /// <summary>Tallest the description box may grow on the 1920×1080 canvas, so its confirm button stays on screen.</summary>
    public const float MaxDescriptionHeight = 1000f;

    /// <summary>A long description shrinks its type until the box, confirm button included, fits the screen.</summary>
    void FitDescriptionToScreen(bool withButton)
    {
        const float textWidth = 760f, padding = 72f, buttonBlock = 104f, smallest = 14f;
        float room = MaxDescriptionHeight - padding - (withButton ? buttonBlock : 0f);
        var t = InformationText;
        for (int i = 0; i < 24 && t.fontSize > smallest && t.GetLayout(textWidth, true).Height > room; i++)
            t.fontSize = MathF.Max(smallest, t.fontSize * 0.92f);
    }

    /// <summary>Hides the description panel (also one shown without its confirm button).</summary>
    public void 隐藏描述信息()
    {
        _descShowing++;
        _descOwner = null;
        InformationRootParent.gameObject.SetActive(false);
    }

    public bool 描述信息显示中 => InformationRootParent.gameObject.activeSelf;

    /// <summary>The number of the description shown last; each showing gets a new one.</summary>
    public int 当前描述 => _descShowing;

    /// <summary>Hides the description panel only while it still shows showing <paramref name="showing"/>.</summary>
    public void 隐藏描述信息(int showing)
    {
        if (showing == _descShowing && 描述信息显示中) 隐藏描述信息();
    }

    static float 文字缩放 => DataManager.Instance?._gameData?.游戏设置?.文字缩放 ?? 0f;

    // ---- Reward popup ----

    public bool 奖励显示中 => RewardRoot.parent.localScale.X > 0;

    public void ShowReward(List<RewardStruct> rewardStructs, Action CallBack = null)
    {
        重复要分解?.SetActive(false);
        RewardRoot.parent.localScale = Vector3.One;
        Tweens.Kill(RewardRoot);
        var seq = Tweens.Sequence(RewardRoot);
        seq.Append(RewardRoot.TweenScale(new Vector3(1.1f, 1.1f, 0f), 0.15f));
        seq.Append(RewardRoot.TweenScale(Vector3.One, 0.15f));

        rewardStructs ??= new List<RewardStruct>();
        for (int i = 0; i < rewardStructs.Count; i++)
        {
            var r = rewardStructs[i];
            var line = i < ItemRoot.childCount ? ItemRoot.GetChild(i).gameObject : Item.Instantiate(ItemRoot);
            line.SetActive(true);
            var icon = line.transform.Find("Icon")?.gameObject.GetComponent<Image>();
            if (icon != null)
            {
                icon.sprite = r.Icon;
                var size = r.Icon?.PixelSize ?? new Vector2(100, 100);
                icon.rectTransform.sizeDelta = size.X > 0 ? new Vector2(100f, 100f * size.Y / size.X) : new Vector2(100, 100);
            }
            line.transform.Find("Bonus")?.gameObject.SetActive(r.bNew);
            var num = line.transform.Find("Num")?.gameObject.GetComponent<Text>();
            if (num != null) num.text = r.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ReawrdCallBack = CallBack;
    }

    /// <summary>A line under the rewards of the popup now shown (what became of a duplicate).</summary>
    public void 显示奖励说明(string text)
    {
        if (重复要分解 == null) return;
        var label = 重复要分解.GetComponent<Text>();
        if (label != null) label.text = text ?? "";
        重复要分解.SetActive(true);
    }

    /// <summary>Closes the reward popup; its callback runs at most once per showing.</summary>
    public void CloseReward()
    {
        var callback = ReawrdCallBack;
        ReawrdCallBack = null;
        callback?.Invoke();
        Tweens.Kill(RewardRoot);
        RewardRoot.TweenScale(0f, 0.2f).OnComplete(() =>
        {
            RewardRoot.parent.localScale = Vector3.Zero;
            for (int i = 0; i < ItemRoot.childCount; i++) ItemRoot.GetChild(i).gameObject.SetActive(false);
        });
    }

    // ---- Beginner guide ----

    // The steps set on the screen, else the content's guide table (pictures looked up once, on first use).
    List<引导结构> GuideSteps()
    {
        if ((新手引导数据?.新手引导?.Count ?? 0) == 0 && ConfigManager.Instance?._引导表 is { 新手引导.Count: > 0 } table)
            新手引导数据 = table.ToGuide(MenuHooks.Icon);
        return 新手引导数据?.新手引导 ?? new List<引导结构>();
    }

    public bool 新手引导显示中 => RookieRoot.gameObject.activeSelf;

    /// <summary>Shows guide step <paramref name="id"/> once, from the saved progress on; the game pauses five frames later.</summary>
    public void 显示新手引导(int id, Action callback = null)
    {
        var user = DataManager.Instance?._gameData?.UserData;
        var steps = GuideSteps();
        if (id < 0 || id >= steps.Count || (user != null && id < user.新手引导Id)) return;
        var step = steps[id];

        RookieRoot.gameObject.SetActive(true);
        RookieText.text = LanguageManager.GetLanguage(step.引导文本);
        引导回调 = callback;

        var pictures = step.引导图片 ?? new List<Sprite>();
        for (int i = 0; i < pictures.Count; i++)
        {
            var go = i < 图片根.childCount ? 图片根.GetChild(i).gameObject : rookieImage.Instantiate(图片根);
            var img = go.GetComponent<Image>();
            img.sprite = pictures[i] ?? 默认透明图;
            img.rectTransform.sizeDelta = img.sprite?.PixelSize ?? Vector2.Zero;
            go.SetActive(true);
        }
        for (int i = pictures.Count; i < 图片根.childCount; i++) 图片根.GetChild(i).gameObject.SetActive(false);
        图片根.gameObject.SetActive(false);

        int showing = ++_guideShowing;
        FunctionLibrary.WaitFrameToDo(() =>
        {
            if (!EngineObject.IsAlive(图片根)) return;
            图片根.anchoredPosition = new Vector2(0, 图片相对位置对象.rect.height + 50f);
            图片根.gameObject.SetActive(true);
        }, 1);
        FunctionLibrary.WaitFrameToDo(() =>
        {
            // Only the step that is still shown pauses: a step closed meanwhile must not freeze the game.
            if (showing != _guideShowing || !EngineObject.IsAlive(RookieRoot) || !RookieRoot.gameObject.activeSelf) return;
            if (!_guidePaused) { _timeScaleBeforeGuide = Time.timeScale; _guidePaused = true; }
            Time.timeScale = 0f;
        }, GuidePauseFrames);

        if (user != null) user.新手引导Id = id + 1;
    }

    /// <summary>Closes the guide step: its callback runs once, and the time scale the pause found comes back.</summary>
    public void 隐藏新手引导()
    {
        _guideShowing++;
        RookieRoot.gameObject.SetActive(false);
        var callback = 引导回调;
        引导回调 = null;
        callback?.Invoke();
        if (_guidePaused)
        {
            _guidePaused = false;
            Time.timeScale = _timeScaleBeforeGuide;
        }
    }

    protected override void Update()
    {
        if (InformationRootParent != null && InformationRootParent.gameObject.activeSelf)
        {
            InformationRoot.anchoredPosition = Vector2.Zero;
            InformationRoot.pivot = new Vector2(0.5f, 0.5f);
        }
        if (Input.GetKeyDown(KeyCode.Return) && RookieRoot != null && RookieRoot.gameObject.activeSelf) 隐藏新手引导();
    }

    // ---- Node card ----

    public void CloseSkillNodeInformation()
    {
        if (ShopButton == null) return;
        ShopButton.TweenScale(0f, 0.2f).OnComplete(() =>
        {
            if (ShopButton.parent != null) ShopButton.parent.localScale = Vector3.Zero;
        });
    }
}
