namespace Game.AIBehaviorTree;

/// <summary>Runs the events of one route point in order. Its task steps it, so it stands still with the tree.</summary>
public sealed class PointEventRun(MAction task)
{
    private readonly Queue<PointEvent> _waiting = [];
    private PointEvent? currentPoint;

    public void Begin(List<PointEvent> events)
    {
        _waiting.Clear();
        events.ForEach(_waiting.Enqueue);
    }

    /// <summary>True once all have completed. An event may end the tree, after which no other starts.</summary>
    public bool Step()
    {
        while (
            task.Tree.IsRunning
            && currentPoint is null or { IsComplete: true }
            && !task.AiCtrl.InteractCtrl.IsInteracting
        )
        {
            if (!_waiting.TryDequeue(out var next))
                return true;
            (currentPoint = next).DoAction(task.ActionOwner);
        }
        return false;
    }

    public void Stop()
    {
        _waiting.Clear();
        currentPoint?.Dispose();
        currentPoint = null;
    }
}
