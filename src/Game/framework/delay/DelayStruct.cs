namespace Game;

/// <summary>One waiting action of <see cref="DelayManager"/>.</summary>
public sealed class DelayStruct
{
    /// <summary>Seconds left; counted down every frame and may go below 0.</summary>
    public float delaySeconds;
    public Action action;

    public DelayStruct(Action action, float seconds)
    {
        this.action = action;
        delaySeconds = seconds;
    }
}
