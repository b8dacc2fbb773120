using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The pit at the arena's centre: holds the run's difficulty record, sets its radius from it,
/// draws the player towards the centre, and plays the pad colour ring and the finale.
/// </summary>
public class 深渊 : Behaviour
{
    public float 最大半径 = 40f;
    public float 深渊半径;
    public Material _material;
    public 深渊属性增强 属性增强;

    protected override void Awake()
    {
        LevelManager.Instance.深渊 = this;
        var r = GetComponent<SpriteRenderer>();
        _material = r != null ? r.material : new Material("Pit", Shading.Pit);
        var saved = ArenaHooks.SavedDifficultyRecord();
        设置深渊属性增强(saved ?? ArenaHooks.StaticDifficultyRecord());
    }

    protected override void OnDestroy()
    {
        if (LevelManager.HasInstance && LevelManager.Instance.深渊 == this) LevelManager.Instance.深渊 = null;
    }

    /// <summary>Adds to the run's difficulty record and updates the radius.</summary>
    public void 设置深渊属性增强(深渊属性增强 _深渊属性增强)
    {
        属性增强 = 属性增强 + _深渊属性增强;
        float f = RadiusFraction(属性增强.深渊半径);
        深渊半径 = f * 最大半径;
        var m = _material;
        Tweens.Kill(m);
        Tweens.Float(() => m.GetFloat(Shader.RadiusPercent), v => m.SetFloat(Shader.RadiusPercent, v), f, 1f, m);
    }

    /// <summary>Pit radius as a fraction of the arena's half-size: 30 % at 0, the full half-size at 20000.</summary>
    public static float RadiusFraction(int 深渊半径) => 深渊半径 / 20000f * 0.7f + 0.3f;

    /// <summary>
    /// How far the pit draws a body at <paramref name="position"/> this frame: towards the centre at
    /// a third of <paramref name="moveSpeed"/> while it stands within the pit radius during a running wave.
    /// </summary>
    public static Vector2 PitPull(Vector2 position, float moveSpeed, float dt)
    {
        if (!LevelManager.HasInstance) return Vector2.Zero;
        var pit = LevelManager.Instance.深渊;
        if (pit == null || GameManager.Instance.GameState != GameState.Running) return Vector2.Zero;
        float len = position.Length();
        if (len > pit.深渊半径 || len <= 0.00001f) return Vector2.Zero;
        return -(position / len) * (moveSpeed / 3f) * dt;
    }

    public void ChangeColor(Color newColor, Vector3 position, float endValue, float time)
    {
        var m = _material;
        m.SetColor(Shader.NewColor, newColor);
        m.SetVector(Shader.Pos, new Vector4(position, 0));
        Tweens.Float(() => m.GetFloat(Shader.ChangeRadius), v => m.SetFloat(Shader.ChangeRadius, v), endValue, time, this)
            .SetUnscaled()
            .OnComplete(() => { m.SetColor(Shader.OldColor, newColor); m.SetFloat(Shader.ChangeRadius, 0f); });
    }

    public void 深渊收缩(Color newColor, float time)
    {
        var m = _material;
        m.SetColor(Shader.NewColor, m.GetColor(Shader.OldColor));
        m.SetColor(Shader.OldColor, newColor);
        m.SetVector(Shader.Pos, Vector4.Zero);
        m.SetFloat(Shader.ChangeRadius, 3f);
        Tweens.Float(() => m.GetFloat(Shader.ChangeRadius), v => m.SetFloat(Shader.ChangeRadius, v), 0f, time, this).SetUnscaled();
    }

    /// <summary>The finale: the pit closes, pulses through the node colours, and the action runs 5 s later.</summary>
    public void EndGame(Action callBack)
    {
        var m = _material;
        Tweens.Kill(m);
        Tweens.Float(() => m.GetFloat(Shader.RadiusPercent), v => m.SetFloat(Shader.RadiusPercent, v), 0f, 3f, m);
        GameTask.Run(async () =>
        {
            for (int i = 0; i < 4; i++)
            {
                深渊收缩(FunctionLibrary.GetNodeColorByNodeType((SkillNodeType)i), 0.55f);
                await GameTask.Delay(600);
            }
            深渊收缩(Color.white, 0.6f);
        }, "深渊收缩");
        FunctionLibrary.WaitSecondToDo(callBack, 5f);
    }
}
