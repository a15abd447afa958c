namespace Game.Monster.AI;

/// <summary>
/// The gunman guarded by an orbiting crystal. While the crystal lasts every hit deals nothing; shattering it ends the
/// guard for good and stuns him under slow motion. He counts his shots: the sixth in a row that the player does not
/// answer with a hit kills the player.
/// </summary>
public class Chapter5Boss4 : HumanAttacker
{
    private const string CrystalNode = "ShuiJing";
    private const string StunClip = "Kendo_Blind";
    private const int FatalShot = 5;
    private const float SlowTo = 0.1f;
    private const float SlowToWithCrossbow = 0.9f;
    private const float SlowSeconds = 1;

    /// <summary>Shots fired since he was last hit.</summary>
    public int AttackCount;
    private Routine? stun;

    public Chapter5Boss4(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        OnLoadViewComplete += OnLoadGameObject;
        AttackCount = 0;
    }

    private bool IsGuarded => AiCtrl?.FightingCtrl is { IsDefined: true };

    /// <summary>Counts a shot; the sixth unanswered one kills the player, and the shots after it do not.</summary>
    public override void Attack()
    {
        if (AttackCount++ == FatalShot)
            AIBattle.KillPlayer(this);
    }

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) =>
        IsGuarded ? 0 : base.GetHurtDamage(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        AttackCount = 0;
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    /// <summary>The crystal has shattered: he reels, blinded, while the scene slows.</summary>
    public void OnShuiJingBroken() => stun = StartRoutine(Stun());

    public override void Dispose()
    {
        base.Dispose();
        stun?.Stop();
    }

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        AiCtrl?.FightingCtrl?.IsDefined = true;
        if (aiView.Transform.FindDescendant(CrystalNode)?.Owner is not { } crystal)
            return;
        crystal.SetActive(true);
        crystal.GetInChildren<BossShuiJing>(includeInactive: true)?.owner = this;
    }

    private IEnumerator Stun()
    {
        var length = AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Special, StunClip, blendTime: 0.1f)?.Length ?? 0;
        AiCtrl?.MoveCtrl.PauseMove();
        AiCtrl?.BehavCtrl.PauseBehavior();
        var slowTo = Player.player.role?.weapon is HandCrossbow ? SlowToWithCrossbow : SlowTo;
        BattleController
            .Instance.GetCtrl<BattleTimerCtrl>()
            ?.FreezeEnvironment(slowTo, 0, true, GamePlay.Instance.GameCurve.aiDeadCurve, SlowSeconds);
        EventCenter.Dispatch<IHitObject?, AIBase, IAttackObject?>(ConstKey.Event_AiBeHurt, null, this, null);
        yield return Wait.Seconds(length);
        if (isDead || AiCtrl is null)
            yield break;
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, AiInfo.moveToAttackAnim.Anim, blendTime: 0.1f);
        AiCtrl.MoveCtrl.ResumeMove();
        AiCtrl.BehavCtrl.ContinueBehavior();
    }
}
