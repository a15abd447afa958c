using AI.Perception;

namespace FrameWork;

/// <summary>
/// An AI's fight. Its bullets are only for show: opening fire starts a countdown, and the target dies when that runs out.
/// </summary>
public partial class FightingController
{
    private const float NeverKills = -1;
    private const float NeutralKillTime = 0.1f;
    private const float NanoArmorFactor = 1.3f;
    private const float FatalDamage = 100;
    private static readonly Vector3 FatalShot = new(0, 0, 10);

    protected readonly AIBase _owner;
    private IBiology? m_target;

    public bool isKillTime;
    public bool IsFirstMoveAttackPoint = true;

    /// <summary>The AI's hit boxes.</summary>
    public List<Transform> DeadPoint;
    public float killTargetTime;

    /// <summary>A countdown is running, or has run out to no effect; only a new target allows another.</summary>
    public bool isKilling;
    public float startFireTime;
    public Timer? timer;

    public FightingController(AIBase owner)
    {
        _owner = owner;
        DeadPoint = [.. owner.aiView.GetAllInChildren<IHitObject>().Select(part => part.gameObject.Transform)];
        chest = owner.aiView.ChestPoint;
        killTargetTime = owner.AiInfo.killTime;
        GameDebug.LogError("killTargetTime = " + killTargetTime);
    }

    /// <summary>The player's role or another AI. A change of target cancels the countdown.</summary>
    public IBiology? Target
    {
        get => m_target;
        set
        {
            if (value != m_target)
            {
                isKilling = false;
                DropTimer();
            }
            m_target = value;
        }
    }

    // The level points that it holds or has reserved.
    public AIPointInfo? currentAP { get; set; }
    public AIPointInfo? nextAP { get; set; }
    public AIPointInfo? LastAP { get; set; }

    // What it has reacted to already.
    public List<ArrowBase> ArrowExceptionList { get; set; } = [];
    public List<AIBase> AIExceptionList { get; set; } = [];
    public List<SoundInfo> SoundExceptionList { get; set; } = [];
    public bool foundException { get; set; }

    public HitMaterial DieWay { get; set; }

    /// <summary>Whether it is guarding against hits.</summary>
    public bool IsDefined { get; set; }
    public bool IsFreeze { get; set; }
    public bool IsTakeOutWeapon { get; set; }

    private static bool HasNanoArmor => AIBattle.PlayerRole?.ContainBuff(BuffID.NanoArmor) == true;

    public void StartRunTimer() =>
        StartCountdown(
            m_target is AIBase { AiInfo.aiType: AIType.Neutral } ? NeutralKillTime : killTargetTime,
            allowsArmor: AIBattle.Mission?.levelData?.DisabledNanoArmor != true
        );

    public void StartRunTimer(float killTime) => StartCountdown(killTime, allowsArmor: true);

    /// <summary>Kills the target, if it is still the current one and the battle is still open.</summary>
    public void OnKillTimerComplete(IBiology? target)
    {
        if (IsFreeze || _owner.isDead || AIBattle.Story is { battleEnd: true } || AIBattle.IsLastShot)
            return;
        GameDebug.Log("最后一击");
        GameDebug.Log("人质死亡");
        if (target is null || target != m_target)
            return;
        GameDebug.LogError("击杀时间结束：" + Time.Elapsed);
        if (target is AIBase victim)
            Execute(victim);
        else if (target is Role)
            AIBattle.KillPlayer(_owner);
        isKilling = false;
    }

    /// <summary>Cancels the countdown, so that the next one may start.</summary>
    public void OnTargetChanged()
    {
        isKilling = false;
        DropTimer();
    }

    public void Pause() => timer?.Pause();

    public void UnPause() => timer?.Resume();

    public void OnDie(HitMaterial hitPartcalHitMaterial)
    {
        DieWay = hitPartcalHitMaterial;
        ResetAP();
        DropTimer();
    }

    public virtual void Clear()
    {
        UnRegistRotation();
        ResetAP();
        ResetExceptionCondition();
        DropTimer();
    }

    /// <summary>Frees its level points for others.</summary>
    public void ResetAP()
    {
        currentAP?.positionState = PositionState.UnUsed;
        LastAP?.positionState = PositionState.UnUsed;
        nextAP?.positionState = PositionState.UnUsed;
        currentAP = LastAP = nextAP = null;
    }

    public void ResetExceptionCondition() => foundException = false;

    public void OnTaskResult(int result, GameNodeEvent nodeEvent, GameTaskInfo task) => DropTimer();

    private void StartCountdown(float seconds, bool allowsArmor)
    {
        if (killTargetTime == NeverKills || isKilling)
            return;
        startFireTime = Time.Elapsed;
        GameDebug.LogError("击杀开始：" + startFireTime);
        if (m_target is not AIBase && allowsArmor && HasNanoArmor)
        {
            seconds *= NanoArmorFactor;
            GameDebug.Log("纳米护甲触发");
        }
        DropTimer();
        var target = m_target;
        timer = new Timer(seconds) { AutoKill = true };
        timer.OnComplete += () => OnKillTimerComplete(target);
        timer.Start();
        isKilling = true;
    }

    private void DropTimer()
    {
        timer?.Stop();
        timer = null;
    }

    private void Execute(AIBase victim)
    {
        if (victim.isDead || !victim.aiView.Exists())
            return;
        var head = victim.aiView.humanHead;
        var direction = (victim.aiView.Transform.Position - _owner.aiView.Transform.Position).Normalized();
        victim.killerAI = _owner;
        victim.Hurt(FatalDamage, head, (_owner as HumanAttacker)?.EnemyWeapon, FatalShot);
        if (AIBattle.ShowsBlood && head.Exists())
            victim.PlayHurtBloodEffect(head.hitCollider, head.Transform.Position, direction, _owner);
    }
}
