namespace FrameWork;

/// <summary>A component that an <see cref="ObjectPool{T}"/> can keep. Every component has the member already.</summary>
public interface IPoolObject
{
    SceneObject Owner { get; }
}
