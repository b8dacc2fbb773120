/*
 * Keeps one main voice, which Play replaces, beside a list of one-shot voices that may overlap.
 * The volume and pitch setters reach only the main voice; a one-shot keeps the values it started
 * with. Stop ends the main voice alone, while disabling the component ends both kinds.
 */
namespace Engine;

/// <summary>Plays clips at its object: one-shot or looping, with volume and pitch that apply to the playing sound.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip clip;
    public bool loop;
    public bool playOnAwake;
    float _volume = 1f, _pitch = 1f;
    IAudioVoice _voice;
    readonly List<IAudioVoice> _oneShots = new(2);

    public float volume { get => _volume; set { _volume = Mathf.Clamp01(value); _voice?.SetVolume(_volume); } }
    public float pitch { get => _pitch; set { _pitch = value; _voice?.SetPitch(value); } }

    public bool isPlaying => _voice != null && _voice.IsPlaying;

    public void Play()
    {
        Stop();
        if (clip == null) return;
        _voice = Audio.SafePlay(clip, _volume, _pitch, loop);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        // Ended voices are pruned at each new one-shot, so the list doesn't grow with every sound
        // played.
        _oneShots.RemoveAll(static v => !v.IsPlaying);
        var v = Audio.SafePlay(oneShot, _volume * volumeScale, _pitch, false);
        if (v != null) _oneShots.Add(v);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnEnable() { if (playOnAwake) Play(); }

    protected override void OnDisable()
    {
        Stop();
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }
}
