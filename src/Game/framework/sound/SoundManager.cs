using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Plays one-shot effects on pooled sources (key "Sound"). A clip name starts at most once per
/// 50 ms of real time; requests in between are dropped, so a burst of hits costs one source.
/// </summary>
public sealed class SoundManager : InstanceBase<SoundManager>
{
    public const string PoolKey = "Sound";
    public const int ThrottleMs = 50;

    /// <summary>Per clip name: true = may start now, false = started less than 50 ms ago.</summary>
    public Dictionary<string, bool> EffectDic = new();
    /// <summary>Effect volume given to every new source.</summary>
    public float 音量 = 1f;
    public Transform SoundRoot;

    /// <summary>Turns a clip name of the sound table into a clip (synthesised by default).</summary>
    public static Func<string, AudioClip> ClipResolver = SoundClips.Get;

    protected override void Initialize()
    {
        var root = new GameObject("SoundRoot");
        root.transform.SetParent(transform, false);
        root.transform.SetAsFirstSibling();
        SoundRoot = root.transform;
        if (DataManager.Instance?._gameData?.游戏设置 is { } s) 音量 = s.音效音量;
        DataManager.音效音量已修改 += On音效音量已修改;
        AudioListener.volume = DataManager.ListenerVolume;
    }

    void On音效音量已修改(float value) => 音量 = value;

    protected override void Update()
    {
        // The master volume is the listener's; the settings change it through the save manager.
        if (AudioListener.volume != DataManager.ListenerVolume) AudioListener.volume = DataManager.ListenerVolume;
    }

    protected override void OnDestroy()
    {
        DataManager.音效音量已修改 -= On音效音量已修改;
        base.OnDestroy();
    }

    /// <summary>Plays the clip of a sound kind; nothing when the kind has no clip.</summary>
    public void PlaySound(SoundType soundType)
    {
        var name = ConfigManager.Instance.SoundData?.GetAudioClip(soundType);
        if (name == null) return;
        PlaySound(ClipResolver(name));
    }

    public void PlaySound(AudioClip audioClip)
    {
        if (audioClip == null || !gameObject.activeInHierarchy) return;
        var n = audioClip.name;
        if (EffectDic.TryGetValue(n, out var free) && !free) return;

        var go = PoolManager.Instance.GetGameObject(PoolKey, null, SoundRoot, Vector3.Zero, 0f, 1f);
        var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        source.clip = audioClip;
        source.loop = false;
        EffectDic[n] = false;
        source.Play();
        source.volume = 音量;

        var release = _spareReleases.Count > 0 ? _spareReleases.Pop() : new ClipRelease(this);
        release.Start(n, go, audioClip);
    }

    readonly Stack<ClipRelease> _spareReleases = new();

    /// <summary>
    /// After the throttle's real-time wait the clip may play again, and once it has played out its
    /// source object goes back to the pool: a pooled timed call and a delayed call, no routine.
    /// </summary>
    sealed class ClipRelease : IGameTimer
    {
        readonly SoundManager _owner;
        string _name;
        GameObject _source;
        AudioClip _clip;
        int _issue;

        public ClipRelease(SoundManager owner) => _owner = owner;

        public int TimerIssue => _issue;

        public void Start(string name, GameObject source, AudioClip clip)
        {
            _name = name;
            _source = source;
            _clip = clip;
            World.Current.Tasks.CallAfterRealtime(ThrottleMs / 1000.0, this, ++_issue);
        }

        public void OnTimer(int issue)
        {
            var (name, go, clip) = (_name, _source, _clip);
            _name = null; _source = null; _clip = null;
            _owner._spareReleases.Push(this);
            var dic = _owner.EffectDic;
            if (dic == null || !dic.ContainsKey(name)) return;
            dic[name] = true;
            if (EngineObject.IsAlive(go)) FunctionLibrary.WaitSecondToDo(ReturnToPool.Instance, go, 0, clip.length);
        }
    }

    sealed class ReturnToPool : IDelayedCall
    {
        public static readonly ReturnToPool Instance = new();
        public void OnDelayed(object go, int issue) => PoolManager.Instance.AddGameObjectToPool((GameObject)go);
    }

    /// <summary>Waits <paramref name="time"/> ms of real time, then runs the action on the main loop.</summary>
    public static void ResetAudioBool(int time, Action action) =>
        GameTask.Run(async () =>
        {
            await GameTask.DelayRealtime(time);
            action?.Invoke();
        }, nameof(ResetAudioBool));
}
