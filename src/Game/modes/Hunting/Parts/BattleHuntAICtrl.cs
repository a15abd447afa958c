namespace FrameWork.Battle.Hunt;

/// <summary>The duel's animals, and the rival's hands on the one gun that both hunters share.</summary>
public sealed class BattleHuntAICtrl : BattleAICtrl
{
    private static SniperGunHunt? Gun => Player.player.role?.gun as SniperGunHunt;
    private static BattleHuntController Hunt => BattleHuntController.Mode;

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        base.OnNextEvent(lastNodeInfo, nodeInfo);
        Hunt.HunterRobot?.SetAICtrl(this);
    }

    // An animal whose view is still loading when the turn ends has nothing to hide yet.
    public void HideAllAI() =>
        CurrentNodeAIs.ForEach(ai =>
        {
            if (ai.aiView.Exists())
                ai.aiView.Owner.SetActive(false);
        });

    /// <summary>The node's animal, once its view has loaded.</summary>
    public HuntAITransform? Animal => CurrentNodeAIs.FirstOrDefault()?.aiView as HuntAITransform;

    public void AIChangeFOV(float value, float time) => Gun?.ChangeAimFOV(value, time);

    public void AIShoot() => Gun?.Fire(Vector2.One);

    public void AIAimToPoint(Vector3 point, float time) => Gun?.AimToPoint(point, time);
}
