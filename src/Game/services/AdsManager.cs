using Engine;
using Game.Services;

namespace Game;

/// <summary>
/// The one entry through which features get a reward for a rewarded video. Keeps one ad preloaded,
/// falls back through the slot list when a load fails, and runs the pending reward when the ad
/// network reports a valid reward, or at once for an ad-skip credit. A reward runs at most once:
/// it is taken out of <see cref="AdsCallBack"/> before it runs, and only the listener of the ad
/// being shown can grant it.
/// </summary>
public sealed class AdsManager
{
    public const string 广告加载中 = "广告加载中";
    public const string 成功获得奖励 = "成功获得奖励，主页面点击兑换码获得免广告次数";
    public const string 已获得广告奖励剩余 = "已获得广告奖励剩余";
    public const string 次免广告机会 = "次免广告机会";

    public static AdsManager Instance;

    public Action AdsCallBack;
    public IRewardedAd rewardAd;
    public List<string> 广告id;
    public string UserId = "";
    public int 当前广告位Id;

    readonly IAdService _sdk;
    // Each load and each show gets its own listener; a notification of an older one is ignored.
    RewardVideoAdListener _loading;
    RewardAdInteractionListener _showing;

    /// <summary>True from the moment an ad is shown until the player closes it.</summary>
    public bool AdOnScreen => _showing != null;

    public AdsManager(IAdService sdk, IEnumerable<string> slotIds)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        广告id = slotIds?.Where(s => !string.IsNullOrEmpty(s)).ToList() ?? new List<string>();
    }

    /// <summary>Creates the instance with the configured slots and starts the network (start-up chain).</summary>
    public static void 初始化广告管理类()
    {
        Instance = new AdsManager(GameServices.Ads, GameServices.Settings.AdSlotIds);
        Instance.Initialize();
    }

    public void Initialize()
    {
        UserId = "user" + Guid.NewGuid().ToString("N");
        InitAdSdk();
    }

    void InitAdSdk() => _sdk.Initialize(BuildSdkConfiguration(), (ok, message) => MainThread.Run(() => SdkInitCallback(ok, message)));

    public AdSdkConfiguration BuildSdkConfiguration() =>
        new() { AppId = GameServices.Settings.AdAppId, UseMediation = true };

    public void SdkInitCallback(bool success, string message)
    {
        Log.Info(Fmt.Format("Ad SDK initialised: {0} {1}", success, message));
        LoadRewardAd();
    }

    /// <summary>The one entry for features: the reward runs at most once, on the main thread, after it was earned.</summary>
    public void ShowrewardedAds(Action CallBack)
    {
        AdsCallBack = CallBack;
        播放激励广告();
    }

    public void 播放激励广告()
    {
        var data = DataManager.Instance?._gameData;
        if (data != null && data.UserData.免广告次数 > 0)
        {
            data.UserData.免广告次数 -= 1;
            RunReward();
            ServiceTips.Show(已获得广告奖励剩余, Fmt.Format("{0}", data.UserData.免广告次数) + LanguageManager.GetLanguage(次免广告机会));
            DataManager.Instance.SaveData();
            return;
        }
        ShowRewardAd();
    }

    public void 加载激励广告() => LoadRewardAd();

    public void LoadRewardAd()
    {
        当前广告位Id = 0;
        RequestCurrentSlot();
    }

    void RequestCurrentSlot()
    {
        if (广告id.Count == 0)
        {
            Log.Warn("Ads: no ad slot configured.");
            return;
        }
        _loading = new RewardVideoAdListener(this);
        try { _sdk.LoadRewardVideo(BuildRewardAdlost(), _loading); }
        catch (Exception ex) { Log.Exception(ex, "ad load"); }
    }

    public RewardAdSlot BuildRewardAdlost() => new()
    {
        CodeId = 广告id[当前广告位Id],
        SupportDeepLink = true,
        ImageWidth = 1920,
        ImageHeight = 1080,
        UserId = UserId,
        Vertical = true,
    };

    public void ShowRewardAd()
    {
        if (rewardAd != null)
        {
            // An ad already on screen keeps its listener; the new pending reward rides on it.
            if (_showing != null && _showing.Ad == rewardAd) return;
            var ad = rewardAd;
            _showing = new RewardAdInteractionListener(this, ad);
            try { ad.Show(_showing, new RewardAgainAdInteractionListener()); }
            catch (Exception ex)
            {
                // A broken ad is dropped so the next request loads a fresh one; the reward stays pending.
                Log.Exception(ex, "ad show");
                _showing = null;
                DropAd(ad);
                ServiceTips.Show(广告加载中);
            }
            return;
        }
        LoadRewardAd();
        ServiceTips.Show(广告加载中);
    }

    void RunReward()
    {
        var reward = AdsCallBack;
        AdsCallBack = null;
        if (reward == null) return;
        try { reward(); }
        catch (Exception ex) { Log.Exception(ex, "ad reward"); }
    }

    void DropAd(IRewardedAd ad)
    {
        if (rewardAd != ad) return;
        try { ad.Dispose(); }
        catch (Exception ex) { Log.Exception(ex, "ad dispose"); }
        rewardAd = null;
    }

    // ---- Notifications ----

    internal void OnLoadError(RewardVideoAdListener from, int code, string message)
    {
        if (from != _loading) return;
        Log.Info(Fmt.Format("Ad load error on slot {0}: {1} {2}", 当前广告位Id, code, message));
        if (当前广告位Id >= 广告id.Count - 1) { _loading = null; return; }
        当前广告位Id += 1;
        RequestCurrentSlot();
    }

    internal void OnLoaded(RewardVideoAdListener from, IRewardedAd ad)
    {
        if (from != _loading || ad == null) return;
        _loading = null;
        if (rewardAd != null && rewardAd != ad) DropAd(rewardAd);
        rewardAd = ad;
    }

    internal void OnRewardArrived(RewardAdInteractionListener from, bool valid, int type, string extra)
    {
        Log.Info(Fmt.Format("Ad reward: {0} {1} {2}", valid, type, extra));
        if (from != _showing || !valid || from.Rewarded) return;
        from.Rewarded = true;
        RunReward();
        ServiceTips.Show(成功获得奖励);
    }

    internal void OnClosed(RewardAdInteractionListener from)
    {
        if (from != _showing) return;
        _showing = null;
        DropAd(from.Ad);
        LoadRewardAd();
    }

    internal static void ResetStatics() => Instance = null;
}

/// <summary>Load results of one slot request.</summary>
public sealed class RewardVideoAdListener : IRewardVideoLoadListener
{
    readonly AdsManager _owner;
    internal RewardVideoAdListener(AdsManager owner) => _owner = owner;
    public void OnError(int code, string message) => MainThread.Run(() => _owner.OnLoadError(this, code, message));
    public void OnRewardVideoAdLoad(IRewardedAd ad) => MainThread.Run(() => _owner.OnLoaded(this, ad));
}

/// <summary>Notifications of one shown ad; it grants at most one reward.</summary>
public sealed class RewardAdInteractionListener : IRewardAdInteractionListener
{
    readonly AdsManager _owner;
    internal readonly IRewardedAd Ad;
    internal bool Rewarded;
    internal RewardAdInteractionListener(AdsManager owner, IRewardedAd ad) { _owner = owner; Ad = ad; }
    public void OnAdClose() => MainThread.Run(() => _owner.OnClosed(this));
    public void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo) =>
        MainThread.Run(() => _owner.OnRewardArrived(this, isRewardValid, rewardType, extraInfo));
}

/// <summary>The network's repeat ad within one show: its reward is logged and grants nothing.</summary>
public sealed class RewardAgainAdInteractionListener : IRewardAdInteractionListener
{
    public void OnAdClose() { }
    public void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo) =>
        Log.Info(Fmt.Format("Repeat ad reward (not granted): {0} {1} {2}", isRewardValid, rewardType, extraInfo));
}
