using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The telegraph markers of enemy skills (the charge's range strip and the summon's circle), and
/// lookups the skills make on templates by name.
/// </summary>
public static class EnemySkillTemplates
{
    public const string RangeMarker = "技能范围";
    public const string CircleMarker = "圆形警示框";
    const float DefaultRadius = 0.5f;

    static readonly Color MarkerColor = new(1f, 0.25f, 0.2f, 0.55f);
    static readonly Dictionary<string, float> Radii = new();

    public static void Register()
    {
        Assets.RegisterTemplate(RangeMarker, BuildRangeMarker);
        Assets.RegisterTemplate(CircleMarker, BuildCircleMarker);
    }

    /// <summary>The template at <paramref name="name"/>, or null (logged) when none is registered.</summary>
    public static Template Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Assets.TryGetTemplate(name, out var t)) return t;
        Log.Warn($"Enemy skill: no template '{name}'.");
        return null;
    }

    /// <summary>Radius of the circle collider of an enemy template: as built, else as the enemy table defines it.</summary>
    public static float ColliderRadius(Template enemy)
    {
        if (enemy == null) return DefaultRadius;
        if (Radii.TryGetValue(enemy.Name, out var r)) return r;
        var table = ConfigManager.Instance?._怪物列表;
        return table?.定义 != null && table.定义.TryGetValue(enemy.Name, out var d) ? d.半径 : DefaultRadius;
    }

    /// <summary>Remembers the collider radius of an enemy template as it is built.</summary>
    public static void NoteRadius(string template, float radius) => Radii[template] = radius;

    /// <summary>A 1 × 1 strip centred on its object; the charge stretches it along its line.</summary>
    static GameObject BuildRangeMarker()
    {
        var go = new GameObject(RangeMarker);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.WhiteSquare;
        r.size = Vector2.One;
        r.color = MarkerColor;
        r.sortingLayerName = "Ground";
        r.sharedMaterial = new Material(RangeMarker, Shading.TelegraphRect);
        return go;
    }

    /// <summary>A unit-diameter circle; the summon scales it to the minion's size.</summary>
    static GameObject BuildCircleMarker()
    {
        var go = new GameObject(CircleMarker);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Ring(128, 0.08f);
        r.size = Vector2.One;
        r.color = MarkerColor;
        r.sortingLayerName = "Ground";
        r.sharedMaterial = new Material(CircleMarker, Shading.TelegraphCircle);
        return go;
    }

    internal static void ResetStatics() => Radii.Clear();
}
