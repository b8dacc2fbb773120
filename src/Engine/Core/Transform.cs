/*
 * Stores only local placement and works out world values on demand by walking up the parent links,
 * so no cached world state needs invalidating when an ancestor moves. World setters run the same
 * walk backwards and write the local fields. The hierarchy is held twice, as the `_parent` link
 * and the parent's `ChildList`, while parentless transforms are listed in the world's roots;
 * `SetParent` keeps these in step.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// 2D placement: local position (z kept for draw depth only), a Z rotation in degrees and a scale,
/// composed with the parent's. Rotations are free to exceed 360°.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order, and `Find` returns the first match in it.
    /// </summary>
    internal readonly List<Transform> ChildList = new();
    Transform _parent;

    public Vector3 localPosition;
    public float localEulerZ;
    public Vector3 localScale = Vector3.One;

    public Transform parent => _parent;
    public int childCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public IReadOnlyList<Transform> Children => ChildList;

    public Transform root
    {
        get { var t = this; while (t._parent != null) t = t._parent; return t; }
    }

    /// <summary>
    /// A root has no parent list, so its index comes from the world's root list.
    /// </summary>
    public int GetSiblingIndex() => _parent == null ? World.Current.RootIndexOf(gameObject) : _parent.ChildList.IndexOf(this);

    /// <summary>
    /// Does nothing for a root. The clamp comes after the removal, so `Count` is the last valid
    /// slot: with three children, `int.MaxValue` becomes 2 and the transform is appended.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.ChildList.Remove(this);
        index = Math.Clamp(index, 0, _parent.ChildList.Count);
        _parent.ChildList.Insert(index, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name (a "/" separated path walks down).</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.ChildList) if (c.gameObject.Name == part) { next = c; break; }
            // One unmatched path part fails the whole lookup.
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Counts the transform as its own child, which lets `SetParent` reject both itself and its
    /// descendants with one test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    // ---- Parenting ----
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        // World values must be read before the links change, since the getters go through the
        // current parent.
        Vector3 wp = default; float wr = 0; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = eulerZ; ws = lossyScale; }

        if (_parent != null) _parent.ChildList.Remove(this);
        else World.Current.RemoveRoot(gameObject);
        _parent = newParent;
        // Only this object's scene is assigned here.
        if (_parent != null) { _parent.ChildList.Add(this); gameObject.Scene = _parent.gameObject.Scene; }
        else World.Current.AddRoot(gameObject);

        // The setters now resolve against the new parent, turning the saved world values into new
        // local ones.
        if (worldPositionStays)
        {
            position = wp;
            eulerZ = wr;
            // Local scale is the world scale over the parent's: 2 under a parent of 4 gives 0.5.
            var ps = _parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        gameObject.RefreshHierarchy();
    }

    /// <summary>
    /// A zero parent scale yields 0 instead of infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>
    /// Unlike `SetParent(null)`, this does not add the object to the world's roots.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent != null) { _parent.ChildList.Remove(this); _parent = null; }
    }

    // ---- World placement ----
    /// <summary>Local-to-world matrix of the XY plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Vectors multiply from the left, so the order reads scale, rotate, translate, then
            // the parent's matrix.
            var m = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localEulerZ * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return _parent == null ? m : m * _parent.LocalToWorld;
        }
    }

    public Vector3 position
    {
        get
        {
            if (_parent == null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), _parent.LocalToWorld);
            // Depth only adds up along the chain; parent rotation and scale do not touch it.
            return new Vector3(p.X, p.Y, localPosition.Z + _parent.position.Z);
        }
        set
        {
            if (_parent == null) { localPosition = value; return; }
            Matrix3x2.Invert(_parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p.X, p.Y, value.Z - _parent.position.Z);
        }
    }

    /// <summary>World Z rotation in degrees.</summary>
    public float eulerZ
    {
        // Angles are summed without wrapping, so 350 under a parent at 20 reads 370.
        get => _parent == null ? localEulerZ : localEulerZ + _parent.eulerZ;
        set => localEulerZ = _parent == null ? value : value - _parent.eulerZ;
    }

    /// <summary>
    /// Multiplies per axis up the chain, leaving rotation out.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            if (_parent == null) return localScale;
            var p = _parent.lossyScale;
            return new Vector3(localScale.X * p.X, localScale.Y * p.Y, localScale.Z * p.Z);
        }
    }

    /// <summary>The local +X axis in world space.</summary>
    public Vector2 right
    {
        get => Mathf.DirectionOf(eulerZ);
        set => eulerZ = Mathf.AngleOf(value);
    }

    /// <summary>The local +Y axis in world space.</summary>
    public Vector2 up
    {
        get => Mathf.DirectionOf(eulerZ + 90f);
        set => eulerZ = Mathf.AngleOf(value) - 90f;
    }

    /// <summary>
    /// The setter keeps world z, so moving in the plane does not change draw depth.
    /// </summary>
    public Vector2 position2D { get => new(position.X, position.Y); set => position = new Vector3(value.X, value.Y, position.Z); }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>
    /// Moves along world axes, whatever the rotation.
    /// </summary>
    public void Translate(Vector2 delta) => position2D += delta;
    public void Rotate(float degrees) => localEulerZ += degrees;
}
