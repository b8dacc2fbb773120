using System.Numerics;
using Engine;
using Game.Tests.Framework;

namespace Game.Tests.Combat;

/// <summary>A character that keeps its health and dies at zero, as the player and enemies do.</summary>
public class TestCharacter : CharacterBase
{
    public int Health = 100;
    public readonly List<(int atk, bool crit, int contextCount)> Hits = new();
    public int DeadCalls;

    public override void BeAttacked(int atk, bool bBaoJi, List<object> objects)
    {
        if (bDead) return;
        atk = ApplyBeAttackCallBack(atk, objects);
        Hits.Add((atk, bBaoJi, objects?.Count ?? -1));
        Health -= atk;
        if (Health <= 0) { bDead = true; Dead(); }
    }

    public override void Dead()
    {
        DeadCalls++;
        base.Dead();
    }
}

public sealed class FakeMover : IEnemyMover
{
    public readonly List<float> Speeds = new();
    public void SetSpeed(float percent) => Speeds.Add(percent);
}

/// <summary>An enemy stand-in: what the buffs reach on an enemy.</summary>
public sealed class TestEnemy : TestCharacter, IEnemyBuffTarget
{
    public bool Boss;
    public FakeMover Mover = new();
    public float Radius = 0.8f;
    public bool bBoss => Boss;
    public bool bCanSkill => !bFrozen;
    public bool bFrozen { get; set; }
    public IEnemyMover MoveBase => Mover;
    public float ColliderRadius => Radius;
}

/// <summary>A fresh world with the combat templates registered and a probe for pooled objects.</summary>
public abstract class CombatFixture : FrameworkFixture
{
    protected CombatFixture()
    {
        CombatTemplates.Register();
        CombatSound.Reset();
        MainCamera.Instance = null;
    }

    protected T Spawn<T>(string name = "character", Vector3 position = default) where T : CharacterBase, new()
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<T>();
        c.characterType = typeof(IEnemyBuffTarget).IsAssignableFrom(typeof(T)) ? CharacterType.Enemy : CharacterType.Player;
        return c;
    }

    /// <summary>Objects of that key waiting in the pool.</summary>
    protected int Waiting(string key) => PoolManager.Instance.Pool.TryGetValue(key, out var l) ? l.Count : 0;

    /// <summary>Active pooled objects of that key in the pool root.</summary>
    protected List<GameObject> Live(string key) => PoolProbe.Live(key);

    protected void Frames(int n, float dt) => World.StepFrames(n, dt);
}
