using Engine;

namespace Game.Tests.Combat;

/// <summary>What the pool holds, as the combat and effect fixtures look at it.</summary>
public static class PoolProbe
{
    /// <summary>Active pooled objects of that key in the pool root.</summary>
    public static List<GameObject> Live(string key)
    {
        var list = new List<GameObject>();
        var root = PoolManager.Instance.PoolRoot;
        for (int i = 0; i < root.childCount; i++)
        {
            var go = root.GetChild(i).gameObject;
            if (go.Name == key && go.activeSelf) list.Add(go);
        }
        return list;
    }
}
