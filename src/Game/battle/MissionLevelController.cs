namespace FrameWork.Battle;

/// <summary>
/// A mode whose battles are the levels of missions, entered by the mission or its id: a mission that names no
/// playable level is refused, and undone if the loading cover is already up.
/// </summary>
public abstract class MissionLevelController : BattleControllerBase
{
    public void EnterBattle(int id)
    {
        if (ChapterController.Instance.FindMission(id) is { } mission)
            EnterBattle(mission);
        else
            RefuseEntry(AbandonEntry);
    }

    public void EnterBattle(Mission mission)
    {
        if (mission.levelData is not { nodeInfos.Count: > 0 } level)
        {
            RefuseEntry(AbandonEntry);
            return;
        }
        BattleController.Instance.CurrentController = this;
        OpenMission(mission, level);
    }

    /// <summary>Takes up the mission and opens its level's place, once this mode runs.</summary>
    protected abstract void OpenMission(Mission mission, LevelInfo level);

    /// <summary>Takes the player back to the menus from behind the cover of a battle that cannot start.</summary>
    protected abstract void AbandonEntry();
}
