/*
 * Checks how AdsManager loads rewarded ads and hands out rewards. Start-up preloads an ad; a
 * request stores its callback and then spends an ad-free credit, shows the loaded ad or starts a
 * load. A valid report from the ad runs the callback once, and closing the ad disposes it and
 * preloads the next. Most tests drive the network by hand through the fixture's Ads object, one
 * uses LocalAdService, and the second class reports from another thread.
 */
using Engine;
using Game.Services;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Services;

public sealed class AdsManagerTests : ServiceFixture
{
    /// <summary>
    /// Six different ids, so the order in which the manager tries them can be read from the
    /// recorded loads.
    /// </summary>
    static readonly string[] Slots = { "100000001", "100000002", "100000003", "100000004", "100000005", "100000006" };

    /// <summary>
    /// The slot ids have to be set first, because initialising starts the first load at once.
    /// </summary>
    AdsManager NewManager()
    {
        GameServices.Settings.AdSlotIds = Slots.ToList();
        AdsManager.初始化广告管理类();
        return AdsManager.Instance;
    }

    [Fact]
    public void Start_up_makes_a_fresh_user_id_and_preloads_from_the_first_slot()
    {
        var ads = NewManager();
        // The word user followed by 32 lowercase hex digits, the form of a GUID without dashes.
        Assert.Matches("^user[0-9a-f]{32}$", ads.UserId);
        Assert.Single(Ads.Loads);
        var slot = Ads.Loads[0].Slot;
        Assert.Equal((Slots[0], ads.UserId, 1920, 1080, true), (slot.CodeId, slot.UserId, slot.ImageWidth, slot.ImageHeight, slot.Vertical));
        Assert.True(Ads.LastConfiguration.UseMediation);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void A_credit_grants_at_once_without_an_ad_and_is_spent(int credits, int left)
    {
        var ads = NewManager();
        // An ad is ready on purpose: the credit must be used in its place, which the show count of
        // 0 confirms.
        var ad = Ads.Deliver();
        Account.免广告次数 = credits;
        int saves = Data.SaveCount, granted = 0;

        ads.ShowrewardedAds(() => granted++);

        Assert.Equal(1, granted);
        Assert.Equal(left, Account.免广告次数);
        Assert.Equal(0, ad.ShowCount);
        Assert.Contains($"已获得广告奖励剩余{left}次免广告机会", Toasts);
        Assert.True(Data.SaveCount > saves);
        // The callback is cleared with the grant, so a later ad cannot pay the same request again.
        Assert.Null(ads.AdsCallBack);
    }

    [Fact]
    public void Without_credits_a_request_before_any_ad_loaded_only_starts_a_load()
    {
        var ads = NewManager();
        int granted = 0;
        ads.ShowrewardedAds(() => granted++);
        Assert.Equal(0, granted);
        Assert.Contains(AdsManager.广告加载中, Toasts);
        // One load from start-up, still unanswered, and one from the request.
        Assert.Equal(2, Ads.Loads.Count);
        Assert.NotNull(ads.AdsCallBack); // pending until the player asks again
    }

    [Fact]
    public void Load_errors_try_each_slot_once_in_order_then_stop_until_the_next_request()
    {
        var ads = NewManager();
        // Each failure moves on to the next slot. The sixth has no slot left, so six failures
        // still make six loads.
        for (int i = 0; i < Slots.Length; i++) Ads.FailNewest();
        Assert.Equal(Slots, Ads.Loads.Select(l => l.Slot.CodeId).ToArray());

        ads.ShowrewardedAds(() => { });
        // The request starts a new round, so the seventh load goes back to the first slot.
        Assert.Equal(Slots.Length + 1, Ads.Loads.Count);
        Assert.Equal(Slots[0], Ads.Loads[^1].Slot.CodeId);
        Assert.Equal(0, ads.当前广告位Id);
    }

    [Fact]
    public void A_late_answer_of_an_abandoned_load_is_ignored()
    {
        var ads = NewManager();
        // Kept before the failure so that the old load can still answer after the manager has
        // moved on.
        var first = Ads.Loads[0].Listener;
        Ads.FailNewest();                       // moves on to slot 2
        first.OnRewardVideoAdLoad(new ScriptedAd()); // the first listener again
        Assert.Null(ads.rewardAd);
    }

    [Fact]
    public void A_reward_runs_once_however_often_the_network_reports_it()
    {
        var ads = NewManager();
        var ad = Ads.Deliver();
        int granted = 0;
        ads.ShowrewardedAds(() => granted++);
        Assert.Equal(1, ad.ShowCount);

        ad.Listener.OnRewardArrived(true, 0, "");
        ad.Listener.OnRewardArrived(true, 0, "");
        ad.Again.OnRewardArrived(true, 0, "repeat");
        Assert.Equal(1, granted);
        Assert.Contains(AdsManager.成功获得奖励, Toasts);

        // Reports and closes are mixed here: after the first close the ad is finished, so the late
        // reward and the second close must change nothing.
        ad.Listener.OnAdClose();
        ad.Listener.OnRewardArrived(true, 0, "after close");
        ad.Listener.OnAdClose();
        Assert.Equal(1, granted);
        Assert.True(ad.Disposed);
        Assert.Null(ads.rewardAd);
        Assert.Equal(2, Ads.Loads.Count); // one preload after the close, not two
    }

    [Fact]
    public void An_invalid_reward_or_a_close_without_reward_grants_nothing_and_the_reward_stays_pending()
    {
        var ads = NewManager();
        var ad = Ads.Deliver();
        int granted = 0;
        ads.ShowrewardedAds(() => granted++);
        // False marks the reward as not valid, so the callback stays stored for the next ad.
        ad.Listener.OnRewardArrived(false, 0, "");
        ad.Listener.OnAdClose();
        Assert.Equal(0, granted);
        Assert.NotNull(ads.AdsCallBack);

        // The old ad's listener cannot grant through the next ad's show.
        var next = Ads.Deliver();
        // Shows the next ad without a new request, so what it pays out is the callback left from
        // the first one.
        ads.ShowRewardAd();
        ad.Listener.OnRewardArrived(true, 0, "");
        Assert.Equal(0, granted);
        next.Listener.OnRewardArrived(true, 0, "");
        Assert.Equal(1, granted);
    }

    [Fact]
    public void Of_two_requests_before_the_reward_only_the_second_runs_and_the_ad_is_shown_once()
    {
        var ads = NewManager();
        var ad = Ads.Deliver();
        var granted = new List<string>();
        ads.ShowrewardedAds(() => granted.Add("first"));
        // The newer callback replaces the stored one while the ad is already on screen, so the ad
        // is not shown again.
        ads.ShowrewardedAds(() => granted.Add("second"));
        Assert.Equal(1, ad.ShowCount);
        ad.Listener.OnRewardArrived(true, 0, "");
        Assert.Equal(new[] { "second" }, granted);
    }

    [Fact]
    public void A_failing_reward_is_logged_and_does_not_run_again()
    {
        var ads = NewManager();
        var ad = Ads.Deliver();
        int runs = 0;
        ads.ShowrewardedAds(() => { runs++; throw new InvalidOperationException("feature broke"); });
        // The exception must stay inside this call, as an escaping one would end the test here.
        // The second report then finds no callback to run.
        ad.Listener.OnRewardArrived(true, 0, "");
        ad.Listener.OnRewardArrived(true, 0, "");
        Assert.Equal(1, runs);
        Assert.True(Logged("feature broke"));
    }

    [Fact]
    public void The_local_video_rewards_once_at_its_end_in_unscaled_time_and_closes_only_after()
    {
        var local = new LocalAdService { VideoSeconds = 1f };
        // Has to be in place before NewManager, whose preload goes to the current service.
        GameServices.Ads = local;
        var ads = NewManager();
        Step(2);
        Assert.NotNull(ads.rewardAd);
        int granted = 0;
        Time.timeScale = 0f; // the defeat screen stops game time
        ads.ShowrewardedAds(() => granted++);
        var overlay = GameObject.Find("RewardVideoOverlay").GetComponent<RewardVideoOverlay>();

        overlay.CloseAd(); // no skip before the end
        // The 1 second video is still running after these 10 steps and over after the 15 that
        // follow, although game time stands still.
        Step(10);
        Assert.Equal(0, granted);
        Step(15);
        Assert.Equal(1, granted);
        Assert.True(overlay.CloseButton.gameObject.activeSelf);

        overlay.CloseAd();
        // The second close comes on an ad that is already closed and must not grant again.
        overlay.CloseAd();
        Step(3);
        Assert.Equal(1, granted);
        Assert.NotNull(ads.rewardAd); // the next ad is preloaded
    }
}

/// <summary>
/// Kept apart from the tests above because here the network answers on a thread of its own, while
/// rewards must run on the main loop.
/// </summary>
public sealed class AdsThreadTests : ServiceFixture
{
    [Fact]
    public void A_reward_reported_from_another_thread_runs_once_on_the_main_loop()
    {
        GameServices.Settings.AdSlotIds = new List<string> { "100000001" };
        AdsManager.初始化广告管理类();
        var ad = Ads.Deliver();
        // A thread id of -1 stands for a reward that has not run.
        int granted = 0, grantedOn = -1;
        AdsManager.Instance.ShowrewardedAds(() => { granted++; grantedOn = Environment.CurrentManagedThreadId; });

        var worker = new Thread(() => { ad.Listener.OnRewardArrived(true, 0, ""); ad.Listener.OnRewardArrived(true, 0, ""); });
        worker.Start();
        // Join makes sure that both reports are in before the count is read. It is still 0 because
        // the reward waits for the next step of the main loop.
        worker.Join();
        Assert.Equal(0, granted);
        Step();
        Assert.Equal(1, granted);
        Assert.Equal(Environment.CurrentManagedThreadId, grantedOn);
    }
}
