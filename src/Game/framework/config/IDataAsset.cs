namespace Game;

/// <summary>
/// Marks an authoring-time table or definition. Such objects are shared and read-only at run time:
/// <see cref="FunctionLibrary.DeepCopy{T}"/> hands them back as they are.
/// </summary>
public interface IDataAsset { }
