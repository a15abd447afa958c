namespace FrameWork;

/// <summary>What the co-op crystal is in battle: a health pool that deals nothing and takes no shots.</summary>
public sealed class GVETargetBattleRoleInfo(float maxHp) : IBattleRoleInfo
{
    public bool IsInvincibleAfterHurt { get; set; }
    public string name { get; set; } = "";

    public float GetMaxHp() => maxHp;

    public float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) => 0;
}
