namespace FrameWork;

/// <summary>What AIs ask of the battle round them. Every answer is safe outside a battle, and in one that lacks the part.</summary>
public static class AIBattle
{
    private const float FatalToPlayer = 100;

    public static ModeRules Rules => BattleController.Instance.Rules;
    public static bool IsStory => Rules.StoryCharacters;

    /// <summary>The mission that the running mode plays; null in a mode that plays none.</summary>
    public static IMissionPlay? Story => Rules.StoryMission;

    /// <summary>Whether the camera is riding the story's last shot.</summary>
    public static bool IsLastShot => Story is { IsLastArrow: true };

    public static Mission? Mission => ChapterController.Instance.currentChapter?.currentMode?.currentMission;
    public static Role? PlayerRole => Player.player?.role is { } role && role.Exists() ? role : null;
    public static bool ShowsBlood => PlayerSetting.playerSetting.m_OpenBlood;

    /// <summary>The parent of every AI that rides nothing.</summary>
    public static Transform? Root => BattleController.Instance.aiTransform;

    public static BattleAICtrl? Registry => BattleController.Instance.GetCtrl<BattleAICtrl>();
    public static BattleEffectCtrl? Effects => BattleController.Instance.GetCtrl<BattleEffectCtrl>();

    /// <summary>The characters of the current node, dead or alive. Not to be changed.</summary>
    public static List<AIBase> Cast => Registry?.CurrentNodeAIs ?? [];

    /// <summary>The player's arrows, in flight or stuck. Not to be changed.</summary>
    public static List<ArrowBase> Arrows => BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.arrowList ?? [];

    /// <summary>Sets the player's falcon on the first who goes for him, if it guards him.</summary>
    public static void NoteAttackOnPlayer(AIBase attacker)
    {
        if (Registry is not { FirstAttackAI: null or { isDead: true } } registry || attacker.AiInfo.isBoss)
            return;
        if (
            PlayerRole?.ContainBuff(BuffID.FalconProtection) != true
            || (IsStory && Story?.Mission?.modeType == ModeType.BossGovern)
        )
            return;
        registry.FirstAttackAI = attacker;
        EventCenter.Dispatch(ConstKey.Event_FalconProtection);
    }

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

    /// <summary>Whether the node's StartTask has been raised, which a late arrival has missed.</summary>
    public static bool HasTaskStarted => Registry is { BattleStartFlag: true, isNexting: false };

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
