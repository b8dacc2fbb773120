using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// A saved tree shape. Dragging it out (when the bag holds every node it needs) takes those nodes
/// from the bag and places a new tree built from the shape; dropping it back on the item changes nothing.
/// </summary>
public sealed class PrefabItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public Transform 背景;
    public GameObject 预设根;
    public SkillNodeUI _skillNodeUI;
    public 序列化SkillNode _序列化SkillNode;
    public EquipmentUI _equipmentUI;
    public readonly Dictionary<string, int> 这个预设需要的节点数量 = new();
    public Text Summary;
    public Template Chip;

    static Player CurrentPlayer => MainManager.Instance != null && MainManager.Instance.Player != null && !MainManager.Instance.Player.IsDestroyed ? MainManager.Instance.Player : null;

    /// <summary>Takes the shape of the tree under <paramref name="top"/> (its own name included).</summary>
    public void InitPrefabItem(SkillNode top)
    {
        var entry = new 序列化SkillNode { skillNodeName = top._节点数据?.名字, childrens = new List<序列化SkillNode>() };
        DataManager.获取玩家序列化节点(top.Childrens, ref entry);
        _序列化SkillNode = entry;
        这个预设需要的节点数量.Clear();
        DataManager.获取序列化节点名字与数量(这个预设需要的节点数量, entry);
        ShowPreview();
    }

    /// <summary>A new tree of new nodes built from the shape by name (the node table's definitions).</summary>
    public SkillNode BuildTree()
    {
        var holder = new List<SkillNode>();
        DataManager.反序列化节点(new 序列化SkillNode { childrens = new List<序列化SkillNode> { _序列化SkillNode } }, holder);
        return holder.Count > 0 ? holder[0] : null;
    }

    void ShowPreview()
    {
        if (Summary != null)
        {
            var top = _序列化SkillNode?.skillNodeName;
            int total = 这个预设需要的节点数量.Values.Sum();
            Summary.text = LanguageManager.GetLanguage(top ?? "") + "  <size=80%>×" + Fmt.N0(total) + "</size>";
        }
        if (背景 == null || Chip == null) return;
        var names = 这个预设需要的节点数量.SelectMany(kv => Enumerable.Repeat(kv.Key, kv.Value)).Take(8).ToList();
        var table = ConfigManager.Instance._节点列表;
        UiList.Rebuild(背景, names.Count, Chip, (go, i) =>
        {
            var img = go.GetComponent<Image>();
            img.color = table != null && table.TryGetByName(names[i], out var def) ? FunctionLibrary.GetNodeColorByNodeType(def.skillNodeType) : Color.gray;
        });
    }

    /// <summary>Whether the bag holds every node the shape needs, with the line-by-line text.</summary>
    public (bool, string) 检查节点够不够()
    {
        bool enough = true;
        var text = "";
        var bag = CurrentPlayer?.GetAllBagNodes();
        foreach (var (name, need) in 这个预设需要的节点数量)
        {
            var L = LanguageManager.GetLanguage(name);
            if (bag == null || !bag.TryGetValue(name, out var list))
            {
                text += L + ":<color=red>" + "0" + "</color>/" + Fmt.N0(need) + "<color=red> [×]</color>\n";
                enough = false;
            }
            else if (list.Count < need)
            {
                text += L + ":<color=red>" + Fmt.N0(list.Count) + "</color>/" + Fmt.N0(need) + "<color=red> [×]</color>\n";
                enough = false;
            }
            else text += L + ":<color=green>" + Fmt.N0(list.Count) + "</color>/" + Fmt.N0(need) + "<color=green> [✓]</color>\n";
        }
        return (enough, text);
    }

    public void OnPointerClick(PointerEventData e) =>
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(检查节点够不够().Item2);

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.button == PointerButton.Right || _equipmentUI == null || !检查节点够不够().Item1) return;
        var tree = BuildTree();
        if (tree == null) return;
        _skillNodeUI = _equipmentUI.MakeTree(tree);
        _equipmentUI.ResetSkillNodePos(_skillNodeUI);
        SkillNode.DragSkillNode = tree;
        _skillNodeUI.OnBeginDrag(e);
        // A preset may go neither back to the bag nor into a new preset.
        _equipmentUI.ShowBackToBagZones(false);
        _skillNodeUI.OnDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (_skillNodeUI == null || _skillNodeUI.IsDestroyed) return;
        _skillNodeUI.OnDrag(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_skillNodeUI == null || _skillNodeUI.IsDestroyed) return;
        var hits = new List<GameObject>();
        foreach (var r in EventSystem.current.RaycastAll(e.position)) hits.Add(r.gameObject);
        DropCopy(hits);
    }

    /// <summary>
    /// Ends the drag of the dragged copy over <paramref name="hits"/>: back on this item nothing leaves
    /// the bag; elsewhere the needed nodes leave the bag and the canvas drop rules place the copy.
    /// </summary>
    public void DropCopy(IReadOnlyList<GameObject> hits)
    {
        var copy = _skillNodeUI;
        _skillNodeUI = null;
        SkillNode.DragSkillNode = null;
        if (copy == null || copy.IsDestroyed) return;
        copy._group.blocksRaycasts = true;
        foreach (var h in hits)
            if (h != null && 预设根 != null && (h == 预设根 || h.transform.IsChildOf(预设根.transform)))
            {
                Destroy(copy.gameObject);
                return;
            }
        // The bag may have changed during the drag: never place a tree it cannot pay for.
        if (!检查节点够不够().Item1) { Destroy(copy.gameObject); return; }
        var player = CurrentPlayer;
        foreach (var (name, need) in 这个预设需要的节点数量) player.RemoveSkillNodeFromBag(name, need);
        var bag = player.GetAllBagNodes();
        foreach (var name in 这个预设需要的节点数量.Keys)
            if (bag.TryGetValue(name, out var l) && l.Count == 0) bag.Remove(name);
        EventManager.DispatchEvent(Player.NodeBagChangeEvent);
        copy.Drop(hits);
    }

    public void 销毁() => Destroy(gameObject);
}
