namespace FrameWork.Battle;

/// <summary>What sets the arena apart from the other modes.</summary>
public sealed class ArenaRules(BattlePVPController arena) : ModeRules
{
    public BattlePVPController Arena => arena;

    public override IPlayerRoleFunc MakePlayerRules(Role role) => new PVPPlayerRoleFunc(role);

    public override IElement MakePlayerTalents(Role role) => new PVPPlayerTalentElement(role);
}
