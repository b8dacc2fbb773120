using Engine;
using Engine.UI;

namespace Game;

/// <summary>Opens a web page (the address is the button's own value).</summary>
public sealed class OpenURL : Behaviour
{
    public void 网页跳转(string Url) => Application.OpenURL(Url);
}

/// <summary>Shows its sprites in turn, one per call.</summary>
public sealed class RandomSprite : Behaviour
{
    public int index;
    public Image Image;
    public List<Sprite> Sprites = new();

    public void ChangeSprite()
    {
        if (Sprites.Count == 0 || Image == null) return;
        Image.sprite = Sprites[((index % Sprites.Count) + Sprites.Count) % Sprites.Count];
        index++;
    }
}

/// <summary>A tap-for-help image: a click shows the translated text in the description panel.</summary>
public sealed class 提示Image : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public string 要显示文本的Key;

    public void OnPointerClick(PointerEventData e) =>
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(LanguageManager.GetLanguage(要显示文本的Key), default, false, "", null, GetComponentInParent<UIBase>());

    public void OnPointerEnter(PointerEventData e) { }
    public void OnPointerExit(PointerEventData e) { }
}

/// <summary>An operation hint that removes itself 30 seconds after it appears.</summary>
public sealed class 操作提示 : Behaviour
{
    public const int LifetimeMs = 30000;

    protected override void Awake()
    {
        var go = gameObject;
        GameTask.Run(async () =>
        {
            await GameTask.Delay(LifetimeMs);
            if (EngineObject.IsAlive(go)) GameObject.Destroy(go);
        }, nameof(操作提示));
    }
}

/// <summary>Hidden on mobile: this build always counts as mobile for it, so the object never shows.</summary>
public sealed class 移动端不显示 : Behaviour
{
    protected override void OnEnable() => gameObject.SetActive(false);
}

/// <summary>Hidden on desktop: leaves its object as it is.</summary>
public sealed class PC不显示的UI : Behaviour
{
}

/// <summary>
/// The custom cursor. It switches itself off when created, and its switch operations do nothing;
/// only if something activates it does it hide the system cursor and follow the mouse.
/// </summary>
public sealed class 自定义鼠标 : Behaviour
{
    public static 自定义鼠标 Instance;
    public const string Offset = "_Offset";

    public SpriteRenderer 鼠标图片;
    public object 鼠标动画;
    public RectTransform Root;
    public Sprite UI鼠标图片;
    public Sprite 游戏鼠标图片;
    public RectTransform _rectTransform;

    /// <summary>Hides and confines the system cursor (the desktop host sets it).</summary>
    public static Action<bool> SetSystemCursorHidden = _ => { };

    protected override void Awake()
    {
        Instance = this;
        _rectTransform ??= transform as RectTransform;
        gameObject.SetActive(false);
    }

    protected override void Start() => SetSystemCursorHidden(true);

    protected override void Update()
    {
        if (Root == null || _rectTransform == null) return;
        _rectTransform.anchoredPosition = Root.ScreenToLocal(World.Current.Input.mousePosition);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void 切换游戏鼠标() { }
    public void 切换UI鼠标() { }
    public void 设置图标和动画(Sprite sprite, string animation) { }
}
