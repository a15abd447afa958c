namespace FrameWork;

/// <summary>Something that loads in parts and says when it has all of them.</summary>
public interface IComplete
{
    bool IsComplete { get; set; }

    void Init();
}
