using Engine;
using Engine.UI;

namespace Game;

/// <summary>The overlay the title screen opens; its content is its template's.</summary>
public sealed class HUDUI : UIBase
{
    protected override void Init() => Root.sortingLayerName = "UI";
    protected override void UnInit() { }
}

/// <summary>The level-up banner. Nothing in the flow opens it: level-ups are banked for the shop.</summary>
public sealed class LevelUpUI : UIBase
{
    public float RotateSpeed;
    public Image RotateEffect;

    protected override void Init() => Time.timeScale = 0;
    protected override void UnInit() => Tweens.Kill(transform);
}
