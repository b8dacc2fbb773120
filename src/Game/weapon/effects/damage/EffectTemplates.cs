/*
 * Registers three line templates by name, each with a factory that builds its object through one
 * shared helper, so they differ only in name, colour and width.
 */
using Engine;

namespace Game;

/// <summary>The line templates the damage effects draw with, registered by name so node data can name them.</summary>
public static class EffectTemplates
{
    public const string 闪电链 = "闪电链";
    /// <summary>
    /// Registered as 死亡连线, unlike the constant's own name; data must use the string.
    /// </summary>
    public const string 连线 = "死亡连线";
    public const string 藤蔓连线 = "藤蔓连线";

    static readonly Color LightningColor = new(0.55f, 0.8f, 1.6f, 1f);
    static readonly Color TetherColor = new(1.4f, 0.45f, 0.9f, 1f);

    public static void Register()
    {
        Assets.RegisterTemplate(闪电链, () => Line(闪电链, LightningColor, 0.25f));
        Assets.RegisterTemplate(连线, () => Line(连线, TetherColor, 0.4f));
        Assets.RegisterTemplate(藤蔓连线, () => Line(藤蔓连线, StaticType.绿色, 0.4f));
    }

    static GameObject Line(string name, Color color, float width)
    {
        var go = new GameObject(name);
        var line = go.AddComponent<LineRenderer>();
        // Starts with no points; the effect that takes an instance sets the count and positions.
        line.positionCount = 0;
        line.startWidth = width;
        line.endWidth = width;
        line.startColor = color;
        line.endColor = color;
        // Effects pass world positions as points, so the object's own transform must not offset
        // them.
        line.useWorldSpace = true;
        line.sortingLayerName = "Effect";
        line.sharedMaterial = new Material(name, Shading.Additive);
        return go;
    }
}
