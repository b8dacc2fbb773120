namespace Game;

/// <summary>Identity of the game used for window titles and registry keys.</summary>
public static class GameInfo
{
    public const string Title = "Varnoquel";
}
