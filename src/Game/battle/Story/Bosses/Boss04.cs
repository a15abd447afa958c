namespace Game.Monster.AI;

/// <summary>
/// A boss who takes three hits. After each of the first two he flinches, drops a smoke grenade and turns up at
/// another of his three places, then walks to its firing spot; the third hit kills him where he stands.
/// </summary>
public class Boss04 : HumanAttacker
{
    public const int Hits = 3;
    private const string FlinchClip = "Boss4_ShouJi";
    private const string SmokeClip = "Boss4_YWD";

    public readonly List<PosAndAttackPos> posArray = new(Hits);
    public Boss04MonoConfig? Boss04MonoConfig;

    private Routine? _afterHurt;

    public Boss04(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        hp = preHP = Hits;
        OnLoadViewComplete += OnView;
    }

    // No last-shot cinematic until the shot that can end him.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        hp <= 1 && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        hp -= 1;
        if (hp > 0)
        {
            preHP = hp;
            EventCenter.Dispatch(ConstKey.Event_AiBeHurt, hitPartcal, (AIBase)this, attacker);
            ShowBossHealth(hitPartcal, attacker);
            _afterHurt = StartRoutine(OnAfterHurt());
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    public override void Destroy()
    {
        base.Destroy();
        _afterHurt?.Stop();
    }

    private void OnView()
    {
        OnLoadViewComplete -= OnView;
        Boss04MonoConfig = aiView.GetInChildren<Boss04MonoConfig>();
        if (Boss04MonoConfig is not { } places)
            return;
        posArray.AddRange([places.left, places.right, places.center]);
        SetRandomPositon(2);
    }

    /// <summary>Appears at one of the first <paramref name="limit"/> places not yet used (all, below 1).</summary>
    public void SetRandomPositon(int limit)
    {
        if (limit < 1)
            limit = posArray.Count;
        limit = Math.Min(limit, posArray.Count);
        if (limit < 1 || !aiView.Exists())
            return;
        var index = Rng.Range(0, limit);
        var place = posArray[index];
        posArray.RemoveAt(index);
        aiView.Transform.Position = place.spawnPos;
        AiCtrl?.MoveCtrl.navMeshAgent?.Warp(place.spawnPos);
        AiCtrl?.BehavCtrl.BTGlobalData.SetTarget(place.attackPos, TargetPointType.Attack);
    }

    private IEnumerator OnAfterHurt()
    {
        var tree = AiCtrl.BehavCtrl.BtInfo?.BtName ?? AiInfo.behaviorID;
        AiCtrl.MoveCtrl.StopMove();
        AiCtrl.BehavCtrl.StopBehavior();
        AiCtrl.BehavCtrl.RemoveBehavior();
        if (AiCtrl.FightingCtrl is { } fighting)
            fighting.IsDefined = true;
        yield return Wait.Seconds(AiCtrl.AnimCtrl.OnSpecial(FlinchClip, replace: true));
        yield return Wait.Seconds(AiCtrl.AnimCtrl.OnSpecial(SmokeClip, replace: true));
        if (isDead || !aiView.Exists())
            yield break;
        AIBattle.Effects?.Play(EffectName.BOSS_Yanwudan, true, aiView.Transform.Position, aiView.Transform.EulerAngles);
        if (AiCtrl.FightingCtrl is { } guard)
            guard.IsDefined = false;
        SetRandomPositon(-1);
        AiCtrl.BehavCtrl.SwitchBT(tree);
        AiCtrl.BehavCtrl.StartBehavior();
    }
}
