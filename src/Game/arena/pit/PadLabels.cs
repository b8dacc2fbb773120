using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The captions of the evolution pads: what each pad changes and, while the player stands on it,
/// how far its countdown has run. They sit in a two-by-two grid that mirrors the square of pads
/// (top-left, top-right, bottom-left, bottom-right), each framed in its pad's colour, in the free
/// strip at the bottom of the screen between the sticks: a pad may lie off screen or under a HUD
/// panel, its caption never does. The canvas is made the first time pads come up and is shown
/// only while they are up.
/// </summary>
public sealed class PadLabels : Behaviour
{
    const float FontSize = 26f;
    /// <summary>The free strip between the movement stick and the fire stick (reference canvas).</summary>
    public static readonly Vector2 StripSize = new(900, 240), StripCentre = new(-80, -540 + 22 + 120);
    static readonly Vector2 Cell = new(440, 114);
    /// <summary>Pad index shown in each grid cell, in reading order: the square's top row first.</summary>
    static readonly int[] CellPads = { 3, 2, 0, 1 };

    readonly List<深渊进化> _pads = new();
    readonly List<(CanvasGroup group, Text text, Image bar)> _items = new();
    Canvas _canvas;

    public static PadLabels Build(IReadOnlyList<深渊进化> pads)
    {
        var labels = new GameObject("PadLabels").AddComponent<PadLabels>();
        labels._pads.AddRange(pads);
        return labels;
    }

    void BuildCanvas()
    {
        _canvas = Ui.Canvas("PadLabelsCanvas", RunLook.JoystickOrder - 5);
        _canvas.transform.SetParent(transform, false);
        var strip = Ui.Rect(_canvas.transform, "PadCaptions", StripSize, StripCentre);
        var grid = strip.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell; grid.spacing = new Vector2(StripSize.X - 2 * Cell.X, StripSize.Y - 2 * Cell.Y);
        grid.constraint = GridConstraint.FixedColumnCount; grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < _pads.Count; i++) _items.Add(default);
        foreach (int index in CellPads)
        {
            if (index >= _pads.Count) continue;
            var tint = _pads[index] && _pads[index]._renderer != null ? _pads[index]._renderer.color : _pads[index] ? _pads[index].color : Color.white;
            var frame = ScreenStyle.FramedPanel(strip, "PadLabel" + index, new Color(0.05f, 0.06f, 0.1f, 0.85f), out _, Cell, default, 3f, 16);
            frame.color = tint;
            frame.raycastTarget = false;
            var text = LocalisedLabel.Create(frame.transform, "", FontSize, Color.white, TextAnchor.MiddleCenter, new Vector2(Cell.X - 24f, Cell.Y - 20f), new Vector2(0f, 4f));
            text.raycastTarget = false;
            var bar = Ui.Panel(frame.transform, "Countdown", new Color(0.45f, 0.85f, 1f, 0.9f), new Vector2(Cell.X - 28f, 6f), new Vector2(0f, -Cell.Y / 2 + 9f));
            bar.raycastTarget = false;
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            _items[index] = (frame.AddComponent<CanvasGroup>(), text, bar);
        }
    }

    protected override void LateUpdate()
    {
        bool any = false;
        for (int i = 0; i < _pads.Count; i++) any |= _pads[i] && _pads[i].gameObject.activeInHierarchy;
        if (_canvas == null)
        {
            if (!any) return;
            BuildCanvas();
        }
        if (_canvas.enabled != any) _canvas.enabled = any;
        if (!any) return;
        for (int i = 0; i < _pads.Count; i++)
        {
            var pad = _pads[i];
            var (group, text, bar) = _items[i];
            if (group == null) continue;
            bool show = pad && pad.gameObject.activeInHierarchy;
            // A taken pad leaves its cell empty, so the others keep their places.
            group.alpha = show ? 1f : 0f;
            if (!show) continue;
            if (text.text != pad.描述文本) text.text = pad.描述文本;
            bar.fillAmount = pad.RingFill;
        }
    }
}
