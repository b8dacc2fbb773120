using System.Numerics;
using Engine;

namespace Game;

// Simple forms of the walk and the dash, enough for the frame step; the movement and dash work replaces them.
public partial class Player
{
    public const float DashEnergy = 10f;
    public const string 次元穿梭能量不足 = "次元穿梭能量不足";

    /// <summary>One frame of walking with the movement stick inside the arena square.</summary>
    public virtual void 移动()
    {
        if (_joystick == null || !LevelManager.Instance.LevelStart) return;
        var stick = _joystick.Direction;
        if (stick.LengthSquared() < 1e-10f) return;
        var f = new Vector3(stick.X, stick.Y, 0f);
        float h = CombatHooks.ArenaHalfSize();
        var p = transform.position;
        if ((p.X > h - Radius && f.X > 0f) || (p.X < Radius - h && f.X < 0f)) f.X = 0f;
        if ((p.Y > h - Radius && f.Y > 0f) || (p.Y < Radius - h && f.Y < 0f)) f.Y = 0f;
        float len = f.Length();
        Forward = len < 1e-5f ? Vector3.Zero : f / len;
        float speed = IsRunning ? 角色属性.移动速度 : 10f;
        transform.position = p + Forward * speed * Time.deltaTime;
    }

    /// <summary>Starts a dash: costs energy (not in unlimited fire), half a second of passing through danger.</summary>
    public virtual void 开始次元穿梭()
    {
        if (次元穿梭中) return;
        if (剩余能量值 < DashEnergy)
        {
            PlayerHooks.ShowTips(LanguageManager.GetLanguage(次元穿梭能量不足));
            return;
        }
        if (!UnlimitedFire) 剩余能量值 -= DashEnergy;
        if (次元穿梭音效 != null) CombatHooks.PlaySound(次元穿梭音效);
        次元穿梭中 = true;
        可以次元穿梭 = false;
        DoPlayerSkill(PlayerSkillType.穿梭时触发);
        var target = transform.position + Forward * 角色属性.移动速度;
        Tweens.Vector3(() => transform.position, v => transform.position = v, target, 0.5f, transform).SetEase(Ease.Linear);
        FunctionLibrary.WaitSecondToDo(() =>
        {
            次元穿梭中 = false;
            FunctionLibrary.WaitSecondToDo(() => 可以次元穿梭 = true, 0.1f);
        }, 0.5f);
    }
}
