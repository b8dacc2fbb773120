namespace Game;

/// <summary>How a buff ends: a permanent buff never expires by time, a timed one when its time runs out.</summary>
public enum BuffType
{
    永久 = 0,
    计时 = 1,
}
