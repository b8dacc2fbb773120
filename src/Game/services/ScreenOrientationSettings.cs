namespace Game.Services;

/// <summary>Which device orientations the game allows; the desktop window ignores them.</summary>
public static class ScreenOrientationSettings
{
    public static bool AutoRotation { get; private set; }
    public static bool LandscapeLeft { get; private set; }
    public static bool LandscapeRight { get; private set; }
    public static bool Portrait { get; private set; }
    public static bool PortraitUpsideDown { get; private set; }

    /// <summary>Automatic rotation between the two landscape orientations only.</summary>
    public static void AllowLandscapeOnly()
    {
        AutoRotation = true;
        LandscapeLeft = true;
        LandscapeRight = true;
        Portrait = false;
        PortraitUpsideDown = false;
    }
}
