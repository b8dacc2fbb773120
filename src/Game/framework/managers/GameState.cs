namespace Game;

/// <summary>The run state that gameplay components read before they act.</summary>
public enum GameState
{
    Pause = 0,
    Running = 1,
    Over = 2,
}
