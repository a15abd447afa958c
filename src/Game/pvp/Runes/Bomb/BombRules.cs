namespace FrameWork.BattleSeal;

/// <summary>What the bomb runes ask of a hit: whether the sufferer wears this attacker's stamp, and whether its bomb goes off.</summary>
internal static class BombRules
{
    public static bool IsStamped(IRole sufferer, IRole attacker) =>
        sufferer.GetElement<SpecialStateElement>()?.IsHaveBombSate(attacker, SpecialStateID.BombStamp) == true;

    public static bool IsBombInUse(IRole role) =>
        role.GetElement<PVPSkillElementBase>() is PVPBombElement { isUsingSkill: true };

    public static bool CarriesAnyStamp(IRole role) =>
        role.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.BombStamp) == true;
}
