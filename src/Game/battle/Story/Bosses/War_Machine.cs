using Windage.Engine.Physics;

namespace Game.Monster.AI;

/// <summary>
/// The armoured gunman in the smoke. While he is hidden every shot is blocked. When his tree brings him out, two
/// hits empty his shield; the second clears the smoke and sends him back to where he began, where he stands exposed
/// for a while, and only then do hits cost him health. A lost point, or an exposure that runs out, brings a new smoke
/// grenade and a fresh shield. He fights in two stages, each a tree of its own.
/// </summary>
public class War_Machine : AIBoss
{
    public const int ShieldPoints = 2;
    private const string WalkBackClip = "Boss3_Q_QF";
    private const string ExposedClip = "war_machine_idle";
    private const string GrenadeClip = "Boss4_YWD";

    // How far into the throw the grenade leaves his hand.
    private const float Release = 0.7f;

    // How high the smoke screen hangs over the spot where he begins, wherever a level puts him. It stays there,
    // wherever he goes.
    private static readonly Vector3 SmokeHeight = new(0, 1.5f, 0);

    public bool hide;
    public Vector3 smokePos;
    public SceneObject? smoke,
        smokeEnd,
        rifle,
        sg;
    public int state_ = 1;

    /// <summary>The gun in his right hand: the look's own, or the one that he was given.</summary>
    public SceneObject? Rifle => rifle ?? EnemyWeapon?.Owner;

    private Routine? _exposed;

    public War_Machine(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => maxShield = currentShield = ShieldPoints;

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        rifle = aiView.RightHandPoint?.Find("AI_M16")?.Owner;
        smokePos = aiView.Transform.Position;
        smoke = aiView.Transform.FindDescendant("Yanwu_loop")?.Owner;
        smokeEnd = aiView.Transform.FindDescendant("Yanwu_off")?.Owner;
        foreach (var cloud in new[] { smoke, smokeEnd })
        {
            if (cloud == null)
                continue;
            cloud.Transform.SetParent(null);
            cloud.Transform.Position = smokePos + SmokeHeight;
            AIBattle.Drop(cloud);
        }
        showSmoke();
    }

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => !hide && base.PreChangeHp(part, arrowBase);

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Glow, point, dir);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (hide)
        {
            EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "scoreType_31");
            return;
        }
        AudioController.Instance.PlayOneShot(AudioName.Hit_metal);
        base.Hurt(value, hitPartcal, attacker, velocity);
        currentShield -= 1;
        EventCenter.Dispatch<AIBase, float>(ConstKey.Event_ShieldValueChange, this, currentShield);
        if (isDead)
            return;
        switch (hp, state_, currentShield)
        {
            case (2, _, 1):
                ReturnSmoke(() =>
                {
                    Switch(BehaviorName.Model_War_Machine_FirstStage);
                    StopExposure();
                });
                break;
            case (2, _, 0):
                SmokeEnd();
                ReturnSmoke(() => Expose(BehaviorName.Model_War_Machine_FirstStage));
                break;
            case (1, 1, _):
                SecondStage();
                break;
            case (1, 2, 1):
                ReturnSmoke(() => Switch(BehaviorName.Model_WarMachine_SecondStageAttack2));
                break;
            case (1, 2, 0):
                SmokeEnd();
                ReturnSmoke(() => Expose(BehaviorName.Model_WarMachine_SecondStageAttack1));
                break;
        }
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopExposure();
        Rifle?.SetActive(false);
        smoke?.Destroy();
        smokeEnd?.Destroy();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopExposure();
    }

    public void showSmoke()
    {
        if (!smoke.Exists())
            return;
        smoke.SetActive(true);
        smokeEnd?.SetActive(false);
        hide = true;
    }

    public void SmokeEnd()
    {
        if (!smoke.Exists())
            return;
        smoke.SetActive(false);
        smokeEnd?.SetActive(true);
        hide = false;
    }

    /// <summary>Walks back into the smoke, hidden on the way, and then faces the fight again.</summary>
    public void ReturnSmoke(Action onMoveEnd)
    {
        hide = true;
        AiCtrl.BehavCtrl.StopBehavior();
        AiCtrl.MoveCtrl.StopMove();
        var body = aiView.Transform;
        body.LookAt(smokePos with { Y = body.Position.Y });
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, WalkBackClip)?.Length ?? 0;
        moveTweener?.Kill();
        moveTweener = body.TweenMove(smokePos, length)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (AiCtrl?.FightingCtrl?.Target?.view is { } target)
                    body.LookAt(target.Position with { Y = body.Position.Y });
                onMoveEnd();
            });
    }

    /// <summary>Stands exposed for the record's time, then renews the smoke and the shield.</summary>
    public IEnumerator Exposed(BehaviorName nextBehavior)
    {
        aiView.RightHandPoint?.Owner.SetActive(false);
        hide = false;
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, ExposedClip);
        yield return Wait.Seconds(Util.ToFloat(AiInfo.idleAnim.param3));
        hide = true;
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Special, GrenadeClip)?.Length ?? 0;
        yield return Wait.Seconds(length * Release);
        TrowSmokeGrenade();
        yield return Wait.Seconds(length * (1 - Release));
        showSmoke();
        sg?.SetActive(false);
        RenewShield();
        Switch(nextBehavior);
        aiView.RightHandPoint?.Owner.SetActive(true);
        _exposed = null;
    }

    /// <summary>Drops a smoke grenade from the left hand; the same one serves every throw.</summary>
    public void TrowSmokeGrenade()
    {
        if (aiView.LeftHandPoint is not { } hand)
            return;
        if (sg == null && hand.Find("SmokeGrenade") is { } pattern)
        {
            sg = pattern.Owner.Instantiate();
            AIBattle.Drop(sg);
        }
        if (sg == null)
            return;
        sg.Transform.Position = hand.Position;
        sg.Transform.SetParent(null);
        sg.SetActive(true);
        if (sg.Get<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        sg.Get<CapsuleCollider>()?.IsEnabled = true;
    }

    private void SecondStage()
    {
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Special, GrenadeClip);
        showSmoke();
        aiView.RightHandPoint?.Owner.SetActive(false);
        if (Rifle is { } gun)
        {
            gun.Transform.LocalRotation = Quaternion.Identity;
            gun.SetActive(true);
        }
        RenewShield();
        Switch(BehaviorName.Model_WarMachine_SecondStageAttack1);
        if (_exposed != null)
        {
            aiView.RightHandPoint?.Owner.SetActive(true);
            StopExposure();
        }
        state_ = 2;
    }

    private void Expose(BehaviorName next)
    {
        StopExposure();
        _exposed = StartRoutine(Exposed(next));
    }

    private void RenewShield()
    {
        currentShield = ShieldPoints;
        EventCenter.Dispatch<AIBase, float>(ConstKey.Event_ShieldRelease, this, ShieldPoints);
    }

    private void Switch(BehaviorName tree)
    {
        if (AiCtrl is null)
            return;
        AiCtrl.BehavCtrl.SwitchBT(tree);
        AiCtrl.BehavCtrl.StartBehavior();
    }

    private void StopExposure()
    {
        _exposed?.Stop();
        _exposed = null;
    }
}
