/*
 * Draws one reward cell of a pass level and handles its tap. Refresh works out the reward's state
 * from the level's points, the score and the points already claimed on its track, then sets the
 * icon, marks and amount from it. The state is kept in rewardState for the free track and
 * rewardState2 for the bought one, and OnItemClick reads it back from there. A tap pays nothing
 * itself: it dispatches an event for the claim.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One reward of a battle pass level: the free one (index 1) or one of the bought track's two (2 and 3). A tap on a
/// reward that can be taken takes every level reached, on both tracks.
/// </summary>
public sealed class CheckRewardItemCell : Component
{
    public const int Ordinary = 1,
        FirstExtra = 2,
        SecondExtra = 3;

    public TextLabel rewardNum = null!;
    public Image Icon = null!;
    public SceneObject received = null!,
        lockobj = null!,
        getEffect = null!;
    /// <summary>
    /// A cell updates just the one of these two that fits its index; the other keeps its starting
    /// value.
    /// </summary>
    public RewardState rewardState = RewardState.NotReceive;
    public RewardState rewardState2 = RewardState.NotReceive;
    public UIBtnBase itemBtn = null!;
    public int ItemIndex;

    private static CheckPassActivitySystem Pass => PassIcons.Pass;

    protected override void Created() => itemBtn.AddListener(OnItemClick);

    public void Refresh(CheckPassRewardData row, int index)
    {
        ItemIndex = index;
        // The free branch below never touches the lock, so it has to be cleared here.
        received.SetActive(false);
        lockobj.SetActive(false);
        string reward,
            icon;
        int num;
        if (index == Ordinary)
        {
            // With 300 points claimed and a score of 450, level 300 is Received, level 400 is
            // CanReceive and level 500 is NotReceive.
            rewardState = StateOf(Pass.ordinaryReward, row.CheckPassScore);
            (reward, num, icon) = (row.basalReward, row.basalNum, row.baseIcon);
            icon = Greyed(icon, rewardState);
            received.SetActive(rewardState == RewardState.Received);
            getEffect.SetActive(rewardState == RewardState.CanReceive);
        }
        else
        {
            // Without the bought track the state is Lock whatever the score.
            rewardState2 = Pass.IsBuyCheckPassVIP ? StateOf(Pass.highReward, row.CheckPassScore) : RewardState.Lock;
            (reward, num, icon) = index switch
            {
                FirstExtra => (row.extraReward, row.extraNum, row.extraIcon),
                SecondExtra => (row.extra2Reward, row.extra2Num, row.extra2Icon),
                _ => ("", 0, ""),
            };
            icon = Greyed(icon, rewardState2);
            if (index == FirstExtra)
                getEffect.SetActive(rewardState2 == RewardState.CanReceive);
            lockobj.SetActive(rewardState2 == RewardState.Lock);
            received.SetActive(rewardState2 == RewardState.Received);
        }
        rewardNum.Text = Util.SpiteDot(PassIcons.Shown(reward, num));
        PassIcons.Load(Icon, icon);
    }

    public void OnItemClick()
    {
        var isExtra = ItemIndex != Ordinary;
        // Comes before the claim check, so a locked reward explains itself even when nothing can
        // be claimed.
        if (isExtra && !Pass.IsBuyCheckPassVIP)
        {
            Toast(Text("Permit07"));
            return;
        }
        if (!Pass.IsCanGetCheckPassReward())
            return;
        // This is the state as of the last Refresh, so the cell must be refreshed after a claim or
        // a score change.
        var state = isExtra ? rewardState2 : rewardState;
        if (state == RewardState.CanReceive)
            EventCenter.Dispatch(ConstKey.Event_RefCheckPassGetReward);
    }

    // Taken up to the marked points, out of reach below the score, else ready.
    private static RewardState StateOf(int claimedUpTo, int level) =>
        claimedUpTo >= level ? RewardState.Received
        : PassIcons.Score < level ? RewardState.NotReceive
        : RewardState.CanReceive;

    /// <summary>
    /// An empty name or "0" means no icon to PassIcons.Load; with the suffix added it would pass
    /// that test and be loaded as a real name.
    /// </summary>
    private static string Greyed(string icon, RewardState state) =>
        state == RewardState.Received && icon is not ("" or "0") ? icon + PassIcons.Greyed : icon;
}
