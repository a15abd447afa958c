/*
 * Suspends an AI by pausing or stopping its controllers, and resumes it through the shared Thaw.
 * Two independent states exist: isFreeze, set by Freeze or FreezePVP and cleared by UnFreeze, and
 * isFreezeOnLastArrow for the last shot. Each flag makes a repeated call do nothing, but neither
 * path checks the other's flag.
 */
using Game.Monster.AI;

namespace FrameWork;

// Holding still for pauses and for the last shot.
public partial class AIBase
{
    /// <summary>
    /// The base IgnorePuppetDead also reads this, so an AI killed while frozen does not fall as a
    /// ragdoll.
    /// </summary>
    public bool isFreeze;
    public bool isFreezeOnLastArrow;

    public virtual void Freeze()
    {
        if (isFreeze)
            return;
        AiCtrl?.BehavCtrl?.PauseBehavior();
        AiCtrl?.AnimCtrl?.Pause();
        AiCtrl?.MoveCtrl?.FreezePauseMove();
        HoldIntentions();
        isFreeze = true;
    }

    /// <summary>For the end of an arena round: the tree is gone for good.</summary>
    public virtual void FreezePVP()
    {
        if (isFreeze)
            return;
        AiCtrl?.BehavCtrl?.RemoveBehavior();
        AiCtrl?.AnimCtrl?.DisableAnimCtrl();
        AiCtrl?.MoveCtrl?.FreezePauseMove();
        HoldIntentions();
        isFreeze = true;
    }

    public virtual void UnFreeze()
    {
        if (!isFreeze)
            return;
        Thaw();
        if (!AiInfo.isInVehicle)
            AiCtrl?.MoveCtrl?.FreezeResumeMove();
        AiCtrl?.FightingCtrl?.UnPause();
        isFreeze = false;
    }

    public virtual void FreezeOnLastArrow()
    {
        if (isFreezeOnLastArrow)
            return;
        // Goes by predicted health: with hp 1 and preHP 0 a fatal shot is still in flight, so the
        // tree is stopped rather than paused.
        var isDoomed = preHP <= 0;
        if (isDoomed)
            AiCtrl?.BehavCtrl?.StopBehavior();
        else
            AiCtrl?.BehavCtrl?.PauseBehavior();
        AiCtrl?.AnimCtrl?.Pause();
        if (isDoomed || isDead)
            AiCtrl?.MoveCtrl?.DisableNavMesh();
        else
            AiCtrl?.MoveCtrl?.PauseMove();
        HoldIntentions();
        isFreezeOnLastArrow = true;
    }

    /// <summary>The battle is won by now, so the kill timer stays paused.</summary>
    public virtual void UnFreezeOnAfterLastArrow()
    {
        if (!isFreezeOnLastArrow || this is Car)
            return;
        Thaw();
        if (!isDead)
            AiCtrl?.MoveCtrl?.ResumeMove();
        isFreezeOnLastArrow = false;
    }

    private void HoldIntentions()
    {
        AiCtrl?.FightingCtrl?.Pause();
        AiCtrl?.InteractCtrl?.Pause();
    }

    /// <summary>
    /// Leaves out FightingCtrl, which HoldIntentions paused; UnFreeze resumes it separately.
    /// </summary>
    private void Thaw()
    {
        AiCtrl?.BehavCtrl?.ContinueBehavior();
        AiCtrl?.AnimCtrl?.Resume();
        AiCtrl?.InteractCtrl?.UnPause();
    }
}
