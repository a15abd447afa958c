namespace FrameWork;

/// <summary>What AIs ask of the battle round them. Every answer is safe outside a battle, and in one that lacks the part.</summary>
public static class AIBattle
{
    private const float FatalToPlayer = 100;

    public static bool IsStory => Is(BattleType.PVE);
    public static BattlePVEController? Story => BattleController.Instance.battlePVEController;

    /// <summary>Whether the camera is riding the story's last shot.</summary>
    public static bool IsLastShot => Story is { IsLastArrow: true };

    public static Mission? Mission => ChapterController.Instance.currentChapter?.currentMode?.currentMission;
    public static Role? PlayerRole => Player.player?.role is { } role && role.Exists() ? role : null;
    public static bool ShowsBlood => PlayerSetting.playerSetting.m_OpenBlood;

    /// <summary>The parent of every AI that rides nothing.</summary>
    public static Transform? Root => BattleController.Instance.aiTransform;

    public static BattleAICtrl? Registry => BattleController.Instance.GetCtrl<BattleAICtrl>();
    public static BattleEffectCtrl? Effects => BattleController.Instance.GetCtrl<BattleEffectCtrl>();

    public static bool Is(BattleType type) => BattleController.Instance.CurrentBattleType == type;

    /// <summary>Leaves an object lying until the battle clears it away.</summary>
    public static void Drop(SceneObject item) =>
        BattleController.Instance.GetCtrl<BattlePropsCtrl>()?.dropProps.Add(item);

    /// <summary>Calls back for each living AI of the node within reach of a place. The callback may kill.</summary>
    public static void ForEachNear(Vector3 place, float reach, Action<AIBase> act)
    {
        if (
            Registry?.GetAiList(
                ai => ai.aiView.Exists() && Vector3.Distance(ai.aiView.Transform.Position, place) <= reach,
                null
            )
            is not { } near
        )
            return;
        foreach (var ai in near)
            if (!ai.isDead)
                act(ai);
        ListPool<AIBase>.Release(near);
    }

    /// <summary>Ends a story battle with the player's death; the death camera turns to the killer.</summary>
    public static void KillPlayer(AIBase killer)
    {
        EventCenter.Dispatch(ConstKey.Event_PlayerDie, killer);
        if (PlayerRole is { } role)
        {
            role.AIowner = killer;
            role.ChangeHp(FatalToPlayer);
            role.AddBuff(BuffID.Death);
        }
        Story?.battleEnd = true;
    }
}
