using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>A popup on screen: its pooled object and the world point it follows.</summary>
public readonly record struct DamageTextStruct(RectTransform textRoot, Vector3 WorldPos);

/// <summary>A 32-bit colour (bytes); (0, 0, 0, 0) means "keep the default".</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public bool IsClear => (r * r + g * g + b * b + a * a) / (255f * 255f) < 1e-10f;
    public Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color32 FromColor(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>
/// Floating damage numbers and short texts over the world: pooled labels ("DamageTextRoot") that
/// rise and shrink for half a second of game time, following their world point as the camera moves.
/// </summary>
public sealed class DamagePopups : UIBase, ITweenReceiver, IDelayedCall
{
    public const string PoolKey = "DamageTextRoot";
    public const float LifeSeconds = 0.5f;
    public static readonly Color NormalColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Template tmp;
    public RectTransform canvasRectTransform;
    public readonly List<DamageTextStruct> textList = new();

    protected override void Awake()
    {
        canvasRectTransform = transform as RectTransform;
        base.Awake();
    }

    protected override void Init() => textList.Clear();
    protected override void UnInit() => textList.Clear();

    static bool Enabled => DataManager.Instance?._gameData?.游戏设置?.是否显示伤害飘字 ?? true;

    public void SpawnDamageText(int Damage, Vector3 pos, bool bBaoJi, Color32 color = default)
    {
        if (!Enabled || Damage == 0) return;
        var (root, label, world) = Take(pos);
        label.text = Fmt.N0(Damage);
        var lt = label.transform;
        lt.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        var decoration = lt.childCount > 0 ? lt.GetChild(0).gameObject : null;
        if (bBaoJi)
        {
            label.color = Color.red;
            decoration?.SetActive(true);
            var seq = Tweens.Sequence(lt);
            seq.Append(lt.TweenScale(1.5f, 0.025f));
            seq.Append(lt.TweenScale(1f, 0.05f));
            seq.Append(lt.TweenScale(0.5f, 0.47f));
        }
        else
        {
            label.color = NormalColor;
            decoration?.SetActive(false);
            lt.TweenScaleAndForget(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);
        }
        Finish(root, label, world, color);
    }

    public void SpawnText(string text, Vector3 pos, Color32 color = default)
    {
        if (!Enabled) return;
        var (root, label, world) = Take(pos);
        label.text = text ?? "";
        label.color = Color.white;
        var lt = label.transform;
        lt.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        if (lt.childCount > 0) lt.GetChild(0).gameObject.SetActive(false);
        lt.TweenScaleAndForget(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);
        Finish(root, label, world, color);
    }

    (RectTransform root, Text label, Vector3 world) Take(Vector3 pos)
    {
        var p = Rng.InsideUnitCircle();
        var dir = p.Length() > 1e-5f ? Vector2.Normalize(p) : Vector2.Zero;
        float k = Rng.Range(-1f, 1f);
        var world = new Vector3(pos.X + dir.X * k, pos.Y + dir.Y * k, pos.Z);
        var go = PoolManager.Instance.GetGameObject(PoolKey, tmp, transform, Vector3.Zero, 0f, 1f);
        var root = (RectTransform)go.transform;
        var label = go.GetComponentInChildren<Text>(true);
        // A reused popup may still carry tweens of its last use.
        Tweens.Kill(label.transform);
        Place(root, world);
        return (root, label, world);
    }

    void Finish(RectTransform root, Text label, Vector3 world, Color32 color)
    {
        if (!color.IsClear) label.color = color.ToColor();
        var lt = label.transform;
        // The rise, from where the label stands when it begins; pooled, no closures per popup.
        Tweens.Float(this, lt, null, 0f, 20f, LifeSeconds);
        var record = new DamageTextStruct(root, world);
        textList.Add(record);
        var go = root.gameObject;
        var issue = go.GetComponent<PoolMark>()?.Issue ?? 0;
        var life = _spareLives.Count > 0 ? _spareLives.Pop() : new PopupLife();
        life.Record = record;
        life.Label = lt;
        FunctionLibrary.WaitSecondToDo(this, life, issue, LifeSeconds);
    }

    /// <summary>What the end of a popup's life needs, pooled.</summary>
    sealed class PopupLife
    {
        public DamageTextStruct Record;
        public Transform Label;
    }

    readonly Stack<PopupLife> _spareLives = new();

    float ITweenReceiver.OnTweenBegin(object label, object arg, float from) => ((Transform)label).localPosition.Y;

    void ITweenReceiver.OnTweenValue(object label, object arg, float y)
    {
        var lt = (Transform)label;
        lt.localPosition = new Vector3(lt.localPosition.X, y, lt.localPosition.Z);
    }

    void ITweenReceiver.OnTweenComplete(object label, object arg) { }

    void IDelayedCall.OnDelayed(object arg, int issue)
    {
        var life = (PopupLife)arg;
        var (record, lt) = (life.Record, life.Label);
        life.Record = default;
        life.Label = null;
        _spareLives.Push(life);
        textList.Remove(record);
        var go = record.textRoot.gameObject;
        if (!EngineObject.IsAlive(go) || (go.GetComponent<PoolMark>()?.Issue ?? 0) != issue) return;
        // Tweens still running (the critical pop outlasts the wait) must not touch the next use.
        Tweens.Kill(lt);
        lt.localPosition = new Vector3(lt.localPosition.X, -20f, lt.localPosition.Z);
        PoolManager.Instance.AddGameObjectToPool(go);
    }

    protected override void LateUpdate()
    {
        if (textList.Count == 0) return;
        var cam = Camera.main; // one camera look-up per frame, not one per popup
        for (int i = 0; i < textList.Count; i++) Place(cam, textList[i].textRoot, textList[i].WorldPos);
    }

    void Place(RectTransform root, Vector3 world) => Place(Camera.main, root, world);

    void Place(Camera cam, RectTransform root, Vector3 world)
    {
        if (cam == null || canvasRectTransform == null) return;
        var screen = cam.WorldToScreenPoint(world);
        root.anchoredPosition = canvasRectTransform.ScreenToLocal(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The popup screen's template: a full-screen canvas under the other screens and the popup label.</summary>
    public static GameObject BuildTemplate()
    {
        var canvas = Ui.Canvas(nameof(DamagePopups), 50);
        var go = canvas.gameObject;
        go.SetActive(false);
        var popups = go.AddComponent<DamagePopups>();
        popups.tmp = new Template(PoolKey, BuildPopup);
        return go;
    }

    static GameObject BuildPopup()
    {
        var root = Ui.Rect(null, PoolKey, new Vector2(240, 80));
        var label = LocalisedLabel.Create(root, "", 64, NormalColor, TextAnchor.MiddleCenter, new Vector2(240, 80));
        label.bold = true;
        // Short texts ("Level Up!") stay on one line, centred on their point: the box widens to the text.
        label.wrap = false;
        label.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        label.transform.localPosition = new Vector3(0, -20f, 0);
        // The critical-hit decoration: a small burst at the number's upper right.
        var glow = Ui.Image(label.transform, "Crit", SpriteFactory.Star(64, 8, 0.45f), new Vector2(40, 40), new Vector2(78, 24));
        glow.color = new Color(1f, 0.85f, 0.3f, 1f);
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        return root.gameObject;
    }
}
