using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// The logical record behind every bullet: trigger effects, per-bullet effect data and typed
/// components. The same type is a live bullet's record, the pristine start copy of a pooled
/// object, an attack's record and the player's carrier of character- and gun-wide effects.
/// Records merge in place (<c>+</c>): trigger effects accumulate, components keep one instance per
/// type and take the newest settings wholesale, effect data keep one entry per type and add up.
/// </summary>
public sealed class Bullet
{
    /// <summary>A list that keeps growing past this many nodes during one pass is cut off.</summary>
    public const int MaxTriggerEffects = 1024;

    [JsonIgnore] public BulletMono BulletMono;
    public List<效果数据接口> 效果数据列表 = new();
    public List<BulletComponentBase> Components = new();
    public List<触发效果节点> 触发效果列表 = new();
    /// <summary>True from the end of a live bullet's life until its next binding.</summary>
    public bool End;

    /// <summary>Counts the lives of the carrying object; a delayed effect run started in one life skips the later ones.</summary>
    [JsonIgnore] public int Life { get; internal set; }

    public Bullet() { }

    /// <summary>Copy: same trigger effects (shared effect objects), deep copies of the components, copies of the effect data.</summary>
    public Bullet(Bullet b)
    {
        if (b == null) return;
        if (b.触发效果列表 != null) 触发效果列表.AddRange(b.触发效果列表);
        if (b.Components != null)
            for (int i = 0; i < b.Components.Count; i++) AddComponent(b.Components[i]);
        if (b.效果数据列表 != null)
            for (int i = 0; i < b.效果数据列表.Count; i++) 效果数据列表.Add(b.效果数据列表[i].Clone());
    }

    public void AddEffect(触发效果节点 node) => (触发效果列表 ??= new()).Add(node);

    /// <summary>
    /// Starts the effect of every node at <paramref name="timing"/>, in list order. The length is
    /// read afresh at each step, so a node appended by an undelayed run is visited in the same pass.
    /// </summary>
    public void BulletDoEffect(技能触发时机 timing, List<object> list)
    {
        var nodes = 触发效果列表;
        if (nodes == null) return;
        int startCount = nodes.Count;
        for (int i = 0; i < nodes.Count; i++)
        {
            // An effect that appends a node of its own timing on every run would never let the pass end.
            if (i >= startCount + MaxTriggerEffects)
            {
                Log.Warn($"Trigger effects kept growing at {timing}; stopped after {i} nodes.");
                return;
            }
            var node = nodes[i];
            if (node.触发时机 == timing) node.触发效果?.DoEffect(this, list);
        }
    }

    /// <summary>Merges <paramref name="c"/> into <paramref name="b"/> in place and returns <paramref name="b"/>.</summary>
    public static Bullet operator +(Bullet b, Bullet c)
    {
        if (c == null || b == null) return b;
        // Merging a record into itself must read a fixed view of its lists, or the appends never end.
        int effectCount = c.触发效果列表?.Count ?? 0;
        int componentCount = c.Components?.Count ?? 0;
        int dataCount = c.效果数据列表?.Count ?? 0;
        for (int i = 0; i < effectCount; i++) b.AddEffect(c.触发效果列表[i]);
        for (int i = 0; i < componentCount; i++) b.AddComponent(c.Components[i]);
        for (int i = 0; i < dataCount; i++) b.ChangeEffectData(c.效果数据列表[i]);
        return b;
    }

    /// <summary>
    /// The component of exactly the argument's runtime type takes its settings; without one a deep
    /// copy of the argument is bound to this record and appended.
    /// </summary>
    public T AddComponent<T>(T bulletComponent) where T : BulletComponentBase
    {
        var list = Components ??= new();
        var type = bulletComponent.GetType();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].GetType() != type) continue;
            if (!ReferenceEquals(list[i], bulletComponent)) list[i].InitSelf(bulletComponent);
            return (T)list[i];
        }
        var copy = (T)bulletComponent.CopyComponent();
        copy.Init(this);
        list.Add(copy);
        return copy;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>; a default one (no owner) is appended when missing.</summary>
    public T GetComponent<T>() where T : BulletComponentBase, new()
    {
        var list = Components ??= new();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t) return t;
        var added = new T();
        list.Add(added);
        return added;
    }

    /// <summary>A copy of the first entry of type <typeparamref name="T"/>; a zero entry is appended when missing.</summary>
    public T GetEffectData<T>() where T : struct, 效果数据接口
    {
        var list = 效果数据列表 ??= new();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t) return t;
        var zero = default(T);
        list.Add(zero);
        return zero;
    }

    /// <summary>Merges into the entry of the same runtime type (returns the merged value), or appends a copy (returns the argument).</summary>
    public 效果数据接口 ChangeEffectData(效果数据接口 效果数据)
    {
        var list = 效果数据列表 ??= new();
        var type = 效果数据.GetType();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].GetType() != type) continue;
            var merged = list[i].Add(效果数据);
            list[i] = merged;
            return merged;
        }
        list.Add(效果数据.Clone());
        return 效果数据;
    }

    public T ChangeEffectData<T>(T 效果数据) where T : struct, 效果数据接口 => (T)ChangeEffectData((效果数据接口)效果数据);
}
