/*
 * Holds a guide at a step until time has passed or an animation is over. Each node runs a
 * coroutine in WhileRunning that ends by calling NodeSuccees, so leaving the guide early disposes
 * the wait and the step does not complete afterwards.
 */
namespace FrameWork.GameGuide;

/// <summary>Waits for some seconds of real time.</summary>
public sealed class GuideNodeWaiting(GuideEntry entry) : GuideNode
{
    public WaitingNodeConfig config { get; } = entry.Config<WaitingNodeConfig>();
    public override bool CanGoOn => true;

    public override void StartNode()
    {
        if (config.tranparent)
            Overlay.TurnMaskTranparent();
        WhileRunning.Run(Waiting());
    }

    private IEnumerator Waiting()
    {
        yield return Wait.RealSeconds((float)config.waitingTime);
        NodeSuccees();
    }
}

/// <summary>Waits for the map's animation of a conquered region, if one is due.</summary>
public sealed class GuideNodeWaitLevelSelectAniClose : GuideNode
{
    public GuideNodeWaitLevelSelectAniClose() => describe = "如果选关界面有动画有等待结束";

    public bool isPlay { get; private set; }

    /// <summary>
    /// A PassGovenMode of 0 or more means an animation is due; a negative value lets StartNode
    /// complete the node at once.
    /// </summary>
    private static bool IsAnimationDue => Player.player.PassGovenMode >= 0;

    public override void StartNode()
    {
        if (IsAnimationDue)
            WhileRunning.Run(WaitAniClose());
        else
            NodeSuccees();
    }

    protected override void Stop()
    {
        base.Stop();
        isPlay = false;
    }

    private IEnumerator WaitAniClose()
    {
        isPlay = true;
        // Yields before testing, so at least one frame passes even if the value turns negative
        // straight away.
        do yield return null;
        while (IsAnimationDue);
        NodeSuccees();
    }
}
