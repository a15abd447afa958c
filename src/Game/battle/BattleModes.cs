namespace FrameWork.Battle;

/// <summary>The modes in which a battle can be fought, as each mode's controller names itself.</summary>
// Kept beside the list of modes, so that a new mode adds itself in this one shared file and nowhere else.
public enum BattleType
{
    PVP,
    PVE,
    Gamble,
    GVE,
    Hunt,
}

/// <summary>The modes in which a battle can be fought: the one place that names them all.</summary>
public static class BattleModes
{
    /// <summary>A controller for each mode, made afresh for a game.</summary>
    public static BattleControllerBase[] Create() =>
        [
            new BattlePVEController(),
            new BattlePVPController(),
            new BattleGambleController(),
            new BattleGVEController(),
            new BattleHuntController(),
        ];

    /// <summary>The rules of a story mission: the story's own, or those of a mode that is played on the story's missions.</summary>
    public static StoryRules ForMission(BattlePVEController story, ModeType mode) =>
        mode == ModeType.MonsterMode ? new MonsterRules(story) : new StoryRules(story);
}

/// <summary>
/// Each mode's controller under its own name on the battle controller, for that mode's own code. The battle controller
/// itself keeps only the list and the running mode; shared code asks the running mode's rules instead.
/// </summary>
public static class ModeControllers
{
    extension(BattleController battles)
    {
        public BattlePVEController battlePVEController => battles.Mode<BattlePVEController>();
        public BattlePVPController battlePVPController => battles.Mode<BattlePVPController>();
        public BattleGambleController battleGambleController => battles.Mode<BattleGambleController>();
        public BattleGVEController battleGVEController => battles.Mode<BattleGVEController>();
        public BattleHuntController battleHuntController => battles.Mode<BattleHuntController>();
    }
}
