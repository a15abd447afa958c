namespace FrameWork;

/// <summary>The tip that a lost battle shows: the objective's own, else its kind's, else the mission's.</summary>
public static class FailureTips
{
    /// <summary>The text key of the tip for a loss by this objective, or the mission's when there is none.</summary>
    public static string? For(TaskID? kind, string? ownTip, string? missionTip) =>
        !string.IsNullOrWhiteSpace(ownTip) ? ownTip : OfKind(kind) ?? missionTip;

    // A mission's own tip speaks of its target and of the shot, which fits a target that got away or a player who
    // fell; a loss of another kind, a passer-by shot or an ally lost, wants a tip about that instead.
    private static string? OfKind(TaskID? kind) =>
        kind switch
        {
            TaskID.NonTargetNPCDeath => "mission.tip.bystander",
            TaskID.DontKillAnyone => "objective.tip.DontKillAnyone",
            TaskID.FriendDie or TaskID.FriendDieDelay => "objective.tip.FriendDie",
            TaskID.KeyAIDie or TaskID.liveSpecialNpc or TaskID.liveSpecialCampNpc => "objective.tip.mustLive",
            TaskID.NoAlertEnemyVictory => "objective.tip.NoAlertEnemyVictory",
            TaskID.NAmmoVictory => "objective.tip.NAmmoVictory",
            TaskID.NTimeVictory => "objective.tip.NTimeVictory",
            TaskID.HeadShotNEnemy => "objective.tip.HeadShotNEnemy",
            TaskID.BombExplode => "objective.tip.BombExplode",
            TaskID.QTEFail => "QTE_Fail",
            _ => null,
        };
}
