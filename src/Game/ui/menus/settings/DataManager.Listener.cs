namespace Game;

public partial class DataManager
{
    /// <summary>
    /// The output volume follows both the master volume and the sound switch: the switch mutes
    /// without touching the stored volume, so both survive a restart as the player left them.
    /// </summary>
    public void 应用监听音量()
    {
        var d = _gameData;
        ListenerVolume = d.bOpenAudio ? d.游戏设置.主音量 : 0f;
    }
}
