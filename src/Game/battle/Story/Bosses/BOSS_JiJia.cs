/*
 * Drives a machine whose defeat depends on which part is hit and not on health lost. Hurt sorts
 * hits by material: each leg sets a flag, both flags start the ShotDown routine, and a head hit
 * goes straight to BeDead. ShotDown halts the behaviour tree and movement, brings the head out,
 * waits, then puts him back in action unless he has died. OnBeforeDie calls Explode, drops the
 * head and stops that routine. Explode can call BeDead on further machines, so one death may run
 * through a group.
 */
using Windage.Engine.Physics;
using Windage.Engine.Tweening;

namespace Game.Monster.AI;

/// <summary>
/// The walking war machine. Its body stops every shot; shooting out both its legs makes it collapse and lift its
/// pilot's head out for a few seconds, and a hit on that head kills it. It blows up as it dies, hurting every
/// enemy and bystander near it and setting off any other machine in reach.
/// </summary>
public class BOSS_JiJia : HumanAttacker
{
    private const string LeftHitClip = "BOSS_JiJia_zuohit";
    private const string RightHitClip = "BOSS_JiJia_youhit";
    private const string SlumpClip = "JiJia_TanHuan1";
    private const string SlumpedClip = "JiJia_ThanHan2";
    private const string RecoverClip = "JiJia_TanHua3";
    private const string DeathClip = "JiJia_BaoZha";
    private const float HeadOutSeconds = 5;
    private const float HeadUp = 1.16f;
    private const float HeadDown = 0.57f;
    private const float BlastDamage = 200;
    private const float BlastPush = 10;
    private static readonly Vector3 HeadFallPush = new(0, 0, 5);

    // Its switchable parts, by their place in the view's list.
    private const int LeftLeg = 0,
        RightLeg = 1,
        Slumped = 2,
        Dying = 3,
        FirstBlast = 4,
        LastBlast = 7;
    private static readonly int[] LeftLegBroken = [8, 9];
    private static readonly int[] RightLegBroken = [10, 11];

    public int pathIndex;
    public bool isMove;
    public int moveNumber;
    public bool isShotDown;

    /// <summary>
    /// Cleared by the end of the routine and by death; Hurt starts another collapse when it is null
    /// or done.
    /// </summary>
    private Routine? _shotDown;
    private float DamageRadius;
    /// <summary>
    /// Legs hit since the last collapse began. ShotDown clears both, so the next one needs the pair
    /// again: a left hit sets one flag, a second left hit changes nothing, and a right hit
    /// completes it.
    /// </summary>
    private bool leftLegDamage,
        rightLegDamage;

    public BOSS_JiJia(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => (leftLegDamage, rightLegDamage) = (false, false);

    public bool exploded { get; private set; }

    public override float getDamage => 0;

    public override bool IgnorePuppetDead() => true;

    /// <summary>
    /// Health plays no part in his hits: the damage is zero, PreChangeHp refuses the change, and
    /// Hurt does not call the base version.
    /// </summary>
    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) => 0;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_jijiaguai, point, dir);

    private bool IsEnemy => AiInfo.aiType == AIType.Enemy;

    /// <summary>
    /// An index past the end of the list is passed over, so a view with fewer parts raises no error
    /// here.
    /// </summary>
    private void Show(int index, bool shown)
    {
        if (index < aiView.needHideObj.Count)
            aiView.needHideObj[index].SetActive(shown);
    }

    private void Show(IEnumerable<int> indices, bool shown)
    {
        foreach (var index in indices)
            Show(index, shown);
    }

    private SceneObject? PilotHead => aiView.humanHead?.Owner;

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        DamageRadius = Util.ToFloat(AiInfo.attackAnim.param1);
        // Hurt switches to the attack tree just from Sleep or Patrol, so starting in Sleep lets
        // the first hit rouse him.
        state = AIState.Sleep;
        // A machine that is not an enemy begins with both these legs hidden, and ShotDown does not
        // bring them back for it.
        Show(LeftLeg, IsEnemy);
        Show(RightLeg, IsEnemy);
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        AudioController.Instance.PlayOneShot(AudioName.Hit_metal);
        if (state is AIState.Sleep or AIState.Patrol)
            AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_JiJia_Attack);
        // A hit with no part, such as the one Explode deals, goes no further than the sound and
        // the rousing. This is why Explode has to call BeDead on machines as well as Hurt.
        if (hitPartcal is null)
            return;
        switch (hitPartcal.hitMaterial)
        {
            case HitMaterial.LegL:
                leftLegDamage = true;
                Show(LeftLeg, false);
                Show(LeftLegBroken, true);
                AiCtrl.AnimCtrl.ReplacePlayAnim(AIAnimType.Hit, LeftHitClip);
                break;
            case HitMaterial.LegR:
                rightLegDamage = true;
                Show(RightLeg, false);
                Show(RightLegBroken, true);
                AiCtrl.AnimCtrl.ReplacePlayAnim(AIAnimType.Hit, RightHitClip);
                break;
            case HitMaterial.Head:
                // The amount of damage is not looked at, so one head hit is enough. Returning here
                // keeps the leg check below from starting a collapse on a dead machine.
                BeDead(hitPartcal, attacker, velocity);
                return;
            // Without the talent a body shot is reported as blocked. With it no case matches, and
            // the code goes on to the leg check.
            case HitMaterial.Body when !Player.player.talent.CheckTalent(TalentName.BrokenArrow):
                EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "scoreType_31");
                EventCenter.Dispatch(ConstKey.Event_AiBeHurt, hitPartcal, (AIBase)this, attacker);
                return;
        }
        if (leftLegDamage && rightLegDamage && _shotDown is not { IsDone: false })
            _shotDown = StartRoutine(ShotDown());
    }

    /// <summary>
    /// Runs for the slump clip, 5 seconds, then the recovery clip: clips of 2 and 3 seconds make 10
    /// in all.
    /// </summary>
    private IEnumerator ShotDown()
    {
        moveNumber = 0;
        AiCtrl.BehavCtrl.StopBehavior();
        AiCtrl.MoveCtrl.StopMove();
        AiCtrl.FightingCtrl?.OnTargetChanged();
        isShotDown = true;
        PilotHead?.SetActive(true);
        Show(Slumped, true);
        AiCtrl.AnimCtrl.SetLayerWeight(1, 1);
        var slump = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Hit, SlumpClip)?.Length ?? 0;
        PilotHead?.Transform.TweenLocalMoveY(HeadUp, 1);
        Show(LeftLeg, false);
        Show(RightLeg, false);
        (leftLegDamage, rightLegDamage) = (false, false);
        yield return Wait.Seconds(slump);

        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Hit, SlumpedClip);
        yield return Wait.Seconds(HeadOutSeconds);

        var rise = 0f;
        // Death during the wait skips the recovery, so the legs stay hidden and the tree is not
        // started again.
        if (!isDead)
        {
            rise = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Hit, RecoverClip)?.Length ?? 0;
            // The head vanishes at once and is lowered while hidden, ready to rise again at the
            // next collapse.
            PilotHead?.SetActive(false);
            PilotHead?.Transform.TweenLocalMoveY(HeadDown, rise);
            if (IsEnemy)
            {
                Show(LeftLeg, true);
                Show(RightLeg, true);
                Show(LeftLegBroken, false);
                Show(RightLegBroken, false);
                Show(Slumped, false);
            }
        }
        yield return Wait.Seconds(isDead ? 0 : rise);

        if (!isDead)
        {
            AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_JiJia_Attack);
            AiCtrl.MoveCtrl.ResumeMove();
            AiCtrl.BehavCtrl.ContinueBehavior();
            isShotDown = false;
        }
        _shotDown = null;
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        if (!aiView.Exists())
            return;
        Show(LeftLeg, false);
        Show(RightLeg, false);
        PilotHead?.SetActive(false);
    }

    public override void Freeze()
    {
        // With no behaviour tree, or a stopped one, the request to freeze is ignored.
        if (AiCtrl?.BehavCtrl.BtInfo is { CurrentState: not BehaviorState.STOP })
            base.Freeze();
    }

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, blendTime: 0.1f);
        Show(Dying, true);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        AiCtrl.MoveCtrl.StopMove();
        (aiView.RightHandPoint, aiView.LeftHandPoint) = (null, null);
        Explode();
        DropPilotHead();
        // Without this, a death during the slump would still play the slumped clip, as that step
        // does not test isDead.
        _shotDown?.Stop();
        _shotDown = null;
    }

    private void DropPilotHead()
    {
        if (aiView.humanHead is not { } part || !part.Exists())
            return;
        var head = part.Owner;
        head.SetActive(true);
        // Cut loose from the body so that it falls by itself and no longer follows the machine.
        head.Transform.SetParent(null);
        part.IsEnabled = false;
        var body = head.Get<Rigidbody>() ?? head.Add(new Rigidbody());
        // A kinematic body does not answer to forces, so this is cleared before the push.
        body.IsKinematic = false;
        body.AddForce(HeadFallPush);
        AIBattle.Drop(head);
    }

    /// <summary>Blows up: hurts every enemy and bystander in reach, and sets off every other machine among them.</summary>
    public virtual void Explode()
    {
        // Set before anyone else is touched. If one machine sets off a second, the second's blast
        // finds the first already exploded and does not call BeDead on it again.
        exploded = true;
        AudioController.Instance.PlayOneShot(AudioName.jijiabaozha, AudioType.Effect);
        for (var index = FirstBlast; index <= LastBlast; index++)
            Show(index, true);
        EventCenter.Dispatch(ConstKey.Event_PropsBroken);
        if (AIBattle.Registry is not { } registry)
            return;
        var here = aiView.Transform.Position;
        // The edge counts as in reach: with a radius of 5, an enemy exactly 5 away is hit and one
        // at 5.1 is not.
        var near = registry.GetAiList(ai =>
            ai != this
            && ai.AiInfo.aiType is AIType.Enemy or AIType.Neutral
            && ai.aiView.Exists()
            && Vector3.Distance(ai.aiView.Transform.Position, here) <= DamageRadius
        );
        foreach (var ai in near)
        {
            // The list was taken before the damage, and a machine set off earlier in the loop may
            // since have killed others in it.
            if (ai.isDead)
                continue;
            var away = ai.aiView.Transform.Position - here;
            // The push has length 10 whatever the distance: an offset of (3, 0, 4) gives (6, 0,
            // 8). At zero distance there is no direction and normalizing would give NaN, so the
            // push is zero.
            var push = away.Length() > 0 ? Vector3.Normalize(away) * BlastPush : Vector3.Zero;
            ai.Hurt(BlastDamage, null, null, push, default(RayHit));
            if (ai is BOSS_JiJia { exploded: false, isDead: false } other && other.AiInfo.UID != AiInfo.UID)
                other.BeDead();
        }
        // The list goes back to the pool here, so nothing may hold on to it afterwards.
        ListPool<AIBase>.Release(near);
    }

    public override void Dispose()
    {
        base.Dispose();
        _shotDown?.Stop();
        _shotDown = null;
    }
}
