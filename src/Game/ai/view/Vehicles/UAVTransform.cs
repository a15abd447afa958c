namespace FrameWork;

/// <summary>The view of a drone, which only falls silent when it dies; its model does the rest.</summary>
public sealed class UAVTransform : AITransform
{
    public override void Die(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity, bool haveDelay)
    {
        GameDebug.Log("无人机死亡逻辑处理...");
        Get<AutomaticLoopingPlaySoundEffects>()?.Pause();
    }
}
