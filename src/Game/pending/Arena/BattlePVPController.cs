/*
 * Controls battles of type PVP and asks for the bare crosshair; starting only clears, while
 * restarting and leaving do nothing.
 */
namespace FrameWork.Battle;

public class BattlePVPController : BattleControllerBase
{
    public PVPLevel? PVPLevel;

    public override BattleType GetBattleType() => BattleType.PVP;

    public override bool ShowsBareCrosshair => true;

    public override void InitCtrls() => Clear();

    public override void Restart() { }

    public override void ExitBattle() { }
}
