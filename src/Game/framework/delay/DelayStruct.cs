namespace Game;

/// <summary>One waiting action of <see cref="DelayManager"/>: an action, or a call of <see cref="IDelayedCall"/>.</summary>
public sealed class DelayStruct
{
    /// <summary>Seconds left; counted down every frame and may go below 0.</summary>
    public float delaySeconds;
    public Action action;

    internal IDelayedCall Call;
    internal object Arg;
    internal int Issue;
    /// <summary>Taken from the manager's spares: it goes back once it has run.</summary>
    internal bool Pooled;

    public DelayStruct(Action action, float seconds)
    {
        this.action = action;
        delaySeconds = seconds;
    }
}

/// <summary>A receiver of delayed calls that need no closure (<see cref="FunctionLibrary.WaitSecondToDo(IDelayedCall, object, int, float)"/>).</summary>
public interface IDelayedCall
{
    void OnDelayed(object arg, int issue);
}
