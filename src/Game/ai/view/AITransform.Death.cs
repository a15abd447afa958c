/*
 * Carries a character from the killing blow to a settled ragdoll, and an arena bot back again. Die
 * swaps the back item, starts the Wait routine if the ragdoll may be used, and sends the death
 * events. Wait picks one of three endings: Stiffen without a struck part, FlyUp for a body that is
 * thrown up, or Fall, which pushes the ragdoll, waits for it to rest, bleeds and settles it.
 * Rebirth undoes this by stowing the ragdoll and stopping the routine kept in dieCoroutine.
 */
using FrameWork.AIDieWay;
using FrameWork.Art;
using Game.Monster.AI;
using Windage.Engine.Animation;
using Windage.Engine.Navigation;
using Waits = Windage.Engine.Wait;

namespace FrameWork;

// The fall, the pool of blood, and the way back to life.
public partial class AITransform
{
    private const float DeadMuscleWeight = 0.03f;
    private const float DeadMuscleDamper = 15;
    private const float UnpinStrength = 5;
    private const int RailGunId = 160103;
    /// <summary>
    /// Below this speed of the first muscle, a falling body counts as at rest.
    /// </summary>
    private const float RestingSpeed = 2;
    /// <summary>
    /// Seconds of game time that Fall waits at most for the body to come to rest.
    /// </summary>
    private const float LongestFall = 10;
    private const float VoiceDelay = 0.1f;
    private const float VoiceDistance = 100;
    private static readonly LayerMask BloodLayers = LayerMask.Of(Layers.Default, Layers.Building, Layers.Ground);

    private Routine? dieCoroutine;

    // At death the animated item on its back gives way to a still one.
    public Animator? backAnimator;
    public SceneObject? BackAcc;

    /// <summary>Whether death throws the body up.</summary>
    public bool DeathBlowFly;

    /// <summary>A scripted way of dying that comes before the fall.</summary>
    [RuntimeOnly]
    public AIDieWayBase? aiDieWay;

    [RuntimeOnly]
    public EffectPlay? bloodEffect;

    /// <summary>Whether an arrow that kills it slows the battle.</summary>
    public virtual bool freezeEnvironmentOneDie { get; set; } = true;

    public virtual void Die(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity, bool haveDelay)
    {
        // Both items must exist; with only one of them, nothing is switched and the back keeps its
        // look.
        if (backAnimator is not null && BackAcc is not null)
        {
            backAnimator.Owner.SetActive(false);
            BackAcc.SetActive(true);
        }
        // The two flags must be equal, so changeIgnorePuppetDead inverts the character's own rule.
        // If IgnorePuppetDead() is false, a false flag runs the sequence and a true one just hides
        // the ragdoll.
        if (Puppet is not null && Owner.IsActive && parent.IgnorePuppetDead() == parent.changeIgnorePuppetDead)
            dieCoroutine = StartRoutine(Wait(hitPartcal, attacker, velocity, haveDelay));
        else
            Puppet?.Owner.SetActive(false);
        if (parent.AiInfo.isDieSendEvent)
            parent.AiInfo.dieEvent?.ForEach(pointEvent => pointEvent.DoAction(parent));
        CloseShadow();
        if (AIBattle.IsStory)
            Own(Schedule.After(VoiceDelay, PlayDieAudio));
        EventCenter.Dispatch(ConstKey.Event_Ai_Remove_Icon, parent);
    }

    /// <summary>The death sequence.</summary>
    public virtual IEnumerator Wait(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity, bool haveDelay)
    {
        // A scripted death plays to its end before anything below, the ragdoll included.
        if (aiDieWay is not null)
            yield return aiDieWay.OnDie();
        yield return null;
        // A death without a struck part falls back on humanBody; only when that is null too does
        // the body stiffen.
        if ((hitPartcal ?? humanBody) is not { } struck)
        {
            yield return Stiffen();
            yield break;
        }
        // A frozen character stops here: it does not go limp, and this routine never reaches
        // AfterDie.
        if (parent.isFreeze)
            yield break;
        if (freezeEnvironmentOneDie && attacker is ArrowBase)
            SlowTheBattle();
        Get<NavAgent>()?.IsEnabled = false;
        foreach (var follower in GetAllInChildren<UpdateBonesRotation>())
            follower.IsEnabled = true;

        // May be null if what was struck is not a human part. Fall then still goes limp, but ends
        // before the push, the blood and AfterDie.
        var part = struck as HumanParticalBase;
        yield return DeathBlowFly ? FlyUp(part, velocity) : Fall(part, velocity, haveDelay);
    }

    public virtual void AfterDie() => parent.AiCtrl?.ClearCtrls();

    public virtual void PlayDieAudio()
    {
        // Animals, vehicles and characters with a scripted death get no voice from here. Types
        // outside the switch yield null, which PlayVoice skips.
        if (parent is AnimalAttacker or VehicleBase || aiDieWay is not null || this is VehicleTransform)
            return;
        PlayVoice(
            AiTransformType switch
            {
                AITransformType.Man => "nansi" + Rng.Range(1, 4),
                AITransformType.Lady => "nvsi1",
                AITransformType.FlyZerg => "ZergBoom",
                AITransformType.Monster => "ZergDie",
                _ => null,
            }
        );
    }

    /// <summary>Stands an arena bot up again.</summary>
    public virtual void Rebirth()
    {
        Get<Rigidbody>()?.Remove();
        StowRagdoll();
        foreach (var arrow in GetAllInChildren<IArrow>())
            arrow.Container?.ReturnArrow(arrow);
        bloodEffect?.Recover();
        bloodEffect = null;
        Remove();
        OpenShadow();
    }

    /// <summary>Stops a falling body where it is.</summary>
    public void FreeAiPuppet() => Puppet?.Mode = RagdollMode.Kinematic;

    /// <summary>Ends the death sequence; the component stays.</summary>
    public new virtual void Remove()
    {
        // Cuts the sequence wherever it stands, so a blood pool or AfterDie still to come does not
        // reach a revived bot.
        dieCoroutine?.Stop();
        dieCoroutine = null;
    }

    protected void PlayVoice(string? voice)
    {
        if (!string.IsNullOrEmpty(voice))
            AudioManager.Instance.PlayAt(
                EAudioChannel.Effect,
                EAudioLayer.UI_Effect,
                Transform,
                voice,
                distance: VoiceDistance
            );
    }

    /// <summary>How hard the killing blow throws the body, per unit of its velocity.</summary>
    protected virtual float DeathPush() => PushForce();

    private static float PushForce()
    {
        var force = 70f;
        if (AIBattle.IsStory && AIBattle.Story is { IsLastArrow: true } story)
            force = story.lastBulltIndex is 0 or 2 or 3 ? 60 : 400;
        // Tested last, so this weapon overrides the story's last-arrow force: 400 becomes 200, and
        // a DeathThrowScale of 0.5 then makes it 100.
        if (CultivateSystem.Instance.weaponSystem.currentWeapon.weaponID == RailGunId)
            force = 200;
        return force * AIBattle.Rules.DeathThrowScale;
    }

    private static void SlowTheBattle() =>
        BattleController
            .Instance.GetCtrl<BattleTimerCtrl>()
            ?.FreezeEnvironment(
                AIBattle.PlayerRole?.weapon is HandCrossbow ? 0.9f : 0.1f,
                0,
                true,
                GamePlay.Instance.GameCurve.aiDeadCurve,
                1,
                null
            );

    private void StowRagdoll()
    {
        if (Puppet is null)
            return;
        (Puppet.Mode, Puppet.State, Puppet.IsEnabled) = (RagdollMode.Kinematic, RagdollState.Alive, true);
        (Puppet.DeadMuscleWeight, Puppet.DeadMuscleDamper) = (DeadMuscleWeight, DeadMuscleDamper);
        // The ragdoll stays inactive until GoLimp wakes it, while the character's Colliders take
        // hits again.
        Puppet.Owner.SetActive(false);
        SwitchColliders(on: true);
    }

    private void SwitchColliders(bool on)
    {
        foreach (var collider in Colliders)
            collider.IsEnabled = on;
    }

    /// <summary>
    /// Counterpart of StowRagdoll: the ragdoll is activated and the character's Colliders are
    /// switched off, so that the two do not act at once.
    /// </summary>
    private void GoLimp()
    {
        if (Puppet is null)
            return;
        Puppet.Owner.SetActive(true);
        SwitchColliders(on: false);
        (Puppet.Mode, Puppet.State) = (RagdollMode.Active, RagdollState.Dead);
        // The fallen body is what others will see, and it did not exist when the AI was tagged.
        Util.SetTag(Puppet, Owner.Tag, includChild: true);
    }

    /// <summary>
    /// An ending without push or blood: the ragdoll is held kinematic for a second, then frozen and
    /// disabled. Arena bots keep their animation controller for the next life.
    /// </summary>
    private IEnumerator Stiffen()
    {
        if (parent is not PVPAttacker)
            parent.AiCtrl?.AnimCtrl?.DisableAnimCtrl();
        Puppet?.Mode = RagdollMode.Kinematic;
        Puppet?.State = RagdollState.Dead;
        yield return Waits.Seconds(1);
        Puppet?.State = RagdollState.Frozen;
        Puppet?.Mode = RagdollMode.Disabled;
    }

    /// <summary>
    /// Lifts the body by one unit before it goes limp, and sets the velocity only at the end of
    /// that frame, once the ragdoll is active. Unlike Fall, it neither bleeds nor calls AfterDie.
    /// </summary>
    private IEnumerator FlyUp(HumanParticalBase? part, Vector3 velocity)
    {
        Transform.Position += Vector3.Up;
        GoLimp();
        yield return Waits.EndOfFrame;
        part?.ForceRigidbody?.Velocity = velocity.Flat() * 0.5f;
    }

    private IEnumerator Fall(HumanParticalBase? part, Vector3 velocity, bool haveDelay)
    {
        // Holds the body upright for as long as the last-arrow freeze lasts.
        while (parent.isFreezeOnLastArrow)
            yield return null;
        yield return null;
        GoLimp();
        if (part is null)
            yield break;
        var place = part.Transform;
        var scatter = new Vector3(Rng.Range(-1, 1), Rng.Range(-1, 1), Rng.Range(-1, 1));
        // The push grows with the blow: a velocity of length 2 at a DeathPush of 70 gives 140. The
        // random scatter moves the point of impact, so equal shots can turn bodies differently.
        Puppet?.MuscleOf(place).Hit(UnpinStrength, velocity * DeathPush(), place.Position + scatter);
        // On the last shot the pause runs in real time, otherwise in game time.
        if (haveDelay)
            yield return AIBattle.IsLastShot ? Waits.RealSeconds(0.2f) : Waits.Seconds(0.2f);

        parent.AiCtrl?.FightingCtrl?.UnRegistRotation();
        if (parent.isFreeze)
            SettleRagdoll();
        yield return Waits.Seconds(2);

        // A body that has left the world never comes to rest.
        var deadline = Time.Elapsed + LongestFall;
        while (
            Puppet is { IsFalling: true }
            && Puppet.Muscles[0].Rigidbody.Velocity.Length() >= RestingSpeed
            && Time.Elapsed < deadline
        )
            yield return null;
        // The position is read only now, so the blood lies where the struck part came to rest, not
        // where it was hit.
        if (AIBattle.ShowsBlood)
            Bleed(place.Position);
        yield return Waits.Seconds(3);
        SettleRagdoll();
        // An arena bot needs its controllers for its next life.
        if (parent is not PVPAttacker)
            AfterDie();
    }

    private void SettleRagdoll()
    {
        // Arena bots keep their ragdoll component enabled.
        if (parent is not PVPAttacker)
            Puppet?.IsEnabled = false;
    }

    private void Bleed(Vector3 wound)
    {
        // Looks 2 units down for a floor. One 0.5 below gets the blood just above its surface; one
        // 3 below is missed, and the blood is placed right under the wound with no collider.
        if (PhysicsQuery.Raycast(new Ray(wound, Vector3.Down), out var floor, 2, BloodLayers))
            parent.PlayBloodEffect(floor.Point + Vector3.Up * 0.001f, floor.Collider);
        else
            parent.PlayBloodEffect(wound + Vector3.Down * 0.01f, null);
    }
}
