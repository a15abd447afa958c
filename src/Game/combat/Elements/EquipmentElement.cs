/*
 * Adds up one stat over the owner's worn pieces afresh on each call, so a change of equipment
 * counts at once and no pieces give 0; battleRoleInfo must be a PVPBattleRoleInfo, or the cast
 * throws.
 */
namespace FrameWork;

/// <summary>The summed stats of what an arena fighter wears.</summary>
public sealed class EquipmentElement(IRole owner) : ElementBase(owner)
{
    public float GetDefense() => Sum(static piece => piece.Defense);

    public float GetDamage() => Sum(static piece => piece.Damage);

    public float GetHawkEye() => Sum(static piece => piece.HawkEye);

    public float GetMaxHp() => Sum(static piece => piece.Health);

    public int GetLevel() => Sum(static piece => piece.level);

    private int Sum(Func<EquipmentInfo, int> stat) =>
        ((PVPBattleRoleInfo)owner.battleRoleInfo).equipedInfoDir.Values.Sum(stat);
}
