/*
 * Ties a soldier's shield, movement and remains to the hits he takes. Once the view has loaded,
 * OnLoadGameObject looks up the smoke and shield nodes in it. The first armour hit in Hurt starts
 * BreakShield, which halts him, hides the shield and sends him on at running speed. At death
 * OnBeforeDie starts the dissolve, then BeDead stops any shield break, drops the shield and
 * schedules the removal of the remains.
 */
namespace Game.Monster.AI;

/// <summary>
/// An undead soldier who arrives in smoke. The melee ones carry a shield that takes one hit and breaks, after which
/// they run at the player; the bowmen shoot with <see cref="Game.AIBehaviorTree.VrakeBowAttack"/>.
/// </summary>
public class VrakeSoldiers : HumanAttacker
{
    private const string ShieldNode = "gong/dvrake_dun";
    private const string ShieldBurstNode = "gong/Exp_YBdun";
    private const string BreakClip = "vrake_hit";
    private const string BareWalkClip = "vrake_walkwudun";
    /// <summary>
    /// Matches the 0.2 second delay plus the 5 seconds that UndeadLook takes to dissolve a body; a
    /// shorter time would remove him before he has burnt away.
    /// </summary>
    private const float RemainsSeconds = 5.2f;
    private const float HazeDelay = 0.2f;

    /// <summary>
    /// Also marks the shield as used up: it stays set after BreakShield has finished, and only
    /// StopShieldBreak clears it.
    /// </summary>
    private Routine? shieldBreak;
    public SceneObject? particle;
    public SceneObject? shield;
    public SceneObject? shieldEff;

    public VrakeSoldiers(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        // Follows the attacker's kind, not whether a shield node is found in the view.
        HasShield = aiInfo.isMeleeAttacker;
        OnLoadViewComplete += OnLoadGameObject;
    }

    public bool HasShield { get; set; }

    // The shield is struck, not the soldier: no shot at it is ever fatal.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        part != HitMaterial.Armor && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // The first armour hit is announced but returns before base.Hurt, so its value is not
        // taken from him. Later armour hits find shieldBreak set and go on to base.Hurt.
        if (hitPartcal?.hitMaterial == HitMaterial.Armor)
        {
            AnnounceHurt(hitPartcal, attacker);
            if (shieldBreak is null)
            {
                shieldBreak = StartRoutine(BreakShield());
                return;
            }
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        preHP = hp;
    }

    // Dust, not blood, and nothing left lying.
    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Mummy, point, dir);

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        if (!aiView.Exists())
            return;
        aiView.HideObj();
        UndeadLook.Dissipate(aiView, HazeDelay);
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        StopShieldBreak();
        HideWeapon();
        if (aiView.Exists())
            aiView.Owner.Destroy(RemainsSeconds);
        // HideWeapon has moved the shield out of the body, so destroying the body does not take it
        // along.
        if (shield.Exists())
            shield.Destroy(RemainsSeconds);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Back to the constructor's value; with shieldBreak cleared as well, the next armour hit
        // would break a shield again.
        HasShield = AiInfo.isMeleeAttacker;
        StopShieldBreak();
    }

    /// <summary>Lets go of the weapon and drops the shield to the ground.</summary>
    public void HideWeapon()
    {
        if (aiView.Exists() && aiView.WeaponPoint is { Children: [var held, ..] })
            held.Owner.SetActive(false);
        if (!shield.Exists())
            return;
        // Placed at the left hand before it is let go, so it falls from there.
        if (aiView.Exists() && aiView.LeftHandPoint is { } hand)
            shield.Transform.Position = hand.Position;
        shield.Transform.SetParent(AIBattle.Root);
        var body = shield.GetOrAdd<Rigidbody>();
        (body.IsKinematic, body.UseGravity, body.Constraints) = (false, true, BodyConstraints.None);
        // The sphere collider gives way to the box for the shield lying loose.
        if (shield.Get<SphereCollider>() is { } round)
            round.IsEnabled = false;
        if (shield.Get<BoxCollider>() is { } flat)
            flat.IsEnabled = true;
    }

    private void OnLoadGameObject()
    {
        // Unsubscribes itself, so it runs for the first load only.
        OnLoadViewComplete -= OnLoadGameObject;
        particle = aiView.Transform.FindDescendant(UndeadLook.Smoke)?.Owner;
        if (AiInfo.isBeSummoner)
        {
            UndeadLook.PuffSmoke(particle);
            AudioController.Instance.PlayOneShot(AudioName.Vrake_Show);
        }
        // Without a shield node both fields stay null, which the methods using them allow for.
        if (aiView.GetChestPoint().Find(ShieldNode) is { } carried)
        {
            shield = carried.Owner;
            shieldEff = aiView.GetChestPoint().Find(ShieldBurstNode)?.Owner;
        }
    }

    private IEnumerator BreakShield()
    {
        // Both pauses are lifted at the end of this routine, unless he has died or lost his
        // controller by then.
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        // A missing clip counts as zero length, so he recovers without a wait.
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Hit, BreakClip, blendTime: 0.1f)?.Length ?? 0;
        shield?.SetActive(false);
        if (shieldEff.Exists())
        {
            // Moved out of the body before it is shown, so the burst stays where the shield broke.
            shieldEff.Transform.SetParent(AIBattle.Root);
            shieldEff.SetActive(true);
            AIBattle.Drop(shieldEff);
        }
        AudioController.Instance.PlayOneShot(AudioName.Vrake_ShieldBroken);
        yield return Wait.RealSeconds(length);
        HasShield = false;
        // Checked again because he may have been killed during the wait; a dead soldier must not
        // be set walking.
        if (isDead || AiCtrl is null)
            yield break;
        AiCtrl.MoveCtrl.ResumeMove();
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, BareWalkClip, blendTime: 0.1f);
        AiCtrl.MoveCtrl.SetSpeed(AiInfo.runSpeed);
        AiCtrl.BehavCtrl.ContinueBehavior();
    }

    private void StopShieldBreak()
    {
        shieldBreak?.Stop();
        shieldBreak = null;
    }
}
