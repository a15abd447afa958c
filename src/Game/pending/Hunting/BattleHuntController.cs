/*
 * Battle controller that identifies itself as Hunt and calls Clear on InitCtrls, without resetting
 * IsPlayerRound there itself.
 */
namespace FrameWork.Battle;

public class BattleHuntController : BattleControllerBase
{
    /// <summary>
    /// Yields null at run time despite the non-nullable return type.
    /// </summary>
    public HunterWeaponInfo GetCurrentWeapon() => null!;

    public override BattleType GetBattleType() => BattleType.Hunt;

    public override void InitCtrls() => Clear();

    public override void Restart() { }

    public override void ExitBattle() { }

    public bool IsPlayerRound;
}
