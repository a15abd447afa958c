/*
 * Battle controller that identifies itself as Gamble and calls Clear on InitCtrls; Restart and
 * ExitBattle change nothing.
 */
namespace FrameWork.Battle;

public class BattleGambleController : BattleControllerBase
{
    public override BattleType GetBattleType() => BattleType.Gamble;

    public override void InitCtrls() => Clear();

    public override void Restart() { }

    public override void ExitBattle() { }
}
