using FrameWork.Data;

namespace FrameWork.BattleSeal;

/// <summary>
/// The arena's poison, as runes, passive skills and talents give it: each second the victim loses a share of its own
/// health and of the poisoner's damage, and poisoning it again adds a stack and starts the time anew.
/// </summary>
public static class Poisoning
{
    private const int TuningRow = 23;

    /// <summary>The share of the victim's maximum health, the share of the poisoner's damage and the seconds.</summary>
    public static (float HpShare, float DamageShare, float Seconds) Settings()
    {
        var row = DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == TuningRow);
        var parts = (row?.value1 ?? "").Split('_');
        if (parts.Length < 3)
            throw new InvalidDataException($"Constant row {TuningRow} must give the poison's three numbers.");
        return (Util.ToFloat(parts[0]), Util.ToFloat(parts[1]), Util.ToFloat(parts[2]));
    }

    /// <summary>What one second of <paramref name="poisoner"/>'s poison costs <paramref name="victim"/>.</summary>
    public static float TickDamage(IRole poisoner, IRole victim)
    {
        var (hpShare, damageShare, _) = Settings();
        var damage = (poisoner.battleRoleInfo as PVPBattleRoleInfo)?.GetDamage() ?? 0;
        var maxHp = (victim.battleRoleInfo as PVPBattleRoleInfo)?.GetMaxHp() ?? victim.MaxHp;
        return damage * damageShare + maxHp * hpShare;
    }

    public static void Poison(IRole victim, IRole poisoner)
    {
        if (victim.GetElement<SpecialStateElement>() is not { } states)
            return;
        states.AddPoisonState(poisoner, Settings().Seconds, TickDamage(poisoner, victim));
        RuneLooks.Show(victim, RuneLooks.PoisonCloud, RuneLooks.PoisonSound, 1.2f);
    }
}
