/*
 * Holds the talent points; spending and earning both end in GetObjDirect, which saves the new
 * amount, registers its undo and announces it.
 */
namespace FrameWork.Commercialization;

/// <summary>What talents are learned with; each level gives one.</summary>
public sealed class SkillPoint(long amount) : PlainGood, IPropertyObject
{
    public long ownCount { get; set; } = amount;

    public bool JudgeEnough(long cost) => ownCount >= cost;

    public bool Spend(long cost)
    {
        // A negative cost would pass JudgeEnough and then add points, so it is refused here.
        if (cost < 0 || !JudgeEnough(cost))
            return false;
        GetObjDirect(-cost);
        return true;
    }

    public void Earn(long money) => GetObjDirect(money);

    public override void GetObjDirect(long count)
    {
        WriteProfile(nameof(PlayerData.skillPoint), ownCount + count);
        ownCount += count;
        DataMgr.Instance.OnRollback(() => ownCount -= count);
        EventCenter.Dispatch(ConstKey.Event_SkillPointChange, ownCount);
    }
}
