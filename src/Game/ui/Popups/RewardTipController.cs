/*
 * Queues granted rewards and shows them one window after another. AddReward only stores;
 * ShowRewardTip opens at most one window and stays subscribed to the UI's close event, so that
 * closing a reward window calls it again for what is left. Once a pass over the queue finds
 * nothing to open, it unsubscribes, sets popGuildBattleReward and dispatches the two end events.
 */
namespace FrameWork;

/// <summary>Shows what has just been granted: all money in one pop-up, then each head frame, then each weapon.</summary>
public static partial class RewardTipController
{
    public enum RewardType
    {
        Coin,
        Diamond,
        Weapon,
        PVPGold,
        HeadFrame,
        ThanksGiving,
        CurrencyIntegral,
        CheckPassScore,
        talent,
        Pumpkin,
        Energy,
        PVPEnergy,
        HunterGold,
    }

    /// <summary>The rewards still to show; null until the first is added.</summary>
    public static List<RewardTipInfo>? rewardTipInfos
    {
        get => Own.rewardTipInfos;
        private set => Own.rewardTipInfos = value;
    }

    public static void AddReward(RewardTipInfo tipInfo) => (rewardTipInfos ??= []).Add(tipInfo);

    public static void ClearAllReward() => rewardTipInfos?.Clear();

    public static void ShowRewardTip()
    {
        var ui = UIController.Instance;
        // Removing the handler before adding it keeps it subscribed once, however often this
        // method runs.
        ui.onCloseUIComplete -= OnCloseUIComplete;
        ui.onCloseUIComplete += OnCloseUIComplete;
        // With no window in front, or the reward window still there, nothing opens yet. The
        // handler stays subscribed, so the close of a reward window tries again.
        if (ui.currentUI?.winName is null or WinName.RewardTipWindowUI)
        {
            GameDebug.Log("RewardTipWindowUI");
            return;
        }
        // The chain stops at the first step that returns true, which gives the order money, head
        // frame, weapon. A list emptied by earlier passes falls through to the end events below; a
        // null one returns here.
        if (rewardTipInfos is not { } pending || ShowMoney(pending) || ShowHeadFrame(pending) || ShowWeapon(pending))
            return;

        GamePlay.Instance.popGuildBattleReward = true;
        ui.onCloseUIComplete -= OnCloseUIComplete;
        EventCenter.Dispatch("Event_PopRewardEnd");
        EventCenter.Dispatch("Event_PopRewardEndSign");
    }

    public static void OnCloseUIComplete(WinName name)
    {
        if (name is WinName.RewardTipWindowUI or WinName.BuySuccessWindowUI)
            ShowRewardTip();
    }

    /// <summary>
    /// With 10 coins, a weapon and 5 diamonds pending, the coins and diamonds share one window and
    /// the weapon stays queued. A type value outside the enum is not picked.
    /// </summary>
    private static bool ShowMoney(List<RewardTipInfo> pending) =>
        ShowTogether(
            pending,
            pending.FindAll(reward =>
                reward.type is not (RewardType.Weapon or RewardType.HeadFrame) && Enum.IsDefined(reward.type)
            )
        );

    private static bool ShowHeadFrame(List<RewardTipInfo> pending) =>
        pending.Find(reward => reward.type == RewardType.HeadFrame) is { } frame && ShowTogether(pending, [frame]);

    private static bool ShowTogether(List<RewardTipInfo> pending, List<RewardTipInfo> rewards)
    {
        // Taken out before the window opens, so the pass after its closing finds only the rest.
        // With no rewards of this kind nothing is removed, and the false result gives the next
        // kind its turn.
        pending.RemoveAll(rewards.Contains);
        return rewards.Count > 0
            && PopUp<RewardTipWindowUI>(WinName.RewardTipWindowUI, view => view.Init([.. rewards]));
    }

    private static bool ShowWeapon(List<RewardTipInfo> pending)
    {
        if (pending.Find(reward => reward.type == RewardType.Weapon) is not { } reward)
            return false;
        // It cannot pop up over itself; its closing brings us back here.
        if (UIController.Instance.currentUI?.winName == WinName.BuySuccessWindowUI)
            return true;
        pending.Remove(reward);
        return reward.info is WeaponInfo weapon
            && PopUp<BuySuccessWindowUI>(WinName.BuySuccessWindowUI, view => view.OnBuyWeapon(weapon, false));
    }

    /// <summary>
    /// The view is filled from the start callback, and only if the model has an entity of type T.
    /// True therefore means that the window was asked for, not that fill has run.
    /// </summary>
    private static bool PopUp<T>(WinName window, Action<T> fill)
        where T : class
    {
        if (!UIController.Instance.CanOpen(window))
            return false;
        UIController
            .Instance.PopupWin(window)
            .OnStartCallBack(model =>
            {
                if (model.GetEntityBase<T>() is { } view)
                    fill(view);
            });
        return true;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public List<RewardTipInfo>? rewardTipInfos;
    }
}
