namespace Game;

/// <summary>Settings record (minimal; full record comes with the save data work).</summary>
[Serializable]
public struct GameSetting
{
    /// <summary>Bullet opacity: the "_Alpha" of the shared shadow and bullet materials.</summary>
    public float 弹幕透明度;
    /// <summary>Camera effects such as the red-screen flash.</summary>
    public bool 是否相机效果;
}
