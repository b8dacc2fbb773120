using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The stand-in video: a full-screen panel with a countdown in unscaled time. At the end it reports
/// the reward once, then offers the close button; closing reports the close and removes the panel.
/// </summary>
public sealed class RewardVideoOverlay : Behaviour
{
    /// <summary>Below the tips overlay, so the reward toast shows above the video.</summary>
    public const int SortingOrder = 850;
    public const string CloseLabel = "关闭";

    public float Remaining;
    public Text Countdown;
    public Button CloseButton;
    IRewardAdInteractionListener _listener;
    bool _rewarded, _closed;

    public bool Finished => _rewarded;

    public static RewardVideoOverlay Play(float seconds, IRewardAdInteractionListener listener)
    {
        var canvas = Ui.Canvas("RewardVideoOverlay", SortingOrder);
        var bg = Ui.Panel(canvas.transform, "Video", new Color(0f, 0f, 0f, 0.94f));
        bg.rectTransform.Stretch();
        var overlay = canvas.AddComponent<RewardVideoOverlay>();
        overlay.Remaining = seconds;
        overlay._listener = listener;
        LocalisedLabel.Create(bg.transform, "广告", 64, Color.white, TextAnchor.MiddleCenter, new Vector2(800, 100), new Vector2(0, 80));
        overlay.Countdown = LocalisedLabel.Create(bg.transform, "", 40, Color.white, TextAnchor.MiddleCenter, new Vector2(800, 60), new Vector2(0, -20));
        overlay.CloseButton = Ui.Button(bg.transform, CloseLabel, overlay.CloseAd, new Vector2(240, 80), 32, new Vector2(0, -160));
        LocalisedLabel.LocaliseAll(overlay.CloseButton.transform);
        overlay.CloseButton.gameObject.SetActive(false);
        overlay.ShowRemaining();
        // While the video runs it takes every key: nothing under it reacts.
        if (UIManager.HasInstance) UIManager.Instance.AddInputOverlay(overlay);
        return overlay;
    }

    protected override void Update()
    {
        if (_rewarded) return;
        Remaining -= Time.unscaledDeltaTime;
        ShowRemaining();
        if (Remaining > 0f) return;
        _rewarded = true;
        CloseButton.gameObject.SetActive(true);
        _listener?.OnRewardArrived(true, 0, "local");
    }

    void ShowRemaining()
    {
        if (Countdown != null) Countdown.text = _rewarded ? "" : Fmt.Format("{0}", (int)MathF.Ceiling(MathF.Max(0f, Remaining)));
    }

    /// <summary>The close button (only shown after the end).</summary>
    public void CloseAd()
    {
        if (_closed || !_rewarded) return;
        _closed = true;
        var listener = _listener;
        _listener = null;
        Destroy(gameObject);
        listener?.OnAdClose();
    }
}
