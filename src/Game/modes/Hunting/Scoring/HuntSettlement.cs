namespace FrameWork.Battle.Hunt;

/// <summary>What a finished duel pays and how it moves the player's scores; the stake is what went in at its start.</summary>
public sealed record HuntSettlement(int Result, long Coins, int ScoreChange, long Stake)
{
    /// <summary>The hunting gold as the result shows it: the prize or the stake back, or the stake a loss cost.</summary>
    public string CoinsText => Result < 0 ? $"-{Stake}" : $"+{Coins}";
}

/// <summary>The stake, the prize and the ground score of a duel.</summary>
public static class HuntStakes
{
    /// <summary>Takes the stake as the rival is found; false when the player cannot cover it.</summary>
    public static bool TakeStake(HunterPlayer hunter, HuntingGround ground) =>
        hunter.HunterGold.ownCount >= ground.EntranceCost && hunter.HunterGold.Spend(ground.EntranceCost);

    /// <summary>
    /// Pays out a decided duel, once. The stake went in when the duel began: a win takes the prize, a draw gives the
    /// stake back, and a loss costs nothing more.
    /// </summary>
    public static HuntSettlement Settle(HunterPlayer hunter, HuntingGround ground, int result)
    {
        var coins = result switch
        {
            > 0 => ground.Award,
            0 => ground.EntranceCost,
            _ => 0L,
        };
        if (coins != 0)
            hunter.UpdateHunterCurrency(coins);
        var score = result switch
        {
            > 0 => Win(hunter, ground),
            < 0 => Lose(hunter, ground),
            _ => 0,
        };
        return new HuntSettlement(result, coins, score, ground.EntranceCost);
    }

    private static int Win(HunterPlayer hunter, HuntingGround ground)
    {
        if (!IsScored(ground))
            return 0;
        var added = Math.Max(0, Math.Min(ground.GetScore, ground.MaxScore - GroundScore(hunter, ground.ID)));
        hunter.UpdateHunterChapterScore(ground.ID, added);
        hunter.UpdateHunterScore(added);
        return added;
    }

    private static int Lose(HunterPlayer hunter, HuntingGround ground)
    {
        if (!IsScored(ground))
            return 0;
        var held = GroundScore(hunter, ground.ID);
        var change = held + ground.LoseScore < 0 ? -held : ground.LoseScore;
        hunter.UpdateHunterScore(change);
        hunter.UpdateHunterChapterScore(ground.ID, ground.LoseScore);
        return change;
    }

    private static bool IsScored(HuntingGround ground) => ground.ID is >= 1 and <= 5;

    public static int GroundScore(HunterPlayer hunter, int ground) =>
        ground switch
        {
            1 => hunter.HunterChapter1Score,
            2 => hunter.HunterChapter2Score,
            3 => hunter.HunterChapter3Score,
            4 => hunter.HunterChapter4Score,
            5 => hunter.HunterChapter5Score,
            _ => 0,
        };
}
