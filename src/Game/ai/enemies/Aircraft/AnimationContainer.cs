namespace Game.Monster.AI;

/// <summary>A set piece: it stands in the first pose of its patrol clip, and plays the clip when the mission starts.</summary>
public class AnimationContainer(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    private const float Blend = 0.2f;

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        if (AiCtrl.AnimCtrl is { animator: { } animator } clips)
            clips.GetAnimClipNew(AiInfo.patrolAnim?.Anim)?.Sample(animator.Owner, 0);
        EventCenter.Register(ConstKey.StartTask, OnTaskStart);
    }

    public virtual void OnTaskStart()
    {
        if (AiCtrl?.AnimCtrl?.PlayAnim(AiInfo.patrolAnim?.Anim, replace: false, Blend) is not { } playing)
            return;
        foreach (var (time, eventId) in Cues())
            playing.AddEvent(time, () => EventCenter.Dispatch(eventId));
    }

    // Left to its clip, it would fly on and kill the player with nobody at the controls.
    public override void OnDriverDie(Vector3 obj)
    {
        base.OnDriverDie(obj);
        if (HasLostItsDrivers && BeginWreck())
            aiView.DropCrash();
    }

    public override void Dispose()
    {
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        base.Dispose();
    }

    /// <summary>The events to raise, each at a share of the clip.</summary>
    protected virtual IEnumerable<(float Time, string EventId)> Cues() => [];
}

/// <summary>A jet's attack run: missiles, then guns, then the player's death.</summary>
public class WarPlaneAnimationContainer(AIInfo aiInfo, Transform? parent) : AnimationContainer(aiInfo, parent)
{
    protected override IEnumerable<(float Time, string EventId)> Cues() =>
        [
            (0.09f, ConstKey.Event_FighterFireMissile),
            (0.7f, ConstKey.Event_FighterFireBullet),
            (0.92f, ConstKey.Event_FighterKillPlayer),
        ];
}

/// <summary>A gunship's pass. Its record's parameters are the times at which it opens and ceases fire, in turn.</summary>
public class HeilicopterAnimationContainer(AIInfo aiInfo, Transform? parent) : AnimationContainer(aiInfo, parent)
{
    protected override IEnumerable<(float Time, string EventId)> Cues() =>
        AiInfo.BTParams.Select(
            (time, i) =>
                (Util.ToFloat(time), i % 2 == 0 ? ConstKey.Event_HelicopterFire : ConstKey.Event_HelicopterFireStope)
        );
}
