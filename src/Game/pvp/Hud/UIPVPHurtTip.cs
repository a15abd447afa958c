/*
 * Reacts to the hurt and death events of a PVP battle, which Refresh hooks up and OnCloseComplete
 * unhooks. A hit on the player runs the red flash and gives the attacker a marker from the pool,
 * with tipDic holding one marker per attacker. Markers leave one by one through ReturnItem, or
 * together through ReturnAll when the player dies. OnChildStart has to run before a marker can be
 * spawned, because it makes the pool.
 */
namespace FrameWork;

/// <summary>A red flash when the player is hurt, and a marker around the centre for each fighter that hurt him.</summary>
public sealed class UIPVPHurtTip : UIViewPartBase
{
    private const float FlashIn = 0.15f;
    private const float FlashHold = 0.35f;
    private const float FlashOut = 0.15f;

    public AlphaGroup hurtImage = null!;
    public SceneObject hurtContent = null!;
    public SceneObject hurtTipTemplate = null!;

    [RuntimeOnly]
    public GameObjectPool? hurtTipPool;

    [RuntimeOnly]
    public Dictionary<IRole, PVPHurtTipItem> tipDic { get; } = [];

    private Sequence? hurtTween;

    private static Role? PlayerRole => Player.player.role;

    public override void OnChildStart()
    {
        base.OnChildStart();
        hurtTipTemplate.SetActive(false);
        hurtTipPool = new GameObjectPool(hurtTipTemplate, hurtContent.Transform);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Unhooking first keeps a repeated Refresh from registering the handlers twice, and leaves
        // them off outside PVP.
        Listen(false);
        if (BattleController.Instance.CurrentBattleType != BattleType.PVP)
        {
            hurtContent.SetActive(false);
            return;
        }
        Listen(true);
        hurtImage.Alpha = 0;
        hurtContent.SetActive(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        hurtTween?.Kill();
    }

    private void Listen(bool on)
    {
        HudEvents.Set<IRole, IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        HudEvents.Set<IRole, IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterRoleHurt);
    }

    private void OnAfterRoleHurt(IRole sufferer, IRole? attacker, HitMaterial material, IArrow? arrow)
    {
        if (sufferer != PlayerRole)
            return;
        // Damage from a poison arrow brings neither flash nor marker, and a deadly hit goes
        // straight to the clearing below.
        if (!sufferer.isDead && arrow is not PoisonArrow)
        {
            Flash();
            if (attacker is not null)
                Mark(attacker);
        }
        if (sufferer.isDead)
            ReturnAll();
    }

    private void Mark(IRole attacker)
    {
        // A second hit from the same attacker restarts his marker's timer instead of spawning
        // another.
        if (tipDic.TryGetValue(attacker, out var known))
        {
            known.ResetTimer();
            return;
        }
        if (hurtTipPool?.Spawn().Get<PVPHurtTipItem>() is not { } tip)
            return;
        tip.hurtTip = this;
        tip.SetTarget(attacker);
        tipDic[attacker] = tip;
    }

    private void Flash()
    {
        // Two sequences would both write the alpha, so the running one ends first. A whole flash
        // lasts 0.15 + 0.35 + 0.15 = 0.65 seconds.
        hurtTween?.Kill();
        hurtTween = Tweens
            .Sequence()
            .Append(Tweens.To(() => hurtImage.Alpha, a => hurtImage.Alpha = a, 1, FlashIn))
            .AppendInterval(FlashHold)
            .Append(Tweens.To(() => hurtImage.Alpha, a => hurtImage.Alpha = a, 0, FlashOut));
    }

    private void OnRoleDie(IRole dead, IRole? killer, HitMaterial material, IArrow? arrow)
    {
        if (tipDic.TryGetValue(dead, out var tip))
            tip.ReturnItem(true);
    }

    /// <summary>Called by a marker once it has faded out.</summary>
    public void ReturnItem(PVPHurtTipItem item)
    {
        // The entry goes only if it still holds this very marker, so a late return can't drop a
        // newer one. This comes before target is cleared, as target is the key.
        if (item.target is { } attacker && tipDic.TryGetValue(attacker, out var held) && held == item)
            tipDic.Remove(attacker);
        item.target = null;
        hurtTipPool?.Remove(item.Owner);
    }

    public void ReturnAll()
    {
        foreach (var tip in tipDic.Values)
            tip.Dispose();
        tipDic.Clear();
        hurtTipPool?.RemoveAll();
    }
}
