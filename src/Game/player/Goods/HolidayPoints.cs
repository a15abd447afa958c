namespace FrameWork;

/// <summary>A holiday's points, of which both the owned and the spent number are saved.</summary>
public abstract class HolidayPoints(long owned, string ownedColumn, long spent, string spentColumn) : PlainGood
{
    /// <summary>
    /// Raised before a spend, with the numbers before and after it, and the other way when a failed write undoes the
    /// spend; a grant raises nothing.
    /// </summary>
    public event Action<long, long>? OnOwnCountChanged;

    public long count { get; set; } = owned;
    public long costCount { get; set; } = spent;

    public bool JudgeEnough(long cost) => count >= cost;

    /// <summary>Never refuses: ask <see cref="JudgeEnough"/> first.</summary>
    public bool Spend(long cost)
    {
        var (before, after) = (count, count - cost);
        DataMgr.Instance.Transaction(() =>
        {
            DataMgr.Instance.OnRollback(() => OnOwnCountChanged?.Invoke(after, before));
            OnOwnCountChanged?.Invoke(before, after);
            AddSpent(cost);
            AddOwned(-cost);
        });
        return true;
    }

    public override void GetObjDirect(long count) => AddOwned(count);

    internal void AddOwned(long change)
    {
        WriteProfile(ownedColumn, count + change);
        count += change;
        DataMgr.Instance.OnRollback(() => count -= change);
    }

    internal void AddSpent(long change)
    {
        WriteProfile(spentColumn, costCount + change);
        costCount += change;
        DataMgr.Instance.OnRollback(() => costCount -= change);
    }
}

/// <summary>Halloween's points.</summary>
public sealed class Pumpkin(long owned, long spent)
    : HolidayPoints(owned, nameof(PlayerData.PumpkinNum), spent, nameof(PlayerData.PumpkinNumCost));

/// <summary>Thanksgiving's points.</summary>
public sealed class ThanksGivingIntegral(long owned, long spent)
    : HolidayPoints(
        owned,
        nameof(PlayerData.ThanksgivingDayIntegral),
        spent,
        nameof(PlayerData.ThanksgivingDayIntegralCost)
    );
