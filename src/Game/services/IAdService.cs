namespace Game.Services;

/// <summary>What the ad network is started with.</summary>
public sealed class AdSdkConfiguration
{
    public string AppId = "";
    public bool UseMediation = true;
}

/// <summary>The rewarded-video slot one load asks for.</summary>
public sealed class RewardAdSlot
{
    public string CodeId = "";
    public bool SupportDeepLink = true;
    public int ImageWidth = 1920;
    public int ImageHeight = 1080;
    public string UserId = "";
    public bool Vertical = true;
}

/// <summary>Load results of one request. Delivered on the main thread.</summary>
public interface IRewardVideoLoadListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(IRewardedAd ad);
}

/// <summary>Notifications of a shown ad. Delivered on the main thread.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdClose();
    /// <summary>The network says the reward was earned; only a valid one grants.</summary>
    void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo);
}

/// <summary>A loaded rewarded video; shown once, then disposed.</summary>
public interface IRewardedAd
{
    /// <summary>
    /// Shows the ad. <paramref name="again"/> hears the network's repeat ad within the same show;
    /// it never grants anything.
    /// </summary>
    void Show(IRewardAdInteractionListener listener, IRewardAdInteractionListener again);
    void Dispose();
}

/// <summary>The rewarded-video ad network.</summary>
public interface IAdService
{
    /// <summary>Starts the network; <paramref name="done"/> gets (success, message) on the main thread.</summary>
    void Initialize(AdSdkConfiguration configuration, Action<bool, string> done);
    /// <summary>Requests one rewarded video for a slot.</summary>
    void LoadRewardVideo(RewardAdSlot slot, IRewardVideoLoadListener listener);
}
