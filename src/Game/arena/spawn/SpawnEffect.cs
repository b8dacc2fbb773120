using Engine;

namespace Game;

/// <summary>The warning marker shown at a spawn point: it blinks faster and faster.</summary>
public class SpawnEffect : Behaviour
{
    public SpriteRenderer _renderer;
    public float 闪烁速度;
    public float 增速 = 6f;
    readonly MaterialPropertyBlock _block = new();

    protected override void Awake() => _renderer ??= GetComponent<SpriteRenderer>();

    protected override void OnEnable() => 闪烁速度 = 0f;

    protected override void LateUpdate()
    {
        闪烁速度 += 增速 * Time.fixedDeltaTime;
        if (_renderer == null) return;
        _block.SetFloat(Shader.Speed, 闪烁速度);
        _renderer.SetPropertyBlock(_block);
    }
}
