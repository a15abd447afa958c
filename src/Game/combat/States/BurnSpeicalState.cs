namespace FrameWork;

/// <summary>Fire, which hurts only AIs. A role has one burn at most.</summary>
public sealed class BurnSpeicalState(IRole owner, IRole attacker, float timer, float damage)
    : DamageOverTimeState(owner, attacker, timer, damage)
{
    private const int TuningRow = 20;

    public override SpecialStateID specialStateID => SpecialStateID.Burn;
    public override float damageOffset { get; } = Util.ToFloat(Tuning(TuningRow).value6);

    /// <summary>Starts again for a new attacker, unless that would take the burn from the player.</summary>
    public void Rekindle(IRole by, float seconds, float perTick)
    {
        if (attacker is Role && by is not Role)
            return;
        (attacker, timer, damage, currentTimer) = (by, seconds, perTick, 0);
    }

    protected override void Tick()
    {
        if (owner is AIBase)
            owner.Hurt(attacker, HitMaterial.Body, new DamageArrow(attacker, damage));
    }

    protected override void EndFrame()
    {
        currentTimer += Time.Delta;
        if (currentTimer > timer)
            End();
    }

    protected override void End() => Element?.RemoveState(SpecialStateID.Burn);
}
