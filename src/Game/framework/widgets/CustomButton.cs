using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The button of every screen: grows while hovered, plays its sounds, and raises its click 0.1 s
/// after the press, once the scale has settled. Its tweens run in unscaled time, so buttons
/// work while the game is paused.
/// </summary>
public class CustomButton : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public GameObject 选中框;
    public float 选中框最大倍数 = 1.1f;
    public float 选中框缩放速度 = 1f;
    public float 按钮缩放倍数 = 1.2f;
    public int 缩放 = 1;

    public AudioClip audioClip;
    public AudioClip 进入音效;

    public bool 修改颜色;
    public Image 修改颜色的图片;
    public Color 悬浮颜色 = Color.white;
    public Color 默认颜色 = Color.white;

    public readonly UIEvent<PointerEventData> onClick = new();
    public readonly UIEvent<PointerEventData> EnterCallBack = new();
    public readonly UIEvent<PointerEventData> ExitCallBack = new();

    public Vector3 StartScale;
    public bool 鼠标选中;

    // Bumped when the handlers are replaced: a click still waiting for its 0.1 s belongs to the old ones.
    int _handlerVersion;

    protected override void Awake()
    {
        选中框?.SetActive(false);
        StartScale = transform.localScale;
        if (修改颜色 && 修改颜色的图片 != null) 默认颜色 = 修改颜色的图片.color;
    }

    public void OnPointerEnter(PointerEventData e) => Enter(e);
    public void OnPointerDown(PointerEventData e) => Enter(e);
    public void OnPointerExit(PointerEventData e) => Exit(e, true);
    public void OnPointerUp(PointerEventData e) => Exit(e, true);

    void Enter(PointerEventData e)
    {
        鼠标选中 = true;
        选中框?.SetActive(true);
        if (进入音效 != null) SoundManager.Instance.PlaySound(进入音效);
        EnterCallBack.Invoke(e);
        if (修改颜色 && 修改颜色的图片 != null) 修改颜色的图片.color = 悬浮颜色;
        ScaleTo(StartScale * 按钮缩放倍数, 0.1f);
    }

    void Exit(PointerEventData e, bool raise)
    {
        鼠标选中 = false;
        选中框?.SetActive(false);
        ScaleTo(StartScale, 0.1f);
        if (raise) ExitCallBack.Invoke(e);
        if (修改颜色 && 修改颜色的图片 != null) 修改颜色的图片.color = 默认颜色;
    }

    public void OnPointerClick(PointerEventData e) => Click(e);

    /// <summary>A click: from the pointer (primary button only) or from code without pointer data.</summary>
    public void Click(PointerEventData e = null)
    {
        if (e != null && e.button != PointerButton.Left) return;
        if (audioClip != null) SoundManager.Instance.PlaySound(audioClip);
        int version = _handlerVersion;
        ScaleTo(StartScale, 0.1f).OnComplete(() =>
        {
            if (version == _handlerVersion) onClick.Invoke(e);
            if (鼠标选中) ScaleTo(StartScale * 按钮缩放倍数, 0.05f);
        });
    }

    Tween ScaleTo(Vector3 scale, float seconds)
    {
        var t = transform.TweenScale(scale, seconds);
        t.SetUnscaled();
        return t;
    }

    protected override void Update()
    {
        if (!鼠标选中 || 选中框 == null) return;
        var f = 选中框.transform;
        if (f.localScale.X > 选中框最大倍数) 缩放 = -1;
        else if (f.localScale.X < 1f) 缩放 = 1;
        float d = 缩放 * 选中框缩放速度 * Time.deltaTime;
        f.localScale += new Vector3(d, d, d);
    }

    protected override void OnDisable()
    {
        if (修改颜色 && 修改颜色的图片 != null) 修改颜色的图片.color = 默认颜色;
        Exit(null, false);
    }

    protected override void OnDestroy() => Tweens.Kill(transform);

    /// <summary>Replaces every click handler; a click made before the change raises nothing.</summary>
    public void SetOnClick(Action<PointerEventData> action)
    {
        _handlerVersion++;
        onClick.RemoveAllListeners();
        if (action != null) onClick.AddListener(action);
    }

    public void SetOnClick(Action action) => SetOnClick(action == null ? null : _ => action());
}
