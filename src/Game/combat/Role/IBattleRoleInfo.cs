/*
 * Supplies a fighter's maximum health and the damage that a given hit does to it.
 */
namespace FrameWork;

/// <summary>The stats of a fighter.</summary>
public interface IBattleRoleInfo
{
    bool IsInvincibleAfterHurt { get; set; }
    string name { get; set; }

    float GetMaxHp();
    float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial);
}
