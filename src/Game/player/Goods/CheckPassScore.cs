namespace FrameWork;

/// <summary>The season pass's score.</summary>
public sealed class CheckPassScore(long score) : PlainGood
{
    /// <summary>Raised before the change, with the scores before and after it.</summary>
    public event Action<long, long>? OnOwnCountChanged;

    public long count { get; set; } = score;

    public override void GetObjDirect(long gained)
    {
        OnOwnCountChanged?.Invoke(count, count + gained);
        DataMgr
            .Instance.GetSqlService<PlayerCheckPassActivity>()
            .Update(null, nameof(PlayerCheckPassActivity.CheckPassScore), count + gained);
        count += gained;
        DataMgr.Instance.OnRollback(() => count -= gained);
        GameDebug.Log("CheckPassScore" + count);
    }
}
