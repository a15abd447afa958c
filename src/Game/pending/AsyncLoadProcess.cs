/*
 * Tracks one load step by a flag that SetComplete raises.
 */
namespace FrameWork;

public class AsyncLoadProcess
{
    public bool IsDone { get; set; }

    public void SetComplete() => IsDone = true;
}
