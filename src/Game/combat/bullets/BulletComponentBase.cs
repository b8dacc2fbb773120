namespace Game;

/// <summary>
/// A typed part of a bullet record (attributes, damage, movement). Owned by its record: merges copy
/// settings into it or take a deep copy of it, never the other record's object.
/// </summary>
public abstract class BulletComponentBase
{
    public Bullet OwnerBullet;

    /// <summary>Hook called when the component is bound to a live record.</summary>
    public virtual void InitComponent(Bullet bullet) { }
    /// <summary>Called when the live bullet starts a life.</summary>
    public virtual void Start() { }
    /// <summary>Called every frame while the live bullet is alive, with the scaled frame time.</summary>
    public virtual void Update(float deltaTime) { }
    /// <summary>Called when the live bullet's life ends.</summary>
    public virtual void EndPlay() { }
    /// <summary>Copies the settings of a component of the same runtime type into this one.</summary>
    public abstract void InitSelf(BulletComponentBase other);

    /// <summary>Binds the component to a record that is carried by a live object; otherwise keeps the previous owner.</summary>
    public void Init(Bullet bullet)
    {
        if (bullet?.BulletMono == null) return;
        OwnerBullet = bullet;
        InitComponent(bullet);
    }

    /// <summary>
    /// A copy that shares no mutable state with this one: settings copied, owner and per-life
    /// references left empty (they are set when the copy is bound and started).
    /// </summary>
    public BulletComponentBase CopyComponent()
    {
        var copy = (BulletComponentBase)MemberwiseClone();
        copy.OwnerBullet = null;
        copy.ClearRuntimeState();
        return copy;
    }

    /// <summary>Forgets the references a copy must not share (live objects, cached siblings).</summary>
    protected virtual void ClearRuntimeState() { }
}
