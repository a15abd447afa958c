namespace Game.Monster.AI;

/// <summary>
/// The prison warden: he moves between two shelters and a spot between them, and can be hurt only out of his guard,
/// as he reaches a shelter or reloads there. A shot at him while he aims from the centre is dodged and breaks off
/// his attack.
/// </summary>
public class PrisonWarden : HumanAttacker
{
    public enum EludeDirection
    {
        Left,
        Right,
        LeftToCenter,
        RightToCenter,
    }

    private const string RestingState = "Base.Move.Boss3_Y_YF";
    private const string RestingClip = "Boss3_Y_YF";
    private const float Spread = 3;

    /// <summary>Set while he stands ready to dodge at the centre: a shot then is blocked and ends his attack.</summary>
    public bool playEludeAnim;
    public EludeDirection eludeDirection;
    public Boss03MonoConfig? boss03MonoConfig;

    /// <summary>Whether he may keep attacking.</summary>
    public bool OnAttack;

    public PrisonWarden(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        OnAttack = true;
        OnLoadViewComplete += OnLoadGameObject;
    }

    private FightingController? Guard => AiCtrl?.FightingCtrl;

    /// <summary>Picks the shelter to run to, either at even odds.</summary>
    public void Elude() => eludeDirection = Rng.Value > 0.5f ? EludeDirection.Left : EludeDirection.Right;

    /// <summary>Turns a shelter into the walk from it back to the centre.</summary>
    public void EludeBack() =>
        eludeDirection = eludeDirection switch
        {
            EludeDirection.Left => EludeDirection.LeftToCenter,
            EludeDirection.Right => EludeDirection.RightToCenter,
            var other => other,
        };

    public Vector3 GetEludePosition() =>
        (eludeDirection, boss03MonoConfig) switch
        {
            (_, null) => Vector3.Zero,
            (EludeDirection.Left, { } spots) => spots.leftShelter,
            (EludeDirection.Right, { } spots) => spots.rightShelter,
            (EludeDirection.LeftToCenter or EludeDirection.RightToCenter, { } spots) => spots.center,
            _ => Vector3.Zero,
        };

    /// <summary>One visible shot at his target; the kill timer does the harm.</summary>
    public void Fire()
    {
        if (boss03MonoConfig?.gunPos is not { } muzzle || AiCtrl?.FightingCtrl?.Target?.view is not { } target)
            return;
        var way =
            (target.Position - muzzle.Position)
            + Vector3.UnitY * Rng.Range(-Spread, Spread)
            + Vector3.UnitX * Rng.Range(-Spread, Spread);
        BossShots.Fire(muzzle.Position, way);
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (hitInfo is null)
            return;
        // A shot fired while he was open, and booked as his death, still kills him if he has ducked back into his
        // guard while it flew: otherwise the last-shot camera would follow a bullet that changes nothing.
        if (Guard is not { IsDefined: true } || preHP <= 0)
        {
            base.Hurt(value, hitPartcal, attacker, velocity);
            return;
        }
        if (!playEludeAnim)
            return;
        OnAttack = false;
        EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "killway11");
    }

    // No shot is fatal while he is guarded.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        Guard is not { IsDefined: true } && base.PreChangeHp(part, arrowBase);

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        boss03MonoConfig = aiView.GetInChildren<Boss03MonoConfig>();
        Guard?.IsDefined = true;
        eludeDirection = EludeDirection.Right;
        // Stands as he ends his run to the right shelter; a view without that state shows the clip's last frame.
        if (AiCtrl?.AnimCtrl?.animator is { } machine && machine.HasState(RestingState))
            machine.Play(RestingState, 0, 1);
        else if (AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Move, RestingClip, blendTime: 0) is { } run)
            run.NormalizedTime = 1;
        if (boss03MonoConfig is { } spots)
        {
            aiView.Transform.Position = spots.rightShelter;
            AiCtrl?.MoveCtrl?.navMeshAgent?.Warp(spots.rightShelter);
        }
    }
}
