namespace FrameWork.Battle;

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
}
