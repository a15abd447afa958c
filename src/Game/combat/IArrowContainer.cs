namespace FrameWork;

/// <summary>The store that an arrow goes back to.</summary>
public interface IArrowContainer
{
    IRole? owner { get; }

    void RemoveAllArrow();
    void ReturnArrow(IArrow arrow);
}
