namespace FrameWork;

/// <summary>
/// A role's own currency, which pays for its talents, saved in the role's row. Reward pop-ups also make free-standing
/// ones that only show an amount; those are never saved, since nothing earns or spends them.
/// </summary>
public sealed class RoleGold(long count, int roleID) : IGoodObject, IPropertyObject
{
    public int roleID { get; } = roleID;
    public long ownCount { get; private set; } = count;
    public string name => "";
    public string icon => "";
    public string describe => "";

    /// <summary>The new amount and the old one, after every change, and after a failed write undid one.</summary>
    public event Action<long, long>? OnOwnCountChanged;

    public bool JudgeEnough(long cost) => ownCount >= cost;

    /// <summary>Never lets the amount fall below nothing.</summary>
    public bool Spend(long cost)
    {
        if (ownCount < cost)
            return false;
        SetData(-cost);
        return true;
    }

    public void Earn(long money) => SetData(money);

    public void Earn(long money, bool playAudio) => SetData(money);

    public void GetObjDirect(long count) => SetData(count);

    public void GetObjDirect(long count, bool playAudio) => SetData(count);

    public void SetData(long count)
    {
        var (before, after) = (ownCount, ownCount + count);
        DataMgr
            .Instance.GetSqlService<RoleSuit>()
            .Update(row => row.RoleID == roleID, nameof(RoleSuit.RoleGold), after);
        ownCount = after;
        DataMgr.Instance.OnRollback(() =>
        {
            ownCount = before;
            OnOwnCountChanged?.Invoke(before, after);
        });
        OnOwnCountChanged?.Invoke(after, before);
    }
}
