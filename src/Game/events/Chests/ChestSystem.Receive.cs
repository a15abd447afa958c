using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

// Starting an opening and taking a chest.
public sealed partial class ChestSystem
{
    /// <summary>How long the opening effect plays before the rewards are shown.</summary>
    public const float RewardShowDelay = 4;
    private const int MissionsPerChest = 5;

    /// <summary>Whether a slot of this type is already opening; says so to the player if it is.</summary>
    public bool IsOpening(int type)
    {
        var isOpening =
            Slots.Where(slot => slot.Type == type && slot.ChestState == (int)ChestState.WaitOpen) is not null;
        if (isOpening)
            Toast(Text("ActivityReward18"));
        return isOpening;
    }

    /// <summary>Starts the timed opening of a chest that waits; false if another of its type is opening.</summary>
    public bool StartOpening(MainChestData slot)
    {
        if (slot.ChestState != (int)ChestState.CanOpen || IsOpening(slot.Type))
            return false;
        var seconds = KindOf(slot)?.Time ?? 0;
        Slots.UpdateAll(
            row => row == slot,
            [nameof(MainChestData.ChestState), nameof(MainChestData.RefreshTime)],
            [(int)ChestState.WaitOpen, TimeUtil.GetUtcTimeNow().AddSeconds(seconds)]
        );
        EconomyAnalytics.Send("chest", ("chest_type", slot.Type == ArenaType ? "pvp" : "pve"));
        return true;
    }

    /// <summary>Turns an opening whose time is up into a chest to take; true when it did.</summary>
    public bool FinishOpening(MainChestData slot)
    {
        if (slot.ChestState != (int)ChestState.WaitOpen || SecondsLeft(slot) > 0)
            return false;
        Slots.Update(row => row == slot, nameof(MainChestData.ChestState), (int)ChestState.CanReceive);
        return true;
    }

    /// <summary>
    /// Takes a slot's chest: empties the slot, lowers the counters and pays the drawn rewards in one save, so that
    /// quitting during the opening effect loses nothing and a second start pays nothing twice. The pop-up follows
    /// the effect.
    /// </summary>
    public void Receive(MainChestData slot)
    {
        if (slot.ChestState is not ((int)ChestState.CanOpen or (int)ChestState.WaitOpen or (int)ChestState.CanReceive))
            return;
        rewardList = [];
        var drawn = rewardList;
        List<RewardTipController.RewardTipInfo> tips = [];
        DataMgr.Instance.Transaction(() =>
        {
            GetChestReward(slot);
            var after = slot.IsVIPChest && !HasPremiumFor(slot) ? ChestState.Locked : ChestState.Empty;
            Slots.Update(row => row == slot, nameof(MainChestData.ChestState), (int)after);
            if (slot.Type == ArenaType)
                Profile.SetPVPChestCount(-1);
            else
            {
                Profile.SetPVEChestCumMissionNum(-MissionsPerChest);
                Profile.SetPVEChestCount(-1);
            }
            tips = Grant(drawn);
        });
        Schedule.After(RewardShowDelay, () => ShowTips(tips));
        EventCenter.Dispatch(ConstKey.Event_ChestStateChanged);
    }

    private static void ShowTips(List<RewardTipController.RewardTipInfo> tips)
    {
        if (tips.Count == 0)
            return;
        foreach (var tip in tips)
            RewardTipController.AddReward(tip);
        RewardTipController.ShowRewardTip();
    }

    /// <summary>
    /// The seconds of a slot's opening still to run, from its end in UTC, so that neither a change of time zone nor a
    /// jump of daylight saving time moves it. By the game's one rule (<see cref="Countdown"/>): never more than the
    /// whole opening, and with the clock put back its end stays where it is.
    /// </summary>
    public static double SecondsLeft(MainChestData slot)
    {
        var (end, now) = (TimeUtil.AsUtc(slot.RefreshTime), TimeUtil.GetUtcTimeNow());
        // A chest whose kind the tables lack has no length to hold it to.
        return KindOf(slot)?.Time is { } length ? Countdown.Left(end, length, now) : Countdown.SecondsTo(end, now);
    }

    /// <summary>Diamonds for the given hours of opening left.</summary>
    public static int PriceOf(int hours) => HourPrice * hours;

    /// <summary>Whole hours, rounded up, of an opening with these seconds left.</summary>
    public static int HoursLeft(double seconds) => (int)MathF.Ceiling((float)seconds / 3600f);

    private static int HourPrice =>
        int.TryParse(Table<Constant>().Where(row => row.ID == PriceRow)?.value5, out var price) ? price : 0;

    private const int PriceRow = 12;
}
