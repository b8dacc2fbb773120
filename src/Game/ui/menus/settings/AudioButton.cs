using Engine;
using Engine.UI;

namespace Game;

/// <summary>The sound on/off switch: its slider shows the state; off mutes the output, on plays at the master volume.</summary>
public sealed class AudioButton : Behaviour
{
    public Slider Slider;

    protected override void Awake() => Slider ??= GetComponent<Slider>();

    protected override void Start() => Show();

    public void ChangeAudio()
    {
        var data = DataManager.Instance._gameData;
        data.bOpenAudio = !data.bOpenAudio;
        Show();
    }

    void Show()
    {
        Slider.value = DataManager.Instance._gameData.bOpenAudio ? 1f : 0f;
        DataManager.Instance.应用监听音量();
    }
}
