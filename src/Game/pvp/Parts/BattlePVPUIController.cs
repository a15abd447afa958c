using Game.Monster.AI;

namespace FrameWork.Battle;

/// <summary>The arena's windows and the HUD's icons over opponents; it also takes the HUD's drags for the player.</summary>
public sealed class BattlePVPUIController : BattleWindows
{
    public override void BattlePrepare()
    {
        Windows.SwichUIGameStation(GameStation.Battle);
        // The menus' bar of currencies has no place over a match.
        Windows.commpont.TopMenuComponent.Close(false);
    }

    public override void OnRestart(LevelInfo levelInfo)
    {
        (Player.player.skill.GetSkill(SkillName.EagleEye) as IDisposable)?.Dispose();
        Hud?.ReturnAllIcon();
        ClearForTheFight();
    }

    public override void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) => Windows.CloseAllShownWin(needAnim: false);

    public void ShowIcon(AIBase ai, NPCIconType type) => NpcIconController.RegistTipIcon(ai, type, true);

    public void RemoveIcon(AIBase ai) => NpcIconController.RemoveIcon(ai);

    public void RemoveAllIcon() => NpcIconController.RemoveAll();
}
