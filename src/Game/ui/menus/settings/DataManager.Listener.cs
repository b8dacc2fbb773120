namespace Game;

public partial class DataManager
{
    /// <summary>Sets the output volume without touching the stored master volume (the sound switch).</summary>
    public static void 设置监听音量(float value) => ListenerVolume = value;
}
