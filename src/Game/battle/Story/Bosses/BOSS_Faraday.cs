namespace Game.Monster.AI;

/// <summary>
/// A summoner behind a glowing wall that three arrows break. While it stands he takes no harm, and he calls two
/// minions at a time, one pair and then the other, each wave once the last is dead. A wound that leaves him one
/// point of health lowers a fresh wall.
/// </summary>
public class BOSS_Faraday : AIBoss
{
    private const string IdleClip = "Faraday_idle";
    private const string AttackClip = "Faraday_attack";
    private const string DieClip = "Faraday_die";
    private const float RemainsSeconds = 10;

    public readonly List<AIBase> curSummons = [];
    public bool summonFlag = true;
    public bool isfirst = true;

    // His wall, not the energy bubble of other bosses.
    public new FaradayShield? shield;

    private Routine? _waves;

    public BOSS_Faraday(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => maxShield = currentShield = FaradayShield.FullStrength;

    /// <summary>Whether the wave routine has been started, by the mission's start or by a death since.</summary>
    public bool HasStartedWaves => _waves != null;

    public override void LoadView(Transform? parent)
    {
        base.LoadView(parent);
        Listen(false);
        Listen(true);
    }

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        HookWall();
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, IdleClip);
    }

    // The level's props may come after its characters: the wall is looked for again until it is found.
    private void HookWall()
    {
        if (shield != null || Scenes.FindComponent<FaradayShield>() is not { } wall)
            return;
        shield = wall;
        wall.OnShieldStart();
        wall.OnShieldValueChange += OnWallChanged;
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        HookWall();
        base.Hurt(value, hitPartcal, attacker, velocity);
        if (hp == 1)
            Shield();
    }

    /// <summary>Lowers a fresh wall before him.</summary>
    public void Shield()
    {
        AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Attack, AttackClip);
        shield?.OpenShield();
    }

    public override bool IgnorePuppetDead() => true;

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DieClip, blendTime: 0.1f);

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        StopWaves();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopWaves();
        Listen(false);
        shield?.OnShieldValueChange -= OnWallChanged;
    }

    /// <summary>Starts the first wave when the player begins the mission; later waves follow the deaths.</summary>
    public void OnStartFight()
    {
        HookWall();
        if (_waves == null)
            _waves = StartRoutine(StartAttack());
    }

    public IEnumerator StartAttack()
    {
        if (curSummons.Exists(summon => !summon.isDead))
            yield break;
        var pause = isfirst ? AiInfo.attackAnim.param1 : AiInfo.attackAnim.param2;
        isfirst = false;
        yield return Wait.Seconds(Util.ToFloat(pause));
        var length = AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Attack, AttackClip)?.Length ?? 0;
        yield return Wait.Seconds(length / 2);
        if (summonFlag)
        {
            Summon(1);
            Summon(2);
        }
        else
        {
            Summon(3);
            Summon(4);
        }
        yield return Wait.Seconds(length / 2);
        AiCtrl?.AnimCtrl.PlayAnim(AIAnimType.Idle, IdleClip);
        summonFlag = !summonFlag;
    }

    public void Summon(int id)
    {
        if (AIBattle.Registry?.SummonAI(id) is { } summon)
            curSummons.Add(summon);
    }

    public void OnAiDead(AIBase ai, IHitObject? hitPart, KillWayInfo[] killWays)
    {
        var index = curSummons.LastIndexOf(ai);
        if (index >= 0)
            curSummons.RemoveAt(index);
        ai.DestroyDelay(RemainsSeconds);
        if (curSummons.Count > 0 || ai == this)
            return;
        _waves?.Stop();
        _waves = StartRoutine(StartAttack());
    }

    private void OnWallChanged(float value)
    {
        currentShield = value;
        if (value == FaradayShield.FullStrength)
            EventCenter.Dispatch<AIBase, float>(ConstKey.Event_ShieldRelease, this, value);
        else
            EventCenter.Dispatch<AIBase, float>(ConstKey.Event_ShieldValueChange, this, value);
    }

    private void StopWaves()
    {
        _waves?.Stop();
    }

    private void Listen(bool on)
    {
        if (on)
        {
            EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);
            EventCenter.Register(ConstKey.Event_Start_BT, OnStartFight);
            return;
        }
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);
        EventCenter.Unregister(ConstKey.Event_Start_BT, OnStartFight);
    }
}
