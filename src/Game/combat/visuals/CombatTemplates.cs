using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The procedural templates of combat visuals, registered by name so the pool hands them out, and
/// the battle camera's object tree.
/// </summary>
public static class CombatTemplates
{
    public const string 爆炸 = "爆炸特效";
    public const string 十字爆炸 = "十字爆炸特效";
    public const string BattleCamera = "MainCamera";
    // The looks the content names: fire blasts, water pulses, the bullet-clearing ring and the two crosses.
    public const string 火焰爆炸 = "火焰爆炸", 水波涟漪 = "水波涟漪", 净化冲击 = "净化冲击", 金色十字 = "金色十字", 岩石十字 = "岩石十字";

    static readonly Color IceColor = new(0.65f, 0.92f, 1f, 0.6f);
    static readonly Color FireColor = new(1.6f, 0.7f, 0.25f, 1f);
    // Ice and fire are two units across, so scaling them by a collider radius covers the body.
    static readonly Vector2 BodySize = new(2f, 2f);
    static readonly Color BlastColor = new(1f, 0.72f, 0.32f, 1f);

    public static void Register()
    {
        Assets.RegisterTemplate(爆炸, () => Blast<爆炸特效>(爆炸, Shading.Blast));
        Assets.RegisterTemplate(十字爆炸, () => Blast<十字爆炸特效>(十字爆炸, Shading.CrossBlast));
        Assets.RegisterTemplate(火焰爆炸, () => Blast<爆炸特效>(火焰爆炸, Shading.Blast, new Color(1f, 0.45f, 0.2f, 1f)));
        Assets.RegisterTemplate(水波涟漪, () => Blast<爆炸特效>(水波涟漪, Shading.Blast, new Color(111 / 255f, 234 / 255f, 1f, 0.45f)));
        Assets.RegisterTemplate(净化冲击, () => Blast<爆炸特效>(净化冲击, Shading.Blast, new Color(0.85f, 0.97f, 1f, 0.8f)));
        Assets.RegisterTemplate(金色十字, () => Blast<十字爆炸特效>(金色十字, Shading.CrossBlast, StaticType.金色));
        Assets.RegisterTemplate(岩石十字, () => Blast<十字爆炸特效>(岩石十字, Shading.CrossBlast, StaticType.棕色));
        Assets.RegisterTemplate(元素标记.DefaultTemplate, () => Visual(元素标记.DefaultTemplate, SpriteFactory.Star(64, 5, 0.5f), Color.white, Shading.Sprite));
        Assets.RegisterTemplate(冰冻Buff.DefaultTemplate, () => Visual(冰冻Buff.DefaultTemplate, SpriteFactory.Star(128, 6, 0.78f), IceColor, Shading.Sprite, BodySize));
        Assets.RegisterTemplate(点燃Buff.DefaultTemplate, () => Visual(点燃Buff.DefaultTemplate, SpriteFactory.Glow(128), FireColor, Shading.Additive, BodySize * 1.2f));
        Assets.RegisterTemplate(BattleCamera, BuildCamera);
    }

    static GameObject Blast<T>(string name, Shading shading, Color? color = null) where T : Behaviour, new()
    {
        var go = Visual(name, SpriteFactory.Circle(128), color ?? BlastColor, shading);
        go.AddComponent<T>();
        return go;
    }

    static GameObject Visual(string name, Sprite sprite, Color color, Shading shading, Vector2 size = default)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        r.size = size;
        r.sortingLayerName = "Effect";
        r.sharedMaterial = new Material(name, shading);
        return go;
    }

    /// <summary>
    /// Camera, follow rig, red-flash vignette and the battle camera component, with the camera arm
    /// beside it; the rig follows the arm's camera point.
    /// </summary>
    static GameObject BuildCamera()
    {
        var root = new GameObject("CameraRoot");
        var armGo = new GameObject("相机臂");
        armGo.transform.SetParent(root.transform, false);
        var pointGo = new GameObject("相机点");
        pointGo.transform.SetParent(armGo.transform, false);
        var arm = armGo.AddComponent<相机臂>();
        arm.相机点 = pointGo.transform;

        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        camGo.transform.SetParent(root.transform, false);
        camGo.SetActive(false);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6f;
        cam.backgroundColor = SpriteFactory.Palette.Arena;
        var rig = camGo.AddComponent<CameraFollowRig>();
        rig.damping = 0.15f;
        rig.target = pointGo.transform;
        var vignette = camGo.AddComponent<Vignette>();
        vignette.color = new Color(0.6f, 0f, 0.05f);
        var main = camGo.AddComponent<MainCamera>();
        main.相机臂 = arm;
        camGo.SetActive(true);
        return root;
    }
}
