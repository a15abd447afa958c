namespace FrameWork;

/// <summary>Something carried on the body that comes loose when its bearer dies.</summary>
public interface IThrowable
{
    /// <summary>Whether it is being held in place.</summary>
    bool inContro { get; }

    void ResetItem();
    void Throw(Vector3 force);
    void Throw(AIBase ai, Vector3 force);
}
