/*
 * Keeps the bag list in step with the player by rebuilding it from GetAllBagNodes at start, on the
 * bag event and when the editor opens.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The bag's list: one entry per node name with its count, rebuilt on every "NodeBagChange".</summary>
public sealed class BagList : Behaviour
{
    public Template ItemBase;
    public Transform Content;
    public EquipmentUI EquipmentUI;

    bool _listening;

    protected override void Awake()
    {
        _listening = true;
        EventManager.AddEvent(Player.NodeBagChangeEvent, RefreshBag);
    }

    protected override void Start() => RefreshBag();

    protected override void OnDestroy()
    {
        if (_listening) EventManager.RemoveEvent(Player.NodeBagChangeEvent, RefreshBag);
    }

    public void RefreshBag()
    {
        var p = MainManager.Instance?.Player;
        var root = Content != null ? Content : transform;
        // A missing or destroyed player gives an empty list, which clears the entries; empty
        // groups are left out.
        var shown = p == null || p.IsDestroyed ? new List<List<SkillNode>>()
            : p.GetAllBagNodes().Values.Where(l => l != null && l.Count > 0).ToList();
        UiList.Rebuild(root, shown.Count, ItemBase, (go, i) =>
        {
            // The button may sit on the template's root or on its first child.
            var b = go.GetComponent<BagButton>() ?? go.transform.GetChild(0).GetComponent<BagButton>();
            b.EquipmentUI = EquipmentUI;
            // The group's first node stands for all, so it is the one dragged or sold.
            b.RefreshData(shown[i][0], shown[i].Count);
        });
    }
}
