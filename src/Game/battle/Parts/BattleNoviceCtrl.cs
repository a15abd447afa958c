namespace FrameWork.Battle;

/// <summary>Marks a teaching node's hint as seen when the battle moves on from it.</summary>
public class BattleNoviceCtrl : IBattleCtrl
{
    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        if (lastNodeInfo is { isTeach: true })
            NoviceController.Instance.Play(lastNodeInfo.teachID ?? "");
    }
}
