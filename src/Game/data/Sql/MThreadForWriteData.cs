using System.Threading;

namespace FrameWork.Data;

/// <summary>Runs an action on a thread of its own. The table services are not safe to call from it.</summary>
public sealed class MThreadForWriteData(Action action)
{
    public Action action { get; } = action;
    public Thread? thread { get; private set; }

    public void Start()
    {
        thread = new Thread(action.Invoke);
        thread.Start();
    }
}
