using Engine;

namespace Game;

/// <summary>A boundary wall at one edge of the arena: movers touching it bounce.</summary>
public class 边界墙 : Behaviour
{
    public 墙位置 位置;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Enemy")) return;
        other.GetComponent<MoveBase>()?.撞墙(位置);
    }
}
