namespace FrameWork;

/// <summary>What the co-op crystal is in battle: a health pool that deals nothing and takes no shots.</summary>
public sealed class GVETargetBattleRoleInfo(float maxHp) : IBattleRoleInfo
{
    public bool IsInvincibleAfterHurt { get; set; }
    public string name { get; set; } = "";

    public float GetMaxHp() => maxHp;

    public float GetDamage() => 0;

    public float GetRange() => 0;

    public float GetStability() => 0;

    public float GetReloadTime() => 0;

    public float GetFullBowTime() => 0;

    public float GetZoom() => 0;

    public float GetMaxArrow() => 0;

    public float GetShotInterval() => 0;

    public float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) => 0;
}
