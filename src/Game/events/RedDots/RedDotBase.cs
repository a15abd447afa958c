namespace FrameWork;

/// <summary>The condition behind one kind of red dot.</summary>
public class RedDotBase
{
    public virtual bool ShowRedPointsOrNot(params object?[] args) => false;
}
