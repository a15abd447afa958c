/*
 * Accepts null ways, so BattleAICtrl.GetKillWay's nullable result can be passed straight in.
 */
namespace FrameWork.Battle;

public class BattleValueCtrl
{
    public void AddBonus(AIBase ai, IHitObject? hit, KillWayInfo[]? ways) { }
}
