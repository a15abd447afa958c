namespace Game.Monster.AI;

/// <summary>
/// The swarm's queen: she fights like the rest, shows her health on the boss bar, and at 80, 50 and 20 per cent
/// stops to call up to four of the brood that the level holds back.
/// </summary>
public sealed class ZergQueen : MonsterModeAI
{
    private const int Row = 5;
    private const int Waves = 3;
    private const int BroodPerWave = 4;
    private const float SummonSeconds = 3;
    private const float StrikeAfter = 1.1f;
    private const float Recover = 0.7f;
    private const float BloodSize = 3;

    private readonly List<float> summonPercent;
    private int summonIndex;
    private bool OnSummon;
    private Routine? summoning;

    public ZergQueen(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        summonPercent = [0.8f, 0.5f, 0.2f];
        UseRow(Row);
        // Her view sets it again once it has loaded; until then her bar shows full.
        MaxHp = hp;
        MonsterChangeHPUI.ShowBossSlider(true);
        MonsterChangeHPUI.ChangeHp(this, hp, null, false);
    }

    public override bool IsBoss => true;

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        // Her pieces take every blow twice.
        (hitPartcal as MonsterPart)?.HurtPart(value);
        if (!OnSummon && summonIndex < Waves && summonPercent[summonIndex] > hp / MaxHp && !isDead)
        {
            OnSummon = true;
            summoning = StartRoutine(AttackSummon());
        }
        MonsterChangeHPUI.ChangeHp(this, hp, null, false);
        MonsterChangeHPUI.scoreController?.ChangeHp(this, value, (hitPartcal as Component)?.Transform, false);
    }

    public override IEnumerator AttackTarget()
    {
        onAttack = true;
        PlayClip(Body?.AttackClip);
        yield return Wait.Seconds(StrikeAfter);
        HurtTarget();
        yield return Wait.Seconds(Recover);
        PlayClip(Body?.IdleClip);
        onAttack = false;
    }

    public IEnumerator AttackSummon()
    {
        AiCtrl?.BehavCtrl?.PauseBehavior();
        AiCtrl?.MoveCtrl?.PauseMove();
        PlayClip((aiView as ZergQueenTransform)?.SummonClip);
        yield return Wait.Seconds(SummonSeconds);
        PlayClip(Body?.IdleClip);
        CreateAI();
        AiCtrl?.BehavCtrl?.ContinueBehavior();
        AiCtrl?.MoveCtrl?.ResumeMove();
        OnSummon = false;
    }

    /// <summary>Calls the next wave of the held-back brood, in the order that the level lists them.</summary>
    public void CreateAI()
    {
        var wave = ++summonIndex;
        var (counted, summoned) = (0, 0);
        foreach (var item in AIBattle.Story?.CurNodeInfo.aiInfo.aiItems ?? [])
        {
            if (!item.isBeSummoner)
                continue;
            if (counted++ >= BroodPerWave * (wave - 1) && summoned < BroodPerWave)
            {
                Summon(item.UID);
                summoned++;
            }
        }
    }

    public void Summon(int id)
    {
        if (AIBattle.Registry?.SummonAI(id) is null)
            GameDebug.Log("要召唤的AI不存在:" + id);
    }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        Splash(point, dir, BloodSize);

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        PlayClip(Body?.DieClip);
        summoning?.Stop();
    }

    public override void Dispose()
    {
        MonsterChangeHPUI.ShowBossSlider(false);
        base.Dispose();
    }
}
