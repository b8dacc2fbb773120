using Engine;

namespace Game.Services;

/// <summary>
/// Desktop stand-in of the ad network: every load succeeds one frame later, and showing an ad
/// plays a short "video" overlay that grants its reward when it has run to the end. There is no
/// skip: the close button comes only after the end, as with the real rewarded videos.
/// </summary>
public sealed class LocalAdService : IAdService
{
    /// <summary>Length of the stand-in video in unscaled seconds (the defeat screen stops game time).</summary>
    public float VideoSeconds = 5f;

    public bool Initialized { get; private set; }

    public void Initialize(AdSdkConfiguration configuration, Action<bool, string> done)
    {
        Initialized = true;
        done?.Invoke(true, "local stand-in");
    }

    public void LoadRewardVideo(RewardAdSlot slot, IRewardVideoLoadListener listener)
    {
        GameTask.Run(async () =>
        {
            await GameTask.NextFrame();
            listener.OnRewardVideoAdLoad(new LocalRewardedAd(VideoSeconds));
        }, "local ad load");
    }
}

/// <summary>One stand-in video: shown once through <see cref="RewardVideoOverlay"/>.</summary>
public sealed class LocalRewardedAd : IRewardedAd
{
    readonly float _seconds;
    bool _shown, _disposed;

    public LocalRewardedAd(float seconds) => _seconds = seconds;

    public void Show(IRewardAdInteractionListener listener, IRewardAdInteractionListener again)
    {
        if (_shown || _disposed) return;
        _shown = true;
        RewardVideoOverlay.Play(_seconds, listener);
    }

    public void Dispose() => _disposed = true;
}
