using Engine;

namespace Game;

/// <summary>Goes straight and turns gradually towards the player; bounces off the boundary walls.</summary>
public class 直行能转弯 : MoveBase
{
    public float RotationSpeed = 1f;

    protected override void OnEnable()
    {
        SetSpeed(1f);
        FacePlayer();
    }

    protected override void Update()
    {
        if (Held(out var player) || Speed == 0f) return;
        Steer(player.position2D, RotationSpeed, Time.deltaTime);
    }

    public override void 撞墙(墙位置 墙位置) => BounceOff(墙位置);
}
