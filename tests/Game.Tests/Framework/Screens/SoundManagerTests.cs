/*
 * Checks sound throttling, source pooling and volume settings without real audio. The constructor
 * puts a recording backend behind Audio and replaces the real clock with _realSeconds, so a test
 * moves real time by hand while Step moves game time. The two clocks matter: a clip's name is
 * freed by real time, but its source goes back to the pool by game time. Both replacements are
 * global and are undone on disposal.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework.Screens;

public sealed class SoundManagerTests : ScreenFixture, IDisposable
{
    sealed class Recording : IAudioBackend
    {
        public readonly List<(string Clip, Voice Voice)> Plays = new();
        public float MasterVolume { get; set; } = 1f;
        public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            var v = new Voice { Volume = volume };
            Plays.Add((clip.name, v));
            return v;
        }
    }

    /// <summary>
    /// IsPlaying stays true, so a source that returns to the pool cannot have done so because its
    /// voice reported an end.
    /// </summary>
    sealed class Voice : IAudioVoice
    {
        public float Volume;
        public bool IsPlaying => true;
        public void SetVolume(float volume) => Volume = volume;
        public void SetPitch(float pitch) { }
        public void Stop() { }
    }

    readonly Recording _audio = new();

    // Counts plays into one shared voice, so only the game's own allocations count.
    sealed class Counting : IAudioBackend
    {
        readonly Voice _voice = new();
        public int Plays;
        public float MasterVolume { get; set; } = 1f;
        public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop) { Plays++; return _voice; }
    }
    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces the clock.
    /// </summary>
    readonly Func<double> _oldClock = Time.RealClock;
    double _realSeconds;

    public SoundManagerTests()
    {
        Audio.Backend = _audio;
        Time.RealClock = () => _realSeconds;
    }

    /// <summary>
    /// Listing IDisposable again on this class makes a dispose through the interface land here. The
    /// plain Dispose call then binds to the inherited method, not to this explicit one, so it does
    /// not recurse, and the fixture is torn down last.
    /// </summary>
    void IDisposable.Dispose()
    {
        Time.RealClock = _oldClock;
        Audio.Backend = null;
        Dispose();
    }

    /// <summary>
    /// At 1000 samples per second the array length sets the duration: 0.1 s gives 100 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Sources in use are the active children of SoundRoot.
    /// </summary>
    int SourcesOut => SoundManager.Instance.SoundRoot.Children.Count(c => c.gameObject.activeSelf);

    [Fact]
    public void A_clip_starts_at_most_once_per_50_ms_of_real_time()
    {
        var hit = Clip("hit");
        for (int i = 0; i < 10; i++) SoundManager.Instance.PlaySound(hit);
        Assert.Single(_audio.Plays);

        // 0.03 s is inside the 50 ms window and 0.06 s is outside it. The Step after each change
        // gives the manager a frame to see the new clock.
        _realSeconds = 0.03;
        Step();
        SoundManager.Instance.PlaySound(hit);
        Assert.Single(_audio.Plays);

        _realSeconds = 0.06;
        Step();
        SoundManager.Instance.PlaySound(hit);
        Assert.Equal(2, _audio.Plays.Count);
    }

    /// <summary>
    /// Each frame adds 1/60 s of real time, so a 50 ms window lets a clip through every three or
    /// four frames. Over 120 frames that is 40 or 30 plays, which is why 30 is the lower limit.
    /// </summary>
    [Fact]
    public void Steady_throttled_plays_allocate_nothing_once_the_pools_are_warm()
    {
        var hit = Clip("hit", 0.05f);
        var counting = new Counting();
        Audio.Backend = counting;
        void Frame()
        {
            SoundManager.Instance.PlaySound(hit);
            _realSeconds += 1.0 / 60.0;
            Step();
        }
        // Warm-up: the pools and collections grow here, outside the measured stretch.
        for (int i = 0; i < 120; i++) Frame();
        int plays = counting.Plays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        // Measured before the assert below, whose message string allocates.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(counting.Plays - plays >= 30, $"{counting.Plays - plays} plays");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Different_clips_in_the_same_frame_all_play()
    {
        SoundManager.Instance.PlaySound(Clip("a"));
        SoundManager.Instance.PlaySound(Clip("b"));
        Assert.Equal(new[] { "a", "b" }, _audio.Plays.Select(p => p.Clip));
        Assert.Equal(2, SourcesOut);
    }

    [Fact]
    public void A_sound_started_in_a_pause_frees_its_name_but_keeps_its_source_until_time_runs()
    {
        var clip = Clip("boom", 0.1f);
        Time.timeScale = 0f;
        SoundManager.Instance.PlaySound(clip);
        _realSeconds = 0.06;
        Step(10);
        // True means the name may play again: 0.06 s of real time has passed. The source is still
        // out because game time has stood still.
        Assert.True(SoundManager.Instance.EffectDic["boom"]);
        Assert.Equal(1, SourcesOut);

        Time.timeScale = 1f;
        Step(4); // 0.2 s of game time, past the clip's length
        Assert.Equal(0, SourcesOut);
        Assert.Single(PoolManager.Instance.Pool[SoundManager.PoolKey]);
    }

    [Fact]
    public void A_volume_change_applies_to_sounds_started_afterwards()
    {
        // Written straight to the data, so the first sound starts from a known volume that differs
        // from 0.25.
        Data._gameData.游戏设置.音效音量 = 0.8f;
        var sound = SoundManager.Instance;
        sound.PlaySound(Clip("first"));
        Data.修改音效音量(0.25f);
        sound.PlaySound(Clip("second"));
        Assert.Equal(0.25f, sound.音量);
        Assert.Equal(0.25f, _audio.Plays[1].Voice.Volume);
        // The recorded voice is the live object, so a volume pushed to a running sound would show
        // up here.
        Assert.NotEqual(0.25f, _audio.Plays[0].Voice.Volume);
    }

    [Fact]
    public void The_master_volume_setting_reaches_the_listener()
    {
        // Fetched before the change so that the manager exists when the Step carries the setting
        // to the listener.
        var sound = SoundManager.Instance;
        Data.修改主音量(0.4f);
        Step();
        Assert.Equal(0.4f, AudioListener.volume, 3);
        Assert.NotNull(sound);
    }

    [Fact]
    public void Kinds_play_their_table_clip_and_a_kind_without_clip_plays_nothing()
    {
        SoundManager.Instance.PlaySound(SoundType.None);
        Assert.Empty(_audio.Plays);
        SoundManager.Instance.PlaySound(SoundType.子弹命中);
        var expected = ConfigManager.Instance.SoundData.GetAudioClip(SoundType.子弹命中);
        Assert.Equal(expected, _audio.Plays.Single().Clip);
    }
}
