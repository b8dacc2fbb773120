using System.Numerics;

namespace Engine.UI;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }

/// <summary>
/// The root of a drawn UI tree. Its own <c>enabled</c> switch gates drawing and pointer input
/// without touching the object's activity, so a closed screen keeps running its behaviours.
/// A root canvas sizes its rectangle to the screen through its <see cref="CanvasScaler"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public string sortingLayerName = "Default";

    /// <summary>Canvas units to screen pixels.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs an object made with a RectTransform.");

    /// <summary>No canvas above it.</summary>
    public bool isRootCanvas => transform.parent == null || transform.parent.gameObject.GetComponentInParent<Canvas>() == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } up) c = up;
            return c;
        }
    }

    /// <summary>Drawn and hit by the pointer: active in the hierarchy, enabled, and every canvas above enabled too.</summary>
    public bool IsShown
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } up && !up.enabled) return false;
            return true;
        }
    }

    protected override void Awake()
    {
        EventSystem.For(World.Current).Register(this);
        UpdateRootRect(World.Current.Input.ScreenSize);
    }

    protected override void OnDestroy() => EventSystem.For(World.Current).Unregister(this);

    /// <summary>Sizes a root canvas to the screen: centred, scaled by the scaler's factor.</summary>
    public void UpdateRootRect(Vector2 screenSize)
    {
        if (!isRootCanvas || transform is not RectTransform rt) return;
        var scaler = gameObject.GetComponent<CanvasScaler>();
        scaleFactor = scaler != null ? scaler.ComputeScaleFactor(screenSize) : 1f;
        if (scaleFactor <= 0) scaleFactor = 1f;
        var ps = transform.parent?.lossyScale ?? Vector3.One;
        rt.localScale = new Vector3(scaleFactor / NonZero(ps.X), scaleFactor / NonZero(ps.Y), 1f);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), rt.anchoredPosition, screenSize / scaleFactor);
        rt.position = new Vector3(screenSize / 2f, rt.position.Z);
        rt.Sync();
    }

    static float NonZero(float v) => v == 0 ? 1 : v;

    /// <summary>The size of the canvas in its own units (1920 × 1080 at the reference ratio).</summary>
    public Vector2 size => rectTransform.rect.size;
}

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

/// <summary>Scales a root canvas with the screen so its layout is authored at a reference resolution.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920, 1080);
    /// <summary>Expand: the canvas grows in the direction in which the screen is larger than the reference ratio.</summary>
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.Expand;
    /// <summary>0 = match width, 1 = match height (MatchWidthOrHeight only).</summary>
    public float matchWidthOrHeight;
    public float scaleFactor = 1f;

    public float ComputeScaleFactor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        if (screen.X <= 0 || screen.Y <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        float sx = screen.X / referenceResolution.X, sy = screen.Y / referenceResolution.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2, MathF.Log2(sx) * (1 - matchWidthOrHeight) + MathF.Log2(sy) * matchWidthOrHeight),
        };
    }
}

/// <summary>Fades a subtree and switches its pointer hits off without deactivating it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool blocksRaycasts = true;
    public bool interactable = true;

    /// <summary>Product of the alphas of every group above (and on) the object.</summary>
    public static float AlphaOf(Transform t)
    {
        float a = 1f;
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    public static bool BlocksRaycasts(Transform t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return false;
        return true;
    }

    public static bool Interactable(Transform t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }
}

/// <summary>Clips its descendants (drawing and pointer hits) to its rectangle, as a scroll view's viewport needs.</summary>
public sealed class RectMask : Behaviour
{
}
