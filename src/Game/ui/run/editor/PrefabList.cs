/*
 * Listens for the event SkillNodeUI.Drop sends from the save zone and adds a PrefabItem under
 * Content, or under its own transform when Content is null.
 */
using Engine;

namespace Game;

/// <summary>The preset list: a tree dropped on "保存预设" becomes a preset item. Presets live for the process and are never saved.</summary>
public sealed class PrefabList : Behaviour
{
    public Template 预设物体;
    public Transform Content;
    public EquipmentUI EquipmentUI;

    bool _listening;

    protected override void Awake()
    {
        _listening = true;
        EventManager.AddEvent<SkillNodeUI>(SkillNodeUI.保存预设Event, 保存预设);
    }

    protected override void OnDestroy()
    {
        // Unsubscribes only if Awake subscribed.
        if (_listening) EventManager.RemoveEvent<SkillNodeUI>(SkillNodeUI.保存预设Event, 保存预设);
    }

    public IEnumerable<PrefabItem> Items =>
        Enumerable.Range(0, (Content ?? transform).childCount).Select(i => (Content ?? transform).GetChild(i).GetComponent<PrefabItem>()).Where(p => p != null && !p.IsDestroyed);

    public void 保存预设(SkillNodeUI skillNodeUI)
    {
        // The canvas root and nodes without a definition cannot become presets.
        if (skillNodeUI == null || skillNodeUI.IsCanvasRoot || skillNodeUI._skillNode._节点数据 == null) return;
        var go = 预设物体.Instantiate(Content ?? transform);
        go.SetActive(true);
        var item = go.GetComponent<PrefabItem>();
        item._equipmentUI = EquipmentUI;
        // Copies the shape now, because Drop sends the node to the bag right after dispatching.
        item.InitPrefabItem(skillNodeUI._skillNode);
    }
}
