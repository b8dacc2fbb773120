using System.Numerics;

namespace Engine;

/// <summary>
/// Moves a camera after every LateUpdate: toward the target plus a look-ahead offset with
/// exponential damping, then adds Perlin shake. The noise gains multiply the base amplitude
/// (world units) and frequency (cycles per second); both gains at 0 means no shake. The rig owns
/// the camera's orthographic size (<see cref="orthographicSize"/>) so zoom tweens can drive it.
/// </summary>
public sealed class CameraFollowRig : Behaviour
{
    public Transform target;
    public Camera targetCamera;
    /// <summary>Seconds to close about 63 % of the gap; 0 snaps.</summary>
    public float damping = 0.15f;
    /// <summary>World offset added to the target position.</summary>
    public Vector2 lookAheadOffset;
    public float orthographicSize = 5f;

    public float amplitudeGain, frequencyGain;
    public float baseAmplitude = 0.25f, baseFrequency = 10f;
    public int noiseSeed = 7;

    Vector2 _followPos;
    bool _placed;
    float _noiseTime;

    /// <summary>The damped follow point (without shake).</summary>
    public Vector2 FollowPosition => _followPos;
    /// <summary>The shake offset applied on top in the last step.</summary>
    public Vector2 ShakeOffset { get; private set; }

    protected override void Awake()
    {
        RenderWorld.Current.Add(this);
        targetCamera ??= GetComponent<Camera>();
        if (targetCamera != null) orthographicSize = targetCamera.orthographicSize;
    }

    protected override void OnDestroy() => RenderWorld.Current.Remove(this);

    /// <summary>Jumps to the target at once (scene start, respawn).</summary>
    public void SnapToTarget()
    {
        if (target != null) { _followPos = target.position2D + lookAheadOffset; _placed = true; }
    }

    internal void Step(float dt)
    {
        if (target != null)
        {
            var desired = target.position2D + lookAheadOffset;
            if (!_placed || damping <= 0f) { _followPos = desired; _placed = true; }
            else _followPos += (desired - _followPos) * (1f - MathF.Exp(-dt / damping));
        }
        else if (!_placed) { _followPos = transform.position2D; _placed = true; }

        _noiseTime += dt * frequencyGain * baseFrequency;
        var amp = amplitudeGain * baseAmplitude;
        ShakeOffset = amp == 0f ? Vector2.Zero : new Vector2(
            (Mathf.PerlinNoise(_noiseTime, noiseSeed) - 0.5f) * 2f * amp,
            (Mathf.PerlinNoise(noiseSeed + 31.7f, _noiseTime) - 0.5f) * 2f * amp);

        var cam = targetCamera != null ? targetCamera.transform : transform;
        cam.position = new Vector3(_followPos + ShakeOffset, cam.position.Z);
        if (targetCamera != null) targetCamera.orthographicSize = orthographicSize;
    }
}
