namespace FrameWork.Battle;

/// <summary>Hands every battle result to the balancing harness while it runs.</summary>
public sealed class BattleGVEUIController : IBattleCtrl
{
    // The menus' bar of currencies has no place over a battle, and the mouse turns the defender from its first pixel.
    public override void BattlePrepare()
    {
        UIController.Instance.commpont.TopMenuComponent.Close(false);
        BattleWindows.AimFromTheFirstPixel();
    }

    public override void OnExit(OutGameStation station) => BattleWindows.AimAsInTheMenus();

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        if (GVETest.Instance.isOnTest)
            GVETest.Instance.OnResult(result);
    }
}
