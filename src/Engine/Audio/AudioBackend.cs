namespace Engine;

/// <summary>One playing sound in the backend.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    void SetVolume(float volume);
    void SetPitch(float pitch);
    void Stop();
}

/// <summary>Where sound goes. Headless (and with no sound device) it is silent; the window host installs a real one.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; returns null when nothing could be played.</summary>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);
    float MasterVolume { get; set; }
}

/// <summary>Plays nothing; voices report playing for the clip's length of real time so source state stays sensible.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public float MasterVolume { get; set; } = 1f;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop) =>
        clip == null ? null : new SilentVoice(loop ? double.PositiveInfinity : clip.length / Math.Max(0.01, Math.Abs(pitch)));

    sealed class SilentVoice : IAudioVoice
    {
        readonly double _end;
        bool _stopped;
        public SilentVoice(double seconds) => _end = Time.realtimeSinceStartup + seconds;
        public bool IsPlaying => !_stopped && Time.realtimeSinceStartup < _end;
        public void SetVolume(float volume) { }
        public void SetPitch(float pitch) { }
        public void Stop() => _stopped = true;
    }
}

/// <summary>The installed sound backend (silent until a host installs one).</summary>
public static class Audio
{
    static IAudioBackend _backend = new SilentAudioBackend();

    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            var master = _backend.MasterVolume;
            _backend = value ?? new SilentAudioBackend();
            _backend.MasterVolume = master;
        }
    }

    /// <summary>Starts a clip without throwing: a backend failure is logged once and the sound is skipped.</summary>
    internal static IAudioVoice SafePlay(AudioClip clip, float volume, float pitch, bool loop)
    {
        try { return _backend.Play(clip, volume, pitch, loop); }
        catch (Exception ex)
        {
            if (!_warned) { _warned = true; Log.Warn("Sound playback failed; continuing without it: " + ex.Message); }
            return null;
        }
    }
    static bool _warned;
}

/// <summary>The listener: <see cref="volume"/> is the master volume of all sound.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Audio.Backend.MasterVolume;
        set => Audio.Backend.MasterVolume = Mathf.Clamp01(value);
    }
}
