namespace FrameWork.BattleSeal;

/// <summary>Damage and defence that grow by a stack for every round of seconds alive since the start or a rebirth.</summary>
public sealed class Seal_Endure : SealBase, IChangedDynamicDamagePercent, IChangedDynamicDefensePercent
{
    public readonly float roundTimer = 1;
    public readonly float damagePercent;
    public readonly float defensePercent;
    private float aliveTimer;

    public Seal_Endure(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        roundTimer = Read(sealInfo, 0);
        damagePercent = Read(sealInfo, 1);
        defensePercent = Read(sealInfo, 2);
        // It counts from the battle's start, so a rune made after that never counts.
        OnSignal(ConstKey.StartTask, () => EveryFrame(Update));
        OnRole(ConstKey.Event_PVP_OnRoleRebirth, OnRebirth);
    }

    private int Stacks => roundTimer > 0 ? (int)MathF.Floor(aliveTimer / roundTimer) : 0;

    public override bool TriggerEffect => TriggerCount > 0;
    public override int TriggerCount => Stacks;

    public float GetChangedDamagePercent() => damagePercent * Stacks;

    public float GetChangedDefensePercent() => defensePercent * Stacks;

    // Time counts while the wearer lies dead too; only a rebirth starts it again.
    private void Update() => aliveTimer += Time.Delta;

    private void OnRebirth(IRole role)
    {
        if (role == owner)
            aliveTimer = 0;
    }
}
