namespace FrameWork;

/// <summary>One copy in an <see cref="ObjectPool{T}"/>.</summary>
public sealed class ObjectItem<T>(T obj)
{
    public readonly T Obj = obj;

    /// <summary>Whether it is handed out.</summary>
    public bool isActive { get; set; }
}
