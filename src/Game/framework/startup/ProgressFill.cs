using Engine;

namespace Game;

/// <summary>A bar's fill in [0, 1]; the screen toolkit draws it.</summary>
public sealed class ProgressFill : Component
{
    public float fillAmount;
}
