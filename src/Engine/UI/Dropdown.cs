/*
 * Keeps a chosen index into a list of options and mirrors that option in a caption. A left click
 * toggles a popup built anew on the root canvas: a transparent full-size blocker, then a panel
 * with one button per option. Picking a row assigns the value, which raises the change event, and
 * then closes the popup; clicking the blocker only closes it. Popup objects exist only between
 * Show and Hide.
 */
using System.Numerics;

namespace Engine.UI;

public sealed class OptionData
{
    public string text;
    public Sprite image;
    public OptionData(string text = "", Sprite image = null) { this.text = text; this.image = image; }
}

/// <summary>
/// A choice among options: shows the chosen option's text in <see cref="captionText"/> and, on
/// click, a list of the options over everything else on its canvas. Setting <see cref="value"/>
/// to the value it already has changes nothing and raises nothing.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>
    /// Index into the options, 0 when there are none.
    /// </summary>
    int _value;
    public readonly List<OptionData> options = new();
    public Text captionText;
    public Image captionImage;
    public readonly UIEvent<int> onValueChanged = new();
    /// <summary>Look of the shown list. The list's label size when there is no caption; with a caption the list matches it (so it follows whatever sizes the caption).</summary>
    public float itemHeight = 56, listFontSize = 28;
    public Color listColor = new(0.12f, 0.12f, 0.16f, 0.97f), itemColor = new(0.22f, 0.22f, 0.28f, 1f), itemTextColor = Color.white;

    GameObject _list, _blocker;
    public bool IsExpanded => _list != null && _list;

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The empty case is split off because
        // Clamp throws when its maximum, here -1, is below its minimum.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        // Refreshes even when the index is unchanged, as the option behind it may have changed.
        if (v == _value) { RefreshShownValue(); return; }
        // Stored before the event is raised, so listeners that read the value see the new one.
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> list) { options.AddRange(list); RefreshShownValue(); }

    /// <summary>
    /// Resets the index to 0 without raising the change event.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The options list is public and can shrink under the index; an index out of range blanks
        // the caption and hides its image.
        var o = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText != null && captionText) captionText.text = o?.text ?? "";
        if (captionImage != null && captionImage) { captionImage.sprite = o?.image; captionImage.enabled = o?.image != null; }
    }

    protected override void Start() => RefreshShownValue();

    public void OnPointerClick(PointerEventData e)
    {
        // A null event counts as a left click.
        if (e != null && e.button != PointerButton.Left) return;
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list below the dropdown (as the last children of the root canvas, so it draws on top).</summary>
    public void Show()
    {
        if (IsExpanded || !isActiveAndEnabled) return;
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas == null) return;
        var root = canvas.rectTransform;

        // Made before the list so that it lies beneath it but above the rest of the canvas,
        // catching clicks outside the list.
        var blockerImg = Ui.Panel(root, "Blocker", Color.clear);
        blockerImg.rectTransform.Stretch();
        var blockerBtn = blockerImg.AddComponent<Button>();
        blockerBtn.tintColors = false;
        blockerBtn.onClick.AddListener(Hide);
        _blocker = blockerImg.gameObject;

        var me = (RectTransform)transform;
        var corners = me.GetWorldCorners();
        var listBg = Ui.Panel(root, "Dropdown List", listColor);
        var rt = listBg.rectTransform;
        rt.SetAnchor(new Vector2(0.5f, 1f));
        // The extra 8 covers the 4 of padding above and below: three rows of 56 give 176. With no
        // options, room for one row remains.
        rt.size = new Vector2(me.rect.width, itemHeight * Math.Max(1, options.Count) + 8);
        rt.position = new Vector3((corners[0] + corners[3]) / 2f, 0);
        var group = listBg.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(4, 4, 4, 4);
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = true; group.childForceExpandHeight = false;
        for (int i = 0; i < options.Count; i++)
        {
            // Each handler needs its own copy; sharing the loop variable, every row would see its
            // final value and be clamped to the last option.
            int index = i;
            var item = Ui.Button(rt, options[i].text, () => { value = index; Hide(); }, new Vector2(me.rect.width - 8, itemHeight), captionText != null ? captionText.fontSize : listFontSize);
            item.gameObject.Name = $"Item {i}: {options[i].text}";
            var img = item.GetComponent<Image>();
            // The chosen row is blended a quarter of the way to white, so a channel of 0.22
            // becomes 0.415.
            img.color = i == _value ? Color.Lerp(itemColor, Color.white, 0.25f) : itemColor;
            var le = item.AddComponent<LayoutElement>();
            le.preferredHeight = itemHeight;
            item.GetComponentInChildren<Text>().color = itemTextColor;
        }
        _list = listBg.gameObject;
        // Lays the rows out now instead of waiting for the next canvas refresh.
        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    /// <summary>
    /// Does nothing when closed; clearing both fields makes IsExpanded false at once.
    /// </summary>
    public void Hide()
    {
        if (_list != null && _list) Destroy(_list.gameObject);
        if (_blocker != null && _blocker) Destroy(_blocker.gameObject);
        _list = _blocker = null;
    }

    /// <summary>
    /// The popup hangs under the root canvas, not under this object, so disabling the dropdown
    /// would otherwise leave it open.
    /// </summary>
    protected override void OnDisable() { base.OnDisable(); Hide(); }
}
