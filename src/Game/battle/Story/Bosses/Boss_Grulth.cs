namespace Game.Monster.AI;

/// <summary>
/// The pirate captain: his first three hits only light his shield, blue, yellow, then red, each stopping him for
/// the shielding clip; after that he takes the boss's damage like any other.
/// </summary>
public class Boss_Grulth : AIBoss
{
    public const int ShieldPoints = 3;
    private const string ShieldClip = "BOSS_hai_dao_hudun";
    private const string DeathClip = "BOSS_hai_dao_siwang";
    private const string WalkClip = "BOSS_hai_dao_walk";

    // The shield as it looks with three, two and one points left.
    private static readonly string[] ShieldLooks = ["haidao_dun_lan", "haidao_dun_huang", "haidao_dun_hong"];

    private Routine? _shielding;

    public Boss_Grulth(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => maxShield = currentShield = ShieldPoints;

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        var shielded = currentShield > 0;
        if (shielded)
        {
            // The first step runs now, so the shield shown is the one this hit strikes.
            if (_shielding is not { IsDone: false })
                _shielding = StartRoutine(OnHit());
            if (attacker is IArrow arrow)
                arrow.Container?.ReturnArrow(arrow);
            AnnounceHurt(hitPartcal, attacker);
        }
        base.Hurt(value, hitPartcal, attacker, velocity);
        if (shielded)
            OnShieldValueChange(currentShield - 1);
    }

    // The Part's die clip is his fall: without a ragdoll nothing else would bring him down.
    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override bool IgnorePuppetDead() => true;

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, blendTime: 0.1f);

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker)
    {
        if (currentShield <= 0)
            base.PlayHurtBloodEffect(collider, point, dir, attacker);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopShielding();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopShielding();
    }

    private void StopShielding()
    {
        _shielding?.Stop();
        _shielding = null;
    }

    private IEnumerator OnHit()
    {
        var length = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Hit, ShieldClip, blendTime: 0.1f)?.Length ?? 0;
        if (currentShield is >= 1 and <= ShieldPoints && aiView.Exists())
        {
            AudioController.Instance.PlayOneShot(AudioName.haidaotoutoudun);
            aiView.Transform.FindDescendant(ShieldLooks[ShieldPoints - (int)currentShield])?.Owner.SetActive(true);
        }
        AiCtrl.BehavCtrl.PauseBehavior();
        AiCtrl.MoveCtrl.PauseMove();
        yield return Wait.Seconds(length);
        AiCtrl.MoveCtrl.ResumeMove();
        AiCtrl.BehavCtrl.ContinueBehavior();
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, WalkClip, blendTime: 0.1f);
        _shielding = null;
    }
}
