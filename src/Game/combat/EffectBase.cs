namespace Game;

/// <summary>
/// Base of the node effects. Effects are authored inside data files and the save, tagged with a
/// type name from <see cref="KnownTypes"/>; one effect object is shared by every bullet of its node.
/// The runner and the effect body live in the other part of this class.
/// </summary>
public partial class EffectBase
{
    public DoEffectStruct 执行结构体;
}
