namespace FrameWork.BattleSeal;

/// <summary>A chance to block a hit. The player sees and hears each block: a mark flashes on the blocking arm.</summary>
public sealed class Seal_BlockCore : SealBase, IChangedBlockChanceValue, IChangedHurtPercent
{
    // Where the mark may flash in front of the player's eye: across the lower part of the view, off the aim.
    private const float MarkDepth = 1.1f;
    private const float MarkSpreadX = 0.28f;
    private const float MarkLow = -0.46f;
    private const float MarkHigh = -0.14f;

    public readonly float percent;
    public readonly float percent1;

    public Seal_BlockCore(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        percent1 = Read(sealInfo, 1);
        OnRole(ConstKey.Event_PVP_BlockSuccess, OnBlock);
        OnHit(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    public float GetChangedBlockChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        percent;

    public float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        (sufferer.battleRoleInfo as PVPBattleRoleInfo)?.isBlock == true ? percent1 : 0;

    private void OnBlock(IRole role)
    {
        if (role != owner || owner is not Role player)
            return;
        var at = new Vector3(Rng.Range(-MarkSpreadX, MarkSpreadX), Rng.Range(MarkLow, MarkHigh), MarkDepth);
        RuneLooks.ShowBlockMark(player, at);
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead == owner && owner is Role player)
            RuneLooks.HideBlockMark(player);
    }
}
