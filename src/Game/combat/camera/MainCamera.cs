using Engine;

namespace Game;

/// <summary>
/// The battle camera: follows the camera arm through the follow rig, punches its zoom when an
/// enemy dies and shakes through the rig's noise gains.
/// </summary>
public sealed class MainCamera : Behaviour
{
    public const float PunchFactor = 0.995f;
    public const float PunchHalfSeconds = 0.05f;

    public static MainCamera Instance;

    public Camera _MainCamera;
    public CameraFollowRig vCamera;
    /// <summary>The rig's noise stage: its amplitude and frequency gains.</summary>
    public CameraFollowRig noisePerlin;
    public 相机臂 相机臂;
    /// <summary>Remaining shake time in seconds.</summary>
    public float _totalTime;
    /// <summary>The rig's orthographic size at creation; every zoom punch ends there.</summary>
    public float startSize;

    protected override void Awake()
    {
        Instance = this;
        _MainCamera ??= GetComponent<Camera>();
        vCamera ??= GetComponent<CameraFollowRig>();
        noisePerlin = vCamera;
        if (vCamera != null) startSize = vCamera.orthographicSize;
        if (相机臂 != null && MainManager.Instance != null) 相机臂.跟随目标 = MainManager.Instance.transform;
        GameHooks.CameraFollow = Follow;
        BindVignette();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        // The main manager keeps the flash's value until the next battle camera shows it.
        if (MainManager.Instance != null && MainManager.Instance.Vignette is VignetteBinding b && b.Vignette.gameObject == gameObject)
            MainManager.Instance.Vignette = new VignetteValue { intensity = b.intensity };
    }

    /// <summary>Makes the arm of the current camera follow <paramref name="target"/>.</summary>
    public static void Follow(Transform target)
    {
        if (Instance != null && Instance.相机臂 != null) Instance.相机臂.跟随目标 = target;
    }

    /// <summary>The zoom punch of an enemy death; nothing with camera effects off.</summary>
    public void 镜头缩放()
    {
        if (vCamera == null || DataManager.Instance == null || !DataManager.Instance._gameData.游戏设置.是否相机效果) return;
        var rig = vCamera;
        // A new punch replaces a running one and starts from the current size.
        Tweens.Kill(rig);
        Tweens.Sequence(rig)
            .Append(Tweens.Float(() => rig.orthographicSize, v => rig.orthographicSize = v, startSize * PunchFactor, PunchHalfSeconds, rig))
            .Append(Tweens.Float(() => rig.orthographicSize, v => rig.orthographicSize = v, startSize, PunchHalfSeconds, rig));
    }

    /// <summary>Turns the rig's noise on with these gains for <paramref name="time"/> seconds.</summary>
    public void Shake(float amplitudeGain, float frequencyGain, float time)
    {
        if (noisePerlin == null) return;
        noisePerlin.amplitudeGain = amplitudeGain;
        noisePerlin.frequencyGain = frequencyGain;
        _totalTime = time;
    }

    /// <summary>Shakes the current battle camera when camera effects are on; a stronger running shake is not cut short.</summary>
    public static void ShakeIfEnabled(float amplitudeGain, float frequencyGain, float time)
    {
        var cam = Instance;
        if (cam == null || cam.IsDestroyed || DataManager.Instance?._gameData?.游戏设置?.是否相机效果 != true) return;
        if (cam._totalTime > 0f && cam.noisePerlin != null && cam.noisePerlin.amplitudeGain > amplitudeGain) return;
        cam.Shake(amplitudeGain, frequencyGain, time);
    }

    protected override void FixedUpdate()
    {
        if (_totalTime <= 0f)
        {
            if (noisePerlin != null) { noisePerlin.amplitudeGain = 0f; noisePerlin.frequencyGain = 0f; }
        }
        else _totalTime -= Time.fixedDeltaTime;
    }

    void BindVignette()
    {
        var vignette = GetComponent<Vignette>();
        var main = MainManager.Instance;
        if (vignette == null || main == null) return;
        float carried = main.Vignette?.intensity ?? 0f;
        main.Vignette = new VignetteBinding(vignette) { intensity = carried };
    }
}
