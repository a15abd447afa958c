namespace FrameWork;

/// <summary>What objectives and level scripts ask of the running battle.</summary>
public static class LevelWorld
{
    /// <summary>The UID by which a level means the player.</summary>
    public const int PlayerUid = -1;

    public static IMissionPlay Story => BattleController.Instance.MissionPlay;
    public static BattleAICtrl? Registry => Part<BattleAICtrl>();
    public static BattlePropsCtrl? Props => Part<BattlePropsCtrl>();
    public static BattleEffectCtrl? Effects => Part<BattleEffectCtrl>();
    public static Role? PlayerRole => AIBattle.PlayerRole;

    /// <summary>The first character of the current node with this UID.</summary>
    public static AIBase? Character(int uid) => Registry?.GetAiByUID(uid);

    /// <summary>The current node's characters that pass the test, in a list of the caller's own.</summary>
    public static List<AIBase> Characters(Func<AIBase, bool> test) =>
        Registry?.GetNowNodeAIList(ai => test(ai), false) ?? [];

    /// <summary>Hands an object to the battle, which destroys it at a restart or an exit.</summary>
    public static void Drop(SceneObject item) => Props?.dropProps.Add(item);

    private static T? Part<T>()
        where T : IBattleCtrl => BattleController.Instance.GetCtrl<T>();
}
