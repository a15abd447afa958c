using FrameWork.Battle;

namespace FrameWork;

/// <summary>Clears what the last round left stuck in the boards, and fills the gallery's gun, at each round.</summary>
public sealed class BattleGamblePlayerController : IBattleCtrl
{
    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        if (BattleController.Instance.GetCtrl<BattlePlayerCtrl>() is { } player)
            while (player.arrowList.Count > 0)
            {
                var arrow = player.arrowList[0];
                player.arrowList.RemoveAt(0);
                arrow.Container?.ReturnArrow(arrow);
            }
        // The gallery's gun is never reloaded: each round begins with a full one.
        Player.player.role?.gun?.OnRestart();
    }
}
