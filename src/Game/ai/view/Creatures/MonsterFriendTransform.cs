using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The view of a soldier who fights monsters beside the player.</summary>
public sealed class MonsterFriendTransform : AITransform
{
    public AnimationClip? dieClip,
        fireClip,
        reloadClip,
        idleClip;
    public AIWeapon? weapon;
}
