namespace FrameWork;

/// <summary>The season pass's score.</summary>
public sealed class CheckPassScore(long score) : PlainGood
{
    /// <summary>Raised before the change, with the scores before and after it, and the other way when a failed write undoes it.</summary>
    public event Action<long, long>? OnOwnCountChanged;

    public long count { get; set; } = score;

    public override void GetObjDirect(long gained)
    {
        var (before, after) = (count, count + gained);
        DataMgr
            .Instance.GetSqlService<PlayerCheckPassActivity>()
            .Update(null, nameof(PlayerCheckPassActivity.CheckPassScore), after);
        DataMgr.Instance.OnRollback(() =>
        {
            OnOwnCountChanged?.Invoke(after, before);
            count = before;
        });
        OnOwnCountChanged?.Invoke(before, after);
        count = after;
        GameDebug.Log("CheckPassScore" + count);
    }
}
