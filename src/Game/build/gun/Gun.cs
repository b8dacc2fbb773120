using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The gun on the player: its muzzle, its aim direction and whether the player may fire. This
/// simple form fires whenever a wave is under way and keeps its last direction; the aiming work
/// replaces it with the stick and auto aim.
/// </summary>
public class Gun : Behaviour
{
    public Transform QiangKou;
    public SpriteRenderer _renderer;
    public Vector3 Direction = new(1f, 0f, 0f);
    public int OutGameLevel = 1;

    protected override void Awake()
    {
        var player = transform.parent?.gameObject.GetComponent<Player>() ?? MainManager.Instance?.Player;
        if (player != null) player.Gun = this;
        CombatHooks.GunDirection = () => new Vector2(Direction.X, Direction.Y);
    }

    /// <summary>Sets the gun up from the picked gun record.</summary>
    public void InitGun(GunStruct _gunStruct)
    {
        if (_gunStruct == null) return;
        if (_renderer != null) _renderer.sprite = PlayerTemplate.GunSprite(_gunStruct.GunImage);
        gameObject.Name = _gunStruct.GetName();
    }

    protected override void FixedUpdate()
    {
        var player = MainManager.Instance?.Player;
        if (player == null || player.Gun != this) return;
        player.CanAttack = LevelManager.Instance.LevelStart;
    }
}
