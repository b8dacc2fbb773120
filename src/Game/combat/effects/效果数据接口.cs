namespace Game;

/// <summary>
/// Per-bullet effect parameters. A bullet record keeps at most one entry per record type and
/// merges a new one into it with the type's own <see cref="Add"/> rule.
/// </summary>
public interface 效果数据接口
{
    /// <summary>This stored record merged with an incoming one of the same type.</summary>
    效果数据接口 Add(效果数据接口 other);
    效果数据接口 Clone();
}
