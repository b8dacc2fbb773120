using Engine;

namespace Game;

/// <summary>One wave entry: wait <see cref="StartTime"/>, then <see cref="Num"/> ticks <see cref="DeltaTime"/> apart, each releasing a batch of <see cref="Enemy"/>.</summary>
public struct SpawnEnemyStruct
{
    public float StartTime;
    public float DeltaTime;
    public int Num;
    public Template Enemy;
}
