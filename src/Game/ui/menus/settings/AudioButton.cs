using Engine;
using Engine.UI;

namespace Game;

/// <summary>The sound on/off switch: its slider shows the state and sets the output volume (1 or 0).</summary>
public sealed class AudioButton : Behaviour
{
    public Slider Slider;

    protected override void Awake() => Slider ??= GetComponent<Slider>();

    protected override void Start()
    {
        Slider.value = DataManager.Instance._gameData.bOpenAudio ? 1f : 0f;
        DataManager.设置监听音量(Slider.value);
    }

    public void ChangeAudio()
    {
        var data = DataManager.Instance._gameData;
        data.bOpenAudio = !data.bOpenAudio;
        Slider.value = data.bOpenAudio ? 1f : 0f;
        DataManager.设置监听音量(Slider.value);
    }
}
