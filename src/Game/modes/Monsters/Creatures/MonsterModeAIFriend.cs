namespace Game.Monster.AI;

/// <summary>
/// A soldier at a post beside the player, who shoots the creatures that come within his reach. His shots are for
/// show: the creature he aims at dies when his kill timer runs out. While the player holds his post he is hidden.
/// </summary>
public class MonsterModeAIFriend : HumanAttacker
{
    /// <summary>How far off he finds creatures, in metres.</summary>
    public float distance = 50;

    /// <summary>Set while the player holds his post: he neither looks for nor keeps a target.</summary>
    public bool isHide;

    public MonsterModeAIFriend(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        if (aiView is MonsterFriendTransform { dieClip: { } clip })
            AiCtrl?.AnimCtrl?.PlayAnim(clip, replace: true, blendTime: 0.1f);
    }
}
