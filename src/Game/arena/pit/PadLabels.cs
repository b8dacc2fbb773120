using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Screen-space captions under the evolution pads: what each pad changes and, while the player
/// stands on it, how far its countdown has run. The pads only carry the text and the fill; the
/// captions' canvas is made the first time pads come up and is shown only while they are up.
/// </summary>
public sealed class PadLabels : Behaviour
{
    const float Width = 420f, FontSize = 26f;
    readonly List<深渊进化> _pads = new();
    readonly List<(RectTransform box, Text text, Image bar)> _items = new();
    Canvas _canvas;
    Camera _camera;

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
        foreach (var _ in _pads)
        {
            var box = Ui.Panel(_canvas.transform, "PadLabel", new Color(0.05f, 0.06f, 0.1f, 0.78f), new Vector2(Width, 96f));
            box.raycastTarget = false;
            var text = LocalisedLabel.Create(box.transform, "", FontSize, Color.white, TextAnchor.MiddleCenter, new Vector2(Width - 20f, 80f), new Vector2(0f, 6f));
            text.raycastTarget = false;
            var bar = Ui.Panel(box.transform, "Countdown", new Color(0.45f, 0.85f, 1f, 0.9f), new Vector2(Width - 24f, 6f), new Vector2(0f, -40f));
            bar.raycastTarget = false;
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            _items.Add((box.rectTransform, text, bar));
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
        // The battle camera lasts the run: looked up again only once it is gone or switched off.
        if (!_camera || !_camera.isActiveAndEnabled) _camera = Camera.main;
        var cam = _camera;
        for (int i = 0; i < _pads.Count; i++)
        {
            var pad = _pads[i];
            var (box, text, bar) = _items[i];
            bool show = cam != null && pad && pad.gameObject.activeInHierarchy;
            if (box.gameObject.activeSelf != show) box.gameObject.SetActive(show);
            if (!show) continue;
            var below = pad.transform.position - new Vector3(0f, ArenaTemplates.PadRadius + 0.9f, 0f);
            var screen = cam.WorldToScreenPoint(below);
            box.position = new Vector3(screen.X, screen.Y, 0f);
            if (text.text != pad.描述文本) text.text = pad.描述文本;
            bar.fillAmount = pad.RingFill;
        }
    }
}
