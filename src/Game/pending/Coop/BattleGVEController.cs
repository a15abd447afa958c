/*
 * Fixes the answers for a GVE battle, such as skipping the reload by luck; InitCtrls only calls
 * Clear, and Restart and ExitBattle do nothing.
 */
namespace FrameWork.Battle;

public class BattleGVEController : BattleControllerBase
{
    public override BattleType GetBattleType() => BattleType.GVE;

    public override bool LetsLuckSkipReload => true;

    public override void InitCtrls() => Clear();

    public override void Restart() { }

    public override void ExitBattle() { }

    public void EnterSelectBattle() { }
}
