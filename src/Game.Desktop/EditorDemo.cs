/*
 * Builds a sample player with two skill trees and a filled bag, then opens the equipment editor on
 * it. The managers and the skill table must be loaded before Show runs, since it reads their
 * instances directly.
 */
using Engine;
using Game;

namespace Game.Desktop;

/// <summary>Developer aid: the node-tree editor over a sample player with a small tree, a loose node and a few bag nodes.</summary>
static class EditorDemo
{
    sealed class DemoPlayer : Player
    {
        /// <summary>
        /// Left empty so that the base class's Start does not run; Show does the set-up itself.
        /// </summary>
        protected override void Start() { }
    }

    public static void Show()
    {
        var cfg = ConfigManager.Instance;
        var main = MainManager.Instance;
        main.PickCharacter ??= cfg._角色列表.CharacterDatas.FirstOrDefault();
        main.PickGun ??= cfg.gunDataList?.GunStructs.FirstOrDefault() ?? new GunStruct();
        var p = new GameObject("Player").AddComponent<DemoPlayer>();
        p._CharacterData = main.PickCharacter;
        main.Player = p;
        // Each call makes a new node, so the repeated bag name yields two separate nodes. An
        // unknown name gives null.
        SkillNode N(string name) => cfg._节点列表.TryGetByName(name, out var d) ? new SkillNode(d) : null;
        var attack = N("金辉闪烁");
        attack.Childrens.Add(N("命中触发"));
        var mod = N("加速");
        mod.Childrens.Add(attack);
        var multi = N("二重奏");
        multi.Childrens.Add(N("砂砾之珠"));
        multi.Childrens.Add(N("水泡"));
        p.Childrens.Add(mod);
        p.Childrens.Add(multi);
        p.ResetCharacterData();
        foreach (var name in new[] { "增幅", "增幅", "扩散", "金光四射", "消亡触发", "三重奏", "膨胀" }) p.AddSkillNodeToBag(N(name));
        p.InitAttackStruct();
        LevelManager.Instance.roundNum = 4;
        var ui = EquipmentUI.打开();
        // The loose node is added after a delay of 2, once the editor has had time to open.
        FunctionLibrary.WaitFrameToDo(() =>
        {
            var loose = ui.MakeTree(N("锐化"));
            loose._rectTransform.anchoredPosition = new System.Numerics.Vector2(700, -470);
            ui.ResetSkillNodePos(loose);
        }, 2);
    }
}
